using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The fields of a boss or mini-boss that its <see cref="BossBody"/> works on, as they stand at the
/// moment of asking. They stay the component's own public fields, named as its designers and rules
/// name them; the body reads and writes them in place, so there is one copy of each.
/// </summary>
internal readonly ref struct BossFields
{
    /// <summary>The current target (<c>alvoAtual</c>).</summary>
    public readonly ref Vector3 Target;

    /// <summary>Travel enabled (<c>move</c>).</summary>
    public readonly ref bool Moving;

    public readonly ref bool Stage1;
    public readonly ref bool Stage2;

    /// <summary>World units a second.</summary>
    public readonly float Speed;

    /// <summary>The life the health bar shows and the thresholds read.</summary>
    public readonly int Health;

    public readonly Rigidbody2D? Rigidbody;

    /// <summary>The health bar and the animator whose flags show the damage: a level boss's only.</summary>
    public readonly Slider? HealthBar;

    public readonly Animator? Animator;

    public BossFields(ref Vector3 target, ref bool moving, ref bool stage1, ref bool stage2, float speed, int health, Rigidbody2D? rigidbody,
        Slider? healthBar = null, Animator? animator = null)
    {
        Target = ref target;
        Moving = ref moving;
        Stage1 = ref stage1;
        Stage2 = ref stage2;
        Speed = speed;
        Health = health;
        Rigidbody = rigidbody;
        HealthBar = healthBar;
        Animator = animator;
    }
}
