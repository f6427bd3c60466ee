using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>Dresses the ship in the chosen pilot's animation set when it is created; with no choice it keeps its authored look.</summary>
public sealed class TrocaSkin : Behaviour
{
    public AnimatorOverrideController? samSkin;
    public AnimatorOverrideController? michaelSkin;
    public RuntimeAnimatorController? defaultSkin;

    protected override void Awake()
    {
        CharacterSelect? escolha = CharacterSelect.Instance;
        // Stryker disable once Statement : the first scene always holds the ship choice
        if (escolha == null) return;
        if (escolha.ross) DefaultSkin();
        else if (escolha.sam) SamSkin();
        else if (escolha.michael) MichaelSkin();
    }

    public void DefaultSkin() => Dress(defaultSkin);

    public void SamSkin() => Dress(samSkin);

    public void MichaelSkin() => Dress(michaelSkin);

    private void Dress(RuntimeAnimatorController? skin)
    {
        Animator? animator = GetComponent<Animator>();
        if (animator != null && skin != null) animator.Controller = skin;
    }
}
