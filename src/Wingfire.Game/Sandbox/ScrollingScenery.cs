using Wingfire.Engine;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// Moves its object down at <see cref="speed"/> and, once it is <see cref="wrapBelow"/> or lower,
/// puts it back up by <see cref="wrapDistance"/>: sea tiles stacked that way scroll without end.
/// With <see cref="randomX"/> above 0 each wrap also picks a new x within ±<see cref="randomX"/>
/// (islands and clouds).
/// </summary>
public sealed class ScrollingScenery : Behaviour
{
    public float speed = 1f;
    public float wrapBelow = -9f;
    public float wrapDistance = 18f;
    public float randomX;

    protected override void Update()
    {
        Vector3 p = Transform.Position;
        p.Y -= speed * Time.DeltaTime;
        if (p.Y <= wrapBelow)
        {
            p.Y += wrapDistance;
            if (randomX > 0f) p.X = Random.Range(-randomX, randomX);
        }
        Transform.Position = p;
    }
}
