using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What a waypoint mini-boss sets before its first frame: its body, the ship's score, its combo
/// award (twice its points) and its second-stage speed (half its starting speed).
/// </summary>
internal readonly record struct MiniBossParts(Rigidbody2D? Rigidbody, JogadorPontos? Score, int ComboPoints, float SecondSpeed)
{
    public static MiniBossParts Find(Behaviour boss, int points, float speed) =>
        new(boss.GetComponent<Rigidbody2D>(), EngineObject.FindObjectOfType<JogadorPontos>(), 2 * points, speed * 0.5f);
}
