namespace Wingfire.Game.Level;

/// <summary>Picks which of an ocean tile's animations plays (see <see cref="AnimationChoice{TAnimations}"/>).</summary>
public class ControleAnimacao : AnimationChoice<ControleAnimacao.Animacoes>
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

    protected override void Update() => DefineAnimacao();

    public void DefineAnimacao() => SetChosenFlag();
}
