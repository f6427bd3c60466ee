using Wingfire.Engine;

namespace Wingfire.Game.Weapons;

/// <summary>
/// A muzzle: waits a random interval between <see cref="MinSpawnTime"/> and <see cref="MaxSpawnTime"/>,
/// then spawns at a random offset from its position and draws the next interval. Other components
/// rewrite the two bounds; a new interval applies only once the running wait is over.
/// </summary>
public class TimedSpawner : Spawner
{
    public float MinSpawnTime = 0.5f;
    public float MaxSpawnTime = 2f;
    public Vector3 MinPosition;
    public Vector3 MaxPosition;
    protected float _timeUntilNextSpawn;
    protected float _timeSinceLastSpawn;

    protected override void Start()
    {
        _objectPooler = GetComponent<ObjectPool>();
        _timeUntilNextSpawn = RandomDuration();
    }

    protected override void Update()
    {
        // Outside a game in progress the clock stands still too, so a pause never brings a shot early.
        if (OnlySpawnWhileGameInProgress && GameState.CurrentStatus != GameStatus.GameInProgress) return;

        // Compared before this frame's time is added: each wait runs up to one frame longer than drawn.
        if (_timeSinceLastSpawn > _timeUntilNextSpawn) TimeSpawn();
        _timeSinceLastSpawn += Time.DeltaTime;
    }

    /// <summary>One spawn attempt at a random offset, then a new wait. A refused attempt uses up its wait all the same.</summary>
    public virtual void TimeSpawn()
    {
        Vector3 origem = Transform.Position;
        float x = Random.Range(MinPosition.X, MaxPosition.X);
        float y = Random.Range(MinPosition.Y, MaxPosition.Y);
        float z = Random.Range(MinPosition.Z, MaxPosition.Z);
        try
        {
            Spawn(new Vector3(origem.X + x, origem.Y + y, origem.Z + z), true);
        }
        finally
        {
            // A pool that hands out unfit objects fails once per wait, not in every frame.
            _timeUntilNextSpawn = RandomDuration();
            _timeSinceLastSpawn = 0f;
        }
    }

    /// <summary>A new interval, drawn between <see cref="MinSpawnTime"/> and <see cref="MaxSpawnTime"/>, both included.</summary>
    public virtual float RandomDuration() => Random.Range(MinSpawnTime, MaxSpawnTime);
}
