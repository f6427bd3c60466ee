using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// A practice target for the hangar: it drifts down with a sway, takes a life from each player
/// shot (and from ramming the ship), dies at once in a missile's blast, and pays its points into
/// the ship's score with the kill award's combo rule. A drone that dies or leaves the screen goes
/// inactive until its wing launches it again.
/// </summary>
public sealed class TargetDrone : PracticeTarget
{
    public const string ExplosionSound = "Explosao1";

    public float sway = 0.7f;
    public float swayRate = 1.6f;

    private float _phase;
    private float _baseX;

    public TargetDrone()
    {
        speed = 1.1f;
        leaveBelow = -6f;
        lives = 3;
        points = 50;
    }

    /// <summary>Starts a flight from <paramref name="position"/>, the sway starting at <paramref name="phase"/> radians.</summary>
    public void Launch(Vector3 position, float phase)
    {
        _baseX = position.X;
        _phase = phase;
        Transform.Position = new Vector3(position.X + Mathf.Sin(phase) * sway, position.Y, 0f);
        GameObject.SetActive(true);
    }

    protected override void Update()
    {
        _phase += swayRate * Time.DeltaTime;
        Vector3 p = Transform.Position;
        p = new Vector3(_baseX + Mathf.Sin(_phase) * sway, p.Y - speed * Time.DeltaTime, 0f);
        Transform.Position = p;
        if (p.Y < leaveBelow) GameObject.SetActive(false);
    }

    private protected override void Die()
    {
        if (!GameObject.ActiveSelf) return;
        Explode();
        GameObject.SetActive(false);
        Pay(ExplosionSound);
    }
}
