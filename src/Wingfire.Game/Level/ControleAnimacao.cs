using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// Picks which of an ocean tile's animations plays: the chosen value's name is set as a true flag
/// on the tile's animation controller every frame. Flags are never cleared, so a change of choice
/// at run time leaves the old flag set and the controller's transitions decide.
/// </summary>
public class ControleAnimacao : Behaviour
{
    public enum Animacoes
    {
        SelecioneUmaAnimacao = 0,
        OceanoReto01 = 1,
        OceanoReto02 = 2,
        OceanoReto03 = 3,
        OceanoReto04 = 4,
        OceanoHori01 = 5,
        OceanoHori02 = 6,
        OceanoHori03 = 7,
        OceanoHori04 = 8,
    }

    // Spelled once, so the per-frame flag costs no string.
    private static readonly string[] s_flags = AnimationFlags.NamesOf<Animacoes>(8);

    public Animacoes Animacao;
    public Animator? an;

    protected override void Start()
    {
        an = GetComponent<Animator>();
    }

    protected override void Update() => DefineAnimacao();

    public void DefineAnimacao() => AnimationFlags.Set(an, s_flags, (int)Animacao);
}
