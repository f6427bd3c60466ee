using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// The reinforcement the arenas' bosses call in: a fighter that dives at <see cref="speed"/> with a
/// sideways <see cref="drift"/>, takes a life from each player shot (and from ramming the ship),
/// dies at once in a missile's blast and pays the kill award. It leaves play below the screen: a
/// pooled copy goes back to its pool, a spawned one is removed.
/// </summary>
public sealed class ArenaDiver : PracticeTarget
{
    public const string ExplosionSound = "Explosao2";

    public float drift;

    public ArenaDiver()
    {
        speed = 1.8f;
        lives = 2;
        points = 40;
        leaveBelow = -6.5f;
    }

    protected override void Update()
    {
        Vector3 p = Transform.Position;
        p = new Vector3(p.X + drift * Time.DeltaTime, p.Y - speed * Time.DeltaTime, p.Z);
        Transform.Position = p;
        if (p.Y < leaveBelow) Leave();
    }

    private protected override void Die()
    {
        if (!GameObject.ActiveSelf) return;
        Explode();
        Pay(ExplosionSound);
        Leave();
    }

    private void Leave()
    {
        if (GetComponent<PoolableObject>() != null) GameObject.SetActive(false);
        else Destroy(GameObject);
    }
}
