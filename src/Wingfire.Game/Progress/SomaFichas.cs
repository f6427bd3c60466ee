using Wingfire.Engine;

namespace Wingfire.Game.Progress;

/// <summary>Lets a button or an event add tokens to the wallet, with the amount as the bound argument.</summary>
public sealed class SomaFichas : Behaviour
{
    public void SomaFicha(int numero)
    {
        FichasManager? wallet = FichasManager.Instance;
        if (wallet == null)
        {
            Debug.LogWarning($"SomaFichas on '{Name}': there is no wallet, {numero} tokens were not added");
            return;
        }
        wallet.SomaFichas(numero);
    }
}
