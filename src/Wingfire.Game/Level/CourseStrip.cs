using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// A level's course: the strip that carries its wave zones, ground targets and boss cues down the
/// screen at the pace of the background layer it follows, so a mini-boss that halts the sea also
/// holds back every wave still to come. Unlike a <see cref="Parallax"/> layer it is laid once: it
/// makes no copy of itself and never jumps back, so nothing on it comes round a second time.
/// </summary>
public class CourseStrip : Behaviour
{
    /// <summary>The background layer whose pace the strip keeps (its speed figure is ten times world units a second).</summary>
    public Parallax? leader;

    /// <summary>The strip's pace as a multiple of the leader's.</summary>
    public float factor = 1f;

    /// <summary>World units the strip has moved down since the level began.</summary>
    [NonCopied] public float travelled;

    protected override void Update()
    {
        if (leader == null) return;
        float step = leader.ParallaxSpeed * factor / 10f * LevelSpeed.CurrentSpeed * Time.DeltaTime;
        if (step <= 0f) return;
        travelled += step;
        Transform.Translate(new Vector3(0f, -step, 0f));
    }
}
