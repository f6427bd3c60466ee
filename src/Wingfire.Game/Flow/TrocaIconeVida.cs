using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>Shows the chosen pilot's ship beside the life counter; with no choice the authored icon stays.</summary>
public sealed class TrocaIconeVida : Behaviour
{
    public Image? icone;
    public Sprite? naveRoss;
    public Sprite? naveSam;
    public Sprite? naveMichael;

    protected override void Start()
    {
        CharacterSelect? escolha = CharacterSelect.Instance;
        // Stryker disable once Statement,Logical : the first scene always holds the ship choice and the HUD gives the icon
        if (escolha == null || icone == null) return;
        if (escolha.ross) icone.Sprite = naveRoss;
        else if (escolha.sam) icone.Sprite = naveSam;
        else if (escolha.michael) icone.Sprite = naveMichael;
    }
}
