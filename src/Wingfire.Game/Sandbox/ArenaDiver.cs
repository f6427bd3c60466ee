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
public sealed class ArenaDiver : Behaviour
{
    public const string ExplosionSound = "Explosao2";

    public float speed = 1.8f;
    public float drift;
    public int lives = 2;
    public int points = 40;
    public float leaveBelow = -6.5f;
    public GameObject? explosion;

    private readonly PracticeTarget _target;

    public ArenaDiver() => _target = new PracticeTarget(this);

    protected override void OnEnable() => _target.Rearm(lives);

    protected override void Start() => _target.FindScore();

    protected override void Update()
    {
        Vector3 p = Transform.Position;
        p = new Vector3(p.X + drift * Time.DeltaTime, p.Y - speed * Time.DeltaTime, p.Z);
        Transform.Position = p;
        if (p.Y < leaveBelow) Leave();
    }

    // As for the game's enemies, death comes at the physics step after the hit that took the last life.
    protected override void FixedUpdate()
    {
        if (_target.Spent) Die();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_target.Hit(other)) Die();
    }

    private void Die()
    {
        if (!GameObject.ActiveSelf) return;
        _target.Explode(explosion);
        _target.Pay(ExplosionSound, points);
        Leave();
    }

    private void Leave()
    {
        if (GetComponent<PoolableObject>() != null) GameObject.SetActive(false);
        else Destroy(GameObject);
    }
}
