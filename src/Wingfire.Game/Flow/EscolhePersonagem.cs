using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>The ship select buttons: each sets all three ship flags together, so only one is ever chosen.</summary>
public sealed class EscolhePersonagem : Behaviour
{
    public void AtivaRoss() => Choose(true, false, false);

    public void AtivaSam() => Choose(false, true, false);

    public void AtivaMichael() => Choose(false, false, true);

    private static void Choose(bool ross, bool sam, bool michael)
    {
        CharacterSelect? escolha = CharacterSelect.Instance;
        // Stryker disable once Statement : the first scene always holds the ship choice
        if (escolha == null) return;
        escolha.ross = ross;
        escolha.sam = sam;
        escolha.michael = michael;
    }
}
