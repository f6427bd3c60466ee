namespace Wingfire.Content.Bosses;

// Where each fight's stop line lies. A boss stops where its trigger first meets the line, so the line
// sits a trigger's half height and the line's own half height under the highest place its hull may
// take: wholly in the view, below the interface's top row (the boss's bar, the lives, the score and
// the pause button). Its waypoints keep the trigger on the line, so the line is touched once.
public static partial class BossTemplates
{
    /// <summary>The stop line of the boss of levels 1 and 2.</summary>
    public const float BossBrainStopY = 1.65f;

    /// <summary>The stop line of the carriers of levels 3 and 4.</summary>
    public const float CarrierStopY = 1.4f;

    /// <summary>The stop line of level 5's boss (on its own layer).</summary>
    public const float BattleWingStopY = 1.3f;

    /// <summary>The stop line of the final boss, the largest: its hull fills the view's upper half.</summary>
    public const float CrescentStopY = 0.7f;

    /// <summary>The stop line of the mini-boss of levels 5 and 6.</summary>
    public const float FlyingWingStopY = 1.95f;
}
