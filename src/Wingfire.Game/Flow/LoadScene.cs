using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// A button's scene loader, and the token gate: with <see cref="verificaFichas"/> set it starts a
/// game, which costs a token while the wallet's <c>morreu</c> is set, and shows the no-tokens panel
/// instead of loading when there is no token to pay with.
/// </summary>
public sealed class LoadScene : Behaviour
{
    public string cenaParaCarregar = "";
    public GameObject? painelSemFichas;
    public bool verificaFichas;
    public bool tiraFicha;

    public void CarregaCena()
    {
        FichasManager? carteira = FichasManager.Instance;
        if (verificaFichas)
        {
            if (carteira != null)
            {
                if (carteira.fichas < 1)
                {
                    if (carteira.morreu)
                    {
                        if (painelSemFichas != null) painelSemFichas.SetActive(true);
                        return;
                    }
                }
                else if (carteira.morreu)
                {
                    // Reaches the store with the wallet's next periodic save.
                    carteira.fichas -= 1;
                }
            }
            SceneLoading.Load(cenaParaCarregar);
            // The special makes the shot sound loop; no loop may carry into the next scene.
            SoundChannels.ShotLoop(false);
            return;
        }
        if (tiraFicha && carteira != null) carteira.fichas -= 1;
        SceneLoading.Load(cenaParaCarregar);
    }

    /// <summary>After a game over the token of the next start is given back instead of leaving.</summary>
    public void VoltaParaOMenu()
    {
        FichasManager? carteira = FichasManager.Instance;
        if (carteira != null && carteira.morreu)
        {
            carteira.fichas += 1;
            return;
        }
        SceneLoading.Load(cenaParaCarregar);
    }

    public void ResetMorreu()
    {
        FichasManager? carteira = FichasManager.Instance;
        if (carteira != null) carteira.morreu = false;
    }

    public void LigaMorreu()
    {
        FichasManager? carteira = FichasManager.Instance;
        if (carteira != null) carteira.morreu = true;
    }
}
