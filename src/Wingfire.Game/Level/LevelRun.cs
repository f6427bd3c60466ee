using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// What one run of a level did: lives lost, enemies destroyed, rafts rescued and gold gained, beside
/// the level's own totals of enemies and rafts. One lives in each level scene. A continue after a
/// game over plays the level again from its start and carries the run on: the counts go on from
/// where they were and the totals grow by one more pass of the level, so "destroyed of the total"
/// stays a share of what the run was given. A level started any other way starts a run of its own.
/// Counting reads and changes nothing the game decides by.
/// </summary>
public sealed class LevelRun : Behaviour
{
    /// <summary>The run under way, or null outside a level.</summary>
    public static LevelRun? Instance;

    /// <summary>The level, 1 to 6.</summary>
    public int fase = 1;

    /// <summary>Enemies one pass of the level puts up: the waves' planes, the guns on the sea, the mini-bosses and the boss.</summary>
    public int enemiesPerPass;

    /// <summary>Life rafts one pass of the level puts on the sea.</summary>
    public int raftsPerPass;

    public int hits;
    public int kills;
    public int rescues;
    public int gold;

    /// <summary>Passes of the level in this run: 1, and one more for each continue.</summary>
    public int attempts = 1;

    private bool _carried;

    /// <summary>Enemies the run was given: one pass's worth for each attempt.</summary>
    public int Enemies => enemiesPerPass * attempts;

    /// <summary>Rafts the run was given: one pass's worth for each attempt.</summary>
    public int Rafts => raftsPerPass * attempts;

    protected override void Awake()
    {
        LevelRun? before = Instance;
        if (before != null && before._carried && before.fase == fase)
        {
            hits = before.hits;
            kills = before.kills;
            rescues = before.rescues;
            gold = before.gold;
            attempts = before.attempts + 1;
        }
        // A carried run of another level, or one left behind, has had its day.
        if (before != null && before._carried) Destroy(before.GameObject);
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this) && !_carried) Instance = null;
    }

    /// <summary>
    /// The level is about to load again for a continue: the run outlives this scene, and the level's
    /// next copy takes its counts on.
    /// </summary>
    public static void CarryOver()
    {
        LevelRun? run = Instance;
        if (run == null) return;
        run._carried = true;
        DontDestroyOnLoad(run.GameObject);
    }

    /// <summary>The ship lost a life.</summary>
    public static void Hit()
    {
        LevelRun? run = Instance;
        if (run != null) run.hits += 1;
    }

    /// <summary>
    /// <paramref name="victim"/> is destroyed; call it before the death takes the victim out of play.
    /// One already out (a second contact in the step that killed it) is not counted again.
    /// </summary>
    public static void Kill(GameObject victim)
    {
        LevelRun? run = Instance;
        if (run != null && victim.ActiveSelf) run.kills += 1;
    }

    /// <summary>A raft is rescued.</summary>
    public static void Rescue()
    {
        LevelRun? run = Instance;
        if (run != null) run.rescues += 1;
    }

    /// <summary>The ship took <paramref name="amount"/> gold.</summary>
    public static void Gold(int amount)
    {
        LevelRun? run = Instance;
        if (run != null) run.gold += amount;
    }
}
