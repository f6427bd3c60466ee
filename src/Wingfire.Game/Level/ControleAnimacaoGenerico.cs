using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// The numbered form of <see cref="ControleAnimacao"/> for any scenery: the chosen
/// "Animacao01".."Animacao10" is set as a true flag on the object's animation controller every frame.
/// </summary>
public class ControleAnimacaoGenerico : Behaviour
{
    public enum Animacoes
    {
        SelecioneUmaAnimacao = 0,
        Animacao01 = 1,
        Animacao02 = 2,
        Animacao03 = 3,
        Animacao04 = 4,
        Animacao05 = 5,
        Animacao06 = 6,
        Animacao07 = 7,
        Animacao08 = 8,
        Animacao09 = 9,
        Animacao10 = 10,
    }

    private static readonly string[] s_flags = AnimationFlags.NamesOf<Animacoes>(10);

    public Animacoes Animacao;
    public Animator? an;

    protected override void Start()
    {
        an = GetComponent<Animator>();
    }

    protected override void Update() => SelecionaAnimacao();

    public void SelecionaAnimacao() => AnimationFlags.Set(an, s_flags, (int)Animacao);
}
