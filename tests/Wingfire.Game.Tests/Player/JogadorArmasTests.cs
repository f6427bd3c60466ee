/*
 * Checks how JogadorArmas turns the weapon level into one of three groups of muzzles, Lvl1 to
 * Lvl3. The level comes from the shop through ShipSetup or from the flags Level2 and Level3, and
 * it is applied when a frame runs, so each test steps before it looks at the groups.
 */
using Xunit;

namespace Wingfire.Game.Tests.Player;

public class JogadorArmasTests
{
    /// <summary>
    /// Levels 0 and 1 both give the first group, so a shop with nothing bought behaves like level
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false)]
    [InlineData(1, true, false, false)]
    [InlineData(2, false, true, false)]
    [InlineData(3, false, false, true)]
    public void The_shops_starting_level_picks_the_group_from_the_first_frame(int level, bool one, bool two, bool three)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { JogadorLvl = level });

        rig.Step();

        Assert.Equal(one, rig.Lvl1.ActiveSelf);
        Assert.Equal(two, rig.Lvl2.ActiveSelf);
        Assert.Equal(three, rig.Lvl3.ActiveSelf);
    }

    [Fact]
    public void Both_flags_set_end_the_frame_at_level_3_with_Level2_cleared()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        // Level 3 wins when both flags are set, and the losing flag is cleared in the same frame,
        // so later frames see only one.
        rig.Armas.Level2 = true;
        rig.Armas.Level3 = true;

        rig.Step();

        Assert.False(rig.Armas.Level2);
        Assert.True(rig.Armas.Level3);
        Assert.False(rig.Lvl1.ActiveSelf);
        Assert.False(rig.Lvl2.ActiveSelf);
        Assert.True(rig.Lvl3.ActiveSelf);
    }

    [Fact]
    public void Level_2_leaves_the_third_group_as_it_was()
    {
        using ShipRig rig = ShipRig.Create();
        rig.Step();
        // Switched on by hand. Applying level 2 changes the first and second groups only, so this
        // one must still be on afterwards.
        rig.Lvl3.SetActive(true);
        rig.Armas.Level2 = true;

        rig.Step();

        Assert.False(rig.Lvl1.ActiveSelf);
        Assert.True(rig.Lvl2.ActiveSelf);
        Assert.True(rig.Lvl3.ActiveSelf);
    }

    [Fact]
    public void A_hit_at_shop_level_3_drops_to_the_first_group()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { JogadorLvl = 3 });
        rig.Step();
        Assert.True(rig.Lvl3.ActiveSelf);

        rig.Threat("TiroInimigo");
        // Two frames give the hit time to be handled and the lowered level time to reach the
        // groups, whichever of the two components runs first.
        rig.Step(2);

        Assert.True(rig.Lvl1.ActiveSelf);
        Assert.False(rig.Lvl2.ActiveSelf);
        Assert.False(rig.Lvl3.ActiveSelf);
    }
}
