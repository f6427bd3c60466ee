/*
 * Cuts the lives of the mini-bosses in an arena to a fifth and checks that each then wears one of
 * the worst damage looks of the design it started in. The starting sprite names must be read
 * before the cut, because the expected damaged names are built from them.
 */
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Scenes.Arenas;
using Wingfire.Engine;
using Wingfire.Game.Bosses;
using Wingfire.Game.Tests.Progress;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Scenes.Arenas;

/// <summary>A mini-boss in its arena wears its design's damage looks as its life runs down, as a boss does.</summary>
public class MiniBossLooksInArenaTests
{
    [Theory]
    [InlineData(MiniBossArena1Scene.Name)]
    [InlineData(MiniBossArena2Scene.Name)]
    [InlineData(MiniBossArena3Scene.Name)]
    [InlineData(MiniBossArena4Scene.Name)]
    public void Down_to_a_fifth_of_its_life_a_mini_boss_burns_in_its_worst_look(string scene)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = GameRun.Open(profile, scene, frames: 2);
        // Templates are left out, since only the mini-bosses placed in the arena change their
        // look.
        GameObject[] minis = rt.Objects.Where(o => o.IsAlive && !o.IsTemplateObject && o.GetComponent<MiniBossLooks>() != null).ToArray();
        Assert.NotEmpty(minis);
        string[] before = minis.Select(m => m.GetComponent<SpriteRenderer>()!.Sprite!.Name).ToArray();
        // Each must start undamaged: a plain design name is what Damaged expects below.
        Assert.All(before, name => Assert.Contains(name, BossSpriteNames.Designs));

        foreach (GameObject m in minis)
        {
            if (m.GetComponent<MiniBoss>() is { } a) a.vidas /= 5;
            if (m.GetComponent<MiniBossFase3e4>() is { } b) b.vidas /= 5;
            // The second of the pair keeps its own lives, yet it must look damaged too, so its
            // look can't depend on its own count alone.
            if (m.GetComponent<MiniBossFase4>() is { } c && !c.miniBoss2) c.vidas /= 5;
            if (m.GetComponent<MiniBossFase5e6>() is { } d) d.vidas /= 5;
        }
        rt.StepFrames(6, Frame);

        for (int i = 0; i < minis.Length; i++)
        {
            string worn = minis[i].GetComponent<SpriteRenderer>()!.Sprite!.Name;
            // Two sprite names are accepted for the worst look, those with 0 and 1 as the last
            // argument.
            Assert.True(worn == BossSpriteNames.Damaged(before[i], BossSpriteNames.DamageLooks, 0) || worn == BossSpriteNames.Damaged(before[i], BossSpriteNames.DamageLooks, 1),
                $"{minis[i].Name} wears {worn}");
        }
    }
}
