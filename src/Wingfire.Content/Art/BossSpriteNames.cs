using System.Collections.Generic;

namespace Wingfire.Content.Art;

/// <summary>The names of the boss sprites: per design, the intact hull, its damage looks, its death frames and its shadow.</summary>
public static class BossSpriteNames
{
    /// <summary>The design names, mini-bosses first.</summary>
    public static IReadOnlyList<string> Designs
    {
        get
        {
            var names = new List<string>();
            foreach (BossDesign d in BossArt.Designs) names.Add(d.Name);
            return names;
        }
    }

    /// <summary>The design that level <paramref name="level"/> (1 to 6) flies as its boss, or as its mini-boss (level 4's pair: the primary).</summary>
    public static string Of(int level, bool boss) => BossArt.DesignOf(level, boss);

    /// <summary>The design of level 4's pair's secondary.</summary>
    public static string PairSecondary => BossArt.MiniBoss3BName;

    /// <summary>The hull's size in pixels (a hundred to the world unit), without the sheet's margin for smoke and blasts.</summary>
    public static (int Width, int Height) Hull(string design)
    {
        BossDesign d = BossArt.Find(design);
        return (d.Width, d.Height);
    }

    public static int DamageLooks => BossArt.DamageLooks;
    public static int FlickerFrames => BossArt.FlickerFrames;
    public static int DeathFrames => BossArt.DeathFrames;

    public static string Intact(string design) => BossArt.Intact(design);

    public static string Damaged(string design, int look, int frame) => BossArt.Damaged(design, look, frame);

    public static string Death(string design, int frame) => BossArt.Death(design, frame);

    public static string Shadow(string design) => BossArt.Shadow(design);
}
