using System;
using Wingfire.Engine;
using Wingfire.Game.Bosses;

namespace Wingfire.Tools.CurveProbe;

/// <summary>
/// When the level's boss began its first and its second stage (game seconds from the level's start). The
/// boss is switched off above the view until its cue, and the level-1 and -2 brain counts as in its
/// first stage from the moment it is switched on.
/// </summary>
public sealed class BossWatch
{
    public float? Stage1At { get; private set; }
    public float? Stage2At { get; private set; }

    public void Look(Runtime runtime, float seconds)
    {
        if (Stage2At is not null) return;
        (bool stage1, bool stage2) = Stages(runtime);
        if (Stage1At is null && stage1) Stage1At = MathF.Round(seconds, 1);
        if (stage2) Stage2At = MathF.Round(seconds, 1);
    }

    private static (bool, bool) Stages(Runtime runtime)
    {
        if (runtime.FindObjectOfType<BossBrain>() is { } b) return (b.Stage1, b.Stage2);
        if (runtime.FindObjectOfType<BossBrainFase3_e_4>() is { } c) return (c.stage1, c.stage2);
        if (runtime.FindObjectOfType<BossBrainFase5>() is { } d) return (d.stage1, d.stage2);
        if (runtime.FindObjectOfType<BossBrainFase6>() is { } e) return (e.stage1, e.stage2);
        return (false, false);
    }
}
