using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>What a mini-boss looks up before its first frame: its body, the ship's score and its combo award (twice its points).</summary>
internal readonly record struct MiniBossParts(Rigidbody2D? Rigidbody, JogadorPontos? Score, int ComboPoints)
{
    public static MiniBossParts Find(Behaviour boss, int points) =>
        new(boss.GetComponent<Rigidbody2D>(), EngineObject.FindObjectOfType<JogadorPontos>(), 2 * points);
}
