/*
 * Checks the sprite library against the names and pixel rules the game relies on. Two theories
 * walk the library's own name list, fetch each sprite and measure its size, scale, visibility and
 * border, using the prefix table below and SpritePixels. A third check runs the other way: it
 * rebuilds the full list of names from the SpriteNames and BossSpriteNames helpers and compares it
 * with the library. The remaining tests pin down the contract of the calls: one shared instance
 * per name, a clear failure for an unknown name, and range errors from the helpers that compose
 * names.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Wingfire.Game.Sandbox;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public class SpriteLibraryTests
{
    /// <summary>
    /// Yields one theory case per library name, so a failing sprite is reported by itself and a
    /// newly added one is tested without touching this class.
    /// </summary>
    public static TheoryData<string> AllNames()
    {
        var data = new TheoryData<string>();
        foreach (string name in SpriteLibrary.AllNames) data.Add(name);
        return data;
    }

    /// <summary>Every sprite but the sea, which is drawn to run into its edges so its tiles meet.</summary>
    public static TheoryData<string> EdgedNames()
    {
        // The plain sea sprite is dropped by its exact name and the two tile families by prefix.
        // Anything else added to the library lands in the border check by default, so new art
        // meant to meet its neighbours needs its own exception here.
        var data = new TheoryData<string>();
        foreach (string name in SpriteLibrary.AllNames)
        {
            // Sea tiles fill their whole square: they are meant to meet their neighbours.
            if (name != SpriteNames.Ocean && !name.StartsWith("OceanTile_", StringComparison.Ordinal)
                && !name.StartsWith("SeaTile_", StringComparison.Ordinal)) data.Add(name);
        }
        return data;
    }

    /// <summary>Name prefix → pixels per unit and the allowed range of the longer side in pixels.</summary>
    private static readonly (string Prefix, float Ppu, int MinSide, int MaxSide)[] s_sizeClasses =
    {
        ("Ship_", 100, 100, 140),
        ("PlayerShot", 100, 16, 64),
        ("EnemyShot", 100, 16, 40),
        ("BulletHell", 100, 16, 40),
        ("MissileBlast_", 100, 160, 320),
        ("Missile", 100, 40, 96),
        ("Shield", 100, 140, 220),
        ("Explosion_", 100, 96, 200),
        ("HitSpark_", 100, 32, 96),
        ("BigExplosion_", 100, 256, 512),
        ("EnemyPlane", 100, 90, 140),
        ("Enemy", 100, 100, 140),
        ("Cannon", 100, 90, 140),
        ("Tank", 100, 90, 140),
        ("TwinTurret", 100, 90, 140),
        ("Gunboat", 100, 400, 480),
        ("Bunker", 100, 140, 200),
        ("LifeRaft_", 100, 80, 140),
        ("GoldCoin_", 100, 48, 80),
        ("BronzeCoin_", 100, 48, 80),
        ("Heal_", 100, 64, 120),
        ("PowerUp_", 100, 64, 120),
        ("OceanTile_", 80, 400, 1024),
        ("SeaTile_", 80, 400, 1024),
        ("Harbour", 100, 400, 600),
        ("Pier", 100, 300, 450),
        ("Freighter", 100, 400, 480),
        ("Lighthouse", 100, 250, 350),
        ("DesertIsland_", 100, 200, 600),
        ("Reef", 100, 200, 400),
        ("IceFloe_", 100, 200, 400),
        ("Iceberg", 100, 250, 400),
        ("LavaIsland_", 100, 200, 600),
        ("SmokePlume", 100, 300, 500),
        ("Bastion", 100, 400, 600),
        ("FortTower", 100, 200, 300),
        ("Searchlight_", 100, 300, 480),
        ("PatrolBoat", 100, 300, 360),
        ("DeckGun", 100, 90, 140),
        ("CoastalBattery", 100, 140, 180),
        ("DesertTank", 100, 90, 140),
        ("CamoBunker", 100, 140, 200),
        ("Icebreaker", 100, 400, 480),
        ("RockTurret", 100, 90, 140),
        ("WallGun", 100, 120, 170),
        ("TargetDrone", 100, 60, 140),
        ("Ocean", 100, 560, 1024),
        ("Island_", 100, 200, 600),
        ("Cloud_", 100, 200, 600),
        ("MiniBossBar_", 100, 80, 140),
        ("MiniBoss", 100, 200, 400),
        ("Debris_", 100, 200, 400),
        ("ViewFlash_", 100, 8, 32),
        ("Boss", 100, 380, 640),
        ("Special_", 1, 160, 320),
        ("UI_Panel", 1, 600, 1080),
        ("UI_Card", 1, 300, 960),
        ("Splash_", 1, 600, 760),
        ("UI_", 1, 64, 760),
    };

    [Theory]
    [MemberData(nameof(AllNames))]
    public void Every_sprite_builds_in_its_size_class_with_visible_pixels(string name)
    {
        Sprite s = SpriteLibrary.Get(name);

        Assert.Equal(name, s.Name);
        // The first matching row wins, so a longer prefix has to stand above a shorter one that it
        // begins with. A name starting with "MissileBlast_" also starts with "Missile": in the
        // present order it is held to 160 to 320 pixels, but with the rows swapped it would be
        // held to 40 to 96 and fail. A name that matches no row makes First throw, so a new family
        // of sprites needs a row before this test can pass.
        var (prefix, ppu, minSide, maxSide) = s_sizeClasses.First(c => name.StartsWith(c.Prefix, StringComparison.Ordinal));
        Assert.Equal(ppu, s.PixelsPerUnit);
        Assert.InRange(Math.Max(s.Width, s.Height), minSide, maxSide);

        // Pixels are four bytes each with alpha last, so the walk starts at index 3 and steps by
        // 4, touching alpha only.
        int visible = 0;
        byte strongest = 0;
        for (int i = 3; i < s.Pixels.Length; i += 4)
        {
            if (s.Pixels[i] > 0) visible++;
            strongest = Math.Max(strongest, s.Pixels[i]);
        }
        // At least one pixel in a hundred must show at all: a 100 by 140 sprite needs 140 of them.
        // Taken alone this would accept a picture whose alpha is 1 throughout, which is why the
        // next check also wants one pixel of alpha 48 or more out of 255.
        Assert.True(visible >= s.Width * s.Height / 100, $"{name}: only {visible} visible pixels");
        Assert.True(strongest >= 48, $"{name}: its strongest alpha is {strongest}");
    }

    [Theory]
    [MemberData(nameof(EdgedNames))]
    public void Nothing_but_the_sea_runs_into_its_edges(string name)
    {
        Sprite s = SpriteLibrary.Get(name);

        // BorderAlpha is the strongest alpha on the four outermost lines, so one solid pixel there
        // is enough to fail. Up to 12 of 255, roughly 5 percent, is let through, which leaves room
        // for the faint end of a glow or a soft edge.
        Assert.True(SpritePixels.BorderAlpha(s) <= 12, $"{name} is cut off at its edge (alpha {SpritePixels.BorderAlpha(s)})");
    }

    [Fact]
    public void Names_are_unique_and_every_name_helper_points_into_the_library()
    {
        // Checked before the lists are compared, because a name doubled both in the library and in
        // the expected list would still compare equal below.
        Assert.Equal(SpriteLibrary.AllNames.Count, SpriteLibrary.AllNames.Distinct().Count());

        var expected = new List<string>
        {
            SpriteNames.PlayerShot, SpriteNames.EnemyShot, SpriteNames.BulletHell, SpriteNames.Missile, SpriteNames.Shield,
            SpriteNames.EnemyPlane, SpriteNames.TargetDrone, SpriteNames.Ocean, SpriteNames.UiButton, SpriteNames.UiButtonPressed,
            SpriteNames.UiPanel, SpriteNames.UiLock, SpriteNames.UiToken, SpriteNames.UiCoin, SpriteNames.UiSliderTrack,
            SpriteNames.UiSliderFill, SpriteNames.UiSliderHandle,
            SpriteNames.UiFocusFrame, SpriteNames.UiHoverGlow, SpriteNames.UiCard, SpriteNames.UiCardSquare, SpriteNames.UiPauseButton, SpriteNames.UiTopShade,
            SpriteNames.UiCloseButton, SpriteNames.UiPoints, SpriteNames.UiStar, SpriteNames.UiStarOpen,
        };
        expected.AddRange(SpriteNames.SplashFrames);
        expected.AddRange(SpriteNames.MissileBlast);
        expected.AddRange(SpriteNames.Explosion);
        expected.AddRange(SpriteNames.HitSpark);
        expected.AddRange(SpriteNames.BigExplosion);
        expected.AddRange(SpriteNames.Debris);
        expected.AddRange(SpriteNames.ViewFlash);
        expected.AddRange([SpriteNames.MiniBossBarFrame, SpriteNames.MiniBossBarFill]);
        expected.AddRange(SpriteNames.Islands);
        expected.AddRange(SpriteNames.Clouds);
        expected.AddRange(new[]
        {
            SpriteNames.EnemyGunship, SpriteNames.EnemyGunshipFlash, SpriteNames.EnemyScout, SpriteNames.EnemyScoutFlash,
            SpriteNames.EnemyBomber, SpriteNames.EnemyBomberFlash, SpriteNames.EnemyDiver, SpriteNames.EnemyDiverFlash,
            SpriteNames.EnemyCrosser, SpriteNames.EnemyCrosserFlash, SpriteNames.Cannon, SpriteNames.Tank, SpriteNames.TankFlash,
            SpriteNames.TwinTurret, SpriteNames.Gunboat, SpriteNames.Bunker,
        });
        expected.AddRange(SpriteNames.LifeRaft);
        expected.AddRange(SpriteNames.GoldCoin);
        expected.AddRange(SpriteNames.BronzeCoin);
        expected.AddRange(SpriteNames.Heal);
        expected.AddRange(SpriteNames.PowerUpBadge);
        // Animations count from 1 but frames from 0, hence the different loop bounds; the themed
        // sea tiles below follow the same numbering.
        for (int a = 1; a <= SpriteNames.OceanAnimations; a++)
        {
            for (int f = 0; f < SpriteNames.OceanFrames; f++) expected.Add(SpriteNames.OceanTile(a, f));
        }
        // Each design contributes its intact look, its shadow, DamageLooks times FlickerFrames
        // damaged frames and DeathFrames death frames. Damage looks start at 1 and frames at 0, so
        // a new design must bring the whole set.
        foreach (string design in BossSpriteNames.Designs)
        {
            expected.Add(BossSpriteNames.Intact(design));
            expected.Add(BossSpriteNames.Shadow(design));
            for (int look = 1; look <= BossSpriteNames.DamageLooks; look++)
            {
                for (int frame = 0; frame < BossSpriteNames.FlickerFrames; frame++) expected.Add(BossSpriteNames.Damaged(design, look, frame));
            }
            for (int frame = 0; frame < BossSpriteNames.DeathFrames; frame++) expected.Add(BossSpriteNames.Death(design, frame));
        }
        // Both ends are included: the last level has sea tiles of its own too.
        for (int level = SpriteNames.FirstThemedLevel; level <= SpriteNames.LastLevel; level++)
        {
            for (int a = 1; a <= SpriteNames.SeaAnimations; a++)
            {
                for (int f = 0; f < SpriteNames.OceanFrames; f++) expected.Add(SpriteNames.SeaTile(level, a, f));
            }
        }
        expected.AddRange(new[]
        {
            SpriteNames.Harbour, SpriteNames.Pier, SpriteNames.Freighter, SpriteNames.Lighthouse, SpriteNames.Reef, SpriteNames.Iceberg,
            SpriteNames.SmokePlume, SpriteNames.Bastion, SpriteNames.FortTower,
            SpriteNames.EnemyArctic, SpriteNames.EnemyArcticFlash, SpriteNames.EnemyDark, SpriteNames.EnemyDarkFlash,
            SpriteNames.EnemyNight, SpriteNames.EnemyNightFlash, SpriteNames.PatrolBoat, SpriteNames.DeckGun, SpriteNames.CoastalBattery,
            SpriteNames.DesertTank, SpriteNames.DesertTankFlash, SpriteNames.CamoBunker, SpriteNames.Icebreaker, SpriteNames.RockTurret,
            SpriteNames.WallGun,
        });
        expected.AddRange(SpriteNames.DesertIslands);
        expected.AddRange(SpriteNames.IceFloes);
        expected.AddRange(SpriteNames.LavaIslands);
        expected.AddRange(SpriteNames.Searchlight);
        foreach (Pilot pilot in SpriteNames.Pilots)
        {
            for (int level = 1; level <= SpriteNames.WeaponLevels; level++)
            {
                // Enumerating the enum means a bank added to ShipBank is expected for each pilot
                // and weapon level straight away, and this test fails until the library holds
                // those sprites. The flash has no bank, so there is one per level.
                foreach (ShipBank bank in Enum.GetValues<ShipBank>()) expected.Add(SpriteNames.Ship(pilot, level, bank));
                expected.Add(SpriteNames.ShipFlash(pilot, level));
            }
            expected.Add(SpriteNames.Heart(pilot));
            expected.Add(SpriteNames.SpecialFull(pilot));
            expected.Add(SpriteNames.SpecialEmpty(pilot));
            // Steps run from 0 to LoadingSteps - 1, and both the normal and the fast variant must
            // exist for each; LoadingSteps itself is refused in a test further down.
            for (int step = 0; step < SpriteNames.LoadingSteps; step++)
            {
                expected.Add(SpriteNames.SpecialLoading(pilot, step));
                expected.Add(SpriteNames.SpecialLoadingFast(pilot, step));
            }
        }

        // Sorting both sides makes the order of registration irrelevant, while the comparison
        // still fails in both directions: for a helper whose name the library lacks, and for a
        // library sprite that no helper reaches. A new sprite therefore has to be added to the
        // list above as well.
        Assert.Equal(expected.OrderBy(n => n, StringComparer.Ordinal), SpriteLibrary.AllNames.OrderBy(n => n, StringComparer.Ordinal));
    }

    [Fact]
    public void Each_sprite_is_built_once_even_when_asked_for_from_many_threads()
    {
        string name = SpriteNames.Islands[1];
        // Each iteration writes only the slot of its own index, so the array needs no lock, and
        // Parallel.For returns only after the slots are filled.
        var seen = new Sprite[16];

        Parallel.For(0, seen.Length, i => seen[i] = SpriteLibrary.Get(name));

        // Compared by reference, not by content: two equal but separately built sprites would
        // fail. The later call must return that same instance too.
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Same(seen[0], SpriteLibrary.Get(name));
    }

    [Fact]
    public void An_unknown_name_is_a_clear_error()
    {
        // The name has the shape of a ship's, so a match on the prefix alone would not do.
        // Assert.Throws wants exactly this exception type, and the message must carry the
        // requested name so that a typing error can be traced.
        var error = Assert.Throws<KeyNotFoundException>(() => SpriteLibrary.Get("Ship_Nobody_1"));

        Assert.Contains("Ship_Nobody_1", error.Message);
        // Contains answers false for the same name instead of throwing, so callers can ask before
        // they fetch.
        Assert.False(SpriteLibrary.Contains("Ship_Nobody_1"));
        Assert.True(SpriteLibrary.Contains(SpriteNames.Ocean));
    }

    /// <summary>
    /// 0 and 4 are the nearest values on either side of the valid range 1 to 3, so a bound that is
    /// off by one shows up here. Both the banked ship and its flash must check the level
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_weapon_level_outside_one_to_three_is_rejected(int level)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNames.Ship(Pilot.Ross, level));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNames.ShipFlash(Pilot.Sam, level));
    }

    /// <summary>
    /// LoadingSteps is the first index past the end, since steps count from 0. It has to remain a
    /// compile-time constant to be usable in this attribute.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(SpriteNames.LoadingSteps)]
    public void A_loading_step_outside_the_sequence_is_rejected(int step)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNames.SpecialLoading(Pilot.Michael, step));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNames.SpecialLoadingFast(Pilot.Michael, step));
    }

    /// <summary>
    /// C# lets any integer be cast to an enum, so an undefined pilot compiles and reaches the
    /// helpers; they must refuse it instead of composing a name that no sprite has.
    /// </summary>
    [Fact]
    public void An_undefined_pilot_is_rejected()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNames.Ship((Pilot)7, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteNames.Heart((Pilot)(-1)));
    }
}
