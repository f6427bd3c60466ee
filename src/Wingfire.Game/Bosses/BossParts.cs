using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>What a level boss looks up before its first frame: the ship's life, animations and score, and its own animator and body.</summary>
internal readonly record struct BossParts(JogadorVida? Life, JogadorAnimacoes? Animations, JogadorPontos? Score, Animator? Animator, Rigidbody2D Rigidbody)
{
    public static BossParts Find(Behaviour boss) =>
        new(EngineObject.FindObjectOfType<JogadorVida>(), EngineObject.FindObjectOfType<JogadorAnimacoes>(), EngineObject.FindObjectOfType<JogadorPontos>(),
            boss.GetComponent<Animator>(), boss.GetComponent<Rigidbody2D>()!);
}
