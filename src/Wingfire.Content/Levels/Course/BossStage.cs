using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// What a boss's staging has to hand: the runtime, the background's speed control (mini-bosses halt
/// it), the ship and its interface, the row's name, the object a mini-boss's death switches on, the
/// level it is staged in (a kind that serves two levels may fly each its own way), and the
/// boss's health bar (built on first use) with the boss's name, the language text of a key.
/// </summary>
public sealed class BossStage
{
    private readonly string _nameKey;
    private Slider? _bar;

    public BossStage(Runtime runtime, StopParallax speed, PlayerRig rig, string name, string nameKey, GameObject followUp, int level)
    {
        Runtime = runtime;
        Speed = speed;
        Rig = rig;
        Name = name;
        _nameKey = nameKey;
        FollowUp = followUp;
        Level = level;
    }

    public Runtime Runtime { get; }
    public StopParallax Speed { get; }
    public PlayerRig Rig { get; }
    public string Name { get; }
    public GameObject FollowUp { get; }

    /// <summary>The level, 1 to 6, whose course stages the boss.</summary>
    public int Level { get; }

    /// <summary>The boss's health bar in the interface, running from 0 to <paramref name="health"/>, hidden until the boss's stop zone shows it.</summary>
    public Slider HealthBar(int health)
    {
        _bar ??= BossHealthBar.Create(Rig.Hud, _nameKey);
        _bar.MaxValue = health;
        _bar.SetValueWithoutNotify(health);
        return _bar;
    }
}
