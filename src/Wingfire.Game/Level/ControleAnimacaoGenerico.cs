namespace Wingfire.Game.Level;

/// <summary>
/// The numbered form of <see cref="ControleAnimacao"/> for any scenery: the chosen
/// "Animacao01".."Animacao10" is set as a true flag on the object's animation controller every frame.
/// </summary>
public class ControleAnimacaoGenerico : AnimationChoice<ControleAnimacaoGenerico.Animacoes>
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

    protected override void Update() => SelecionaAnimacao();

    public void SelecionaAnimacao() => SetChosenFlag();
}
