/*
 * Builds the enemies of levels 1 to 6 in a bare runtime and checks their parts and their art: guns
 * placed on painted pixels, shots really fired, and colours that keep clear of the enemy shot's
 * red. The building tests start from Empty, create pieces through LevelEnemies, then read the
 * resulting object tree. Two pixel helpers carry the art checks: AssertOnSprite turns a gun's
 * offset into a pixel and looks for paint around it, and NearShot measures the share of drawn
 * pixels close to s_shotRed. The readability theory needs no runtime, since it takes its sprites
 * straight from the library.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Enemies;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Engine;
using Wingfire.Game;
using Wingfire.Game.Enemies;
using Wingfire.Game.Weapons;
using Xunit;
using static Wingfire.Content.Tests.GameRun;

namespace Wingfire.Content.Tests.Enemies;

public class LevelEnemiesTests
{
    public static TheoryData<int> AllLevels() => new() { 1, 2, 3, 4, 5, 6 };

    /// <summary>
    /// The caller owns the runtime and must dispose it. Its single scene creates nothing, so the
    /// camera and the GameState are added by hand here.
    /// </summary>
    private static Runtime Empty()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ThrowExceptions = true,
            Seed = 1,
            Scenes = new[] { new SceneDefinition("Vazia", _ => { }) },
        });
        runtime.LoadSceneNow(0);
        runtime.Build(() =>
        {
            var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.AddComponent<Camera>();
            new GameObject("GameState").AddComponent<GameState>(g => g.InitialStatus = GameStatus.GameInProgress);
        });
        return runtime;
    }

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Each_levels_fighter_is_an_armed_enemy_with_its_damage_flash(int level)
    {
        using Runtime runtime = Empty();
        GameObject fighter = LevelEnemies.Fighter(runtime, level, Inimigo.Movimentacoes.Vertical);

        Assert.Equal(Tags.Enemy, fighter.Tag);
        Assert.NotNull(fighter.GetComponent<Inimigo>());
        Sprite body = fighter.GetComponent<SpriteRenderer>()!.Sprite!;
        // The flash is matched by name: a body sprite called X needs a flash called X_Flash, so
        // renaming one picture without the other fails here.
        Assert.Equal(body.Name + "_Flash", fighter.GetComponent<DamageFlash>()!.flash!.Name);
        Assert.Equal(2, fighter.GetComponentsInChildren<TimedSpawner>().Count);
        // every gun that fires sits on the painted plane
        foreach (TimedSpawner gun in fighter.GetComponentsInChildren<TimedSpawner>()) AssertOnSprite(body, gun.Transform.LocalPosition);
        // The level's whole list of fighters only has to build, with another movement, and carry
        // an Inimigo; the detailed checks above are for the one Fighter returns.
        foreach (var kind in LevelEnemies.For(level).Fighters) Assert.NotNull(kind.Value(runtime, Inimigo.Movimentacoes.DiagonalDir).GetComponent<Inimigo>());
    }

    [Theory]
    [InlineData(2, "HarbourGunboat")]
    [InlineData(2, "CoastalBattery")]
    [InlineData(3, "DesertTank")]
    [InlineData(3, "CamouflagedBunker")]
    [InlineData(4, "Icebreaker")]
    [InlineData(5, "RockTurret")]
    [InlineData(6, "WallGun")]
    public void Each_ground_variant_builds_on_its_carrier_with_its_guns_on_its_art(int level, string kind)
    {
        using Runtime runtime = Empty();
        // Assigned inside the Build callback, which has to run before Build returns because the
        // next call already uses the carrier.
        Transform carrier = null!;
        runtime.Build(() => carrier = new GameObject("Percurso").Transform);

        GroundPiece piece = LevelEnemies.For(level).Ground[kind](runtime, carrier, new Vector3(0.5f, 2f, 0f));

        Assert.Same(carrier, piece.Root.Transform.Parent);
        if (piece.SwitchOn != null)
        {
            // A double cannon waits, switched off, for the zone that brings it into view.
            Assert.False(piece.SwitchOn.ActiveSelf);
            CanhaoDuplo cannon = piece.SwitchOn.GetComponent<CanhaoDuplo>()!;
            Sprite art = piece.SwitchOn.GetComponent<SpriteRenderer>()!.Sprite!;
            AssertOnSprite(art, cannon.Arma1!.LocalPosition);
            AssertOnSprite(art, cannon.Arma2!.LocalPosition);
            Assert.Equal(Layers.StopsPlayerShots, piece.SwitchOn.Layer);
            float height = piece.SwitchOn.Transform.Position.Y - carrier.Position.Y;
            // SwitchOnHeight is relative to the carrier, not to the world, and has to agree to
            // three decimals with where the cannon really stands.
            Assert.Equal(height, piece.SwitchOnHeight, 3);
            // Nothing else in this test switches the cannon on, so without this the firing check
            // at the end would wait on an inactive object.
            runtime.Build(() => piece.SwitchOn.SetActive(true));
        }
        CanhaoSimples? gun = piece.Root.GetComponentInChildren<CanhaoSimples>();
        if (gun != null)
        {
            Sprite art = gun.GetComponent<SpriteRenderer>()!.Sprite!;
            // The difference of world positions gives the muzzle's offset from the gun that draws
            // the art, wherever the muzzle hangs in the tree.
            AssertOnSprite(art, gun.arma!.Transform.Position - gun.Transform.Position);
        }
        // A piece may be passive, but then it has to be an obstacle: no gun of either sort is
        // accepted only on the layer that stops shots.
        Assert.True(gun != null || piece.SwitchOn != null || piece.Root.Layer == Layers.StopsPlayerShots, $"{kind} neither fires nor stops shots");
        foreach (SpriteRenderer r in piece.Root.GetComponentsInChildren<SpriteRenderer>(true))
            Assert.True(NearShot(r.Sprite!) < 0.03, $"{r.Sprite!.Name}: {NearShot(r.Sprite!):P1} of it is close to the shots' red");

        // The shot is looked for after the last of these 240 frames, so one must be active then; a
        // shot that came and went earlier does not count.
        for (int f = 0; f < 240; f++) runtime.Step(Frame);
        if (gun != null || piece.SwitchOn != null)
            Assert.Contains(runtime.Objects, o => o.CompareTag(Tags.TiroInimigo) && o.ActiveInHierarchy);
    }

    [Fact]
    public void A_level_outside_the_campaign_has_no_palette()
    {
        using Runtime runtime = Empty();
        // 0 and 7 are the neighbours of the valid range 1 to 6, one tried through For and the
        // other through Fighter.
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelEnemies.For(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelEnemies.Fighter(runtime, 7, Inimigo.Movimentacoes.Vertical));
    }

    /// <summary>The enemy shot's red body: what must stand out against every look.</summary>
    private static readonly (int R, int G, int B) s_shotRed = (0xFF, 0x2E, 0x56);

    /// <summary>
    /// The name splits the level's sprites in two: those with "Tile_" in it may have under 1% of
    /// their drawn pixels near the red, the others under 3%.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Enemy_shots_stay_readable_against_every_look(int level)
    {
        // The sea: next to no pixel may come near the shot's red.
        foreach (string tile in LevelLooks.SpritesOf(level).Where(n => n.Contains("Tile_", StringComparison.Ordinal)).Take(3))
            Assert.True(NearShot(SpriteLibrary.Get(tile)) < 0.01, $"{tile} is too close to the shots' red");
        // The scenery and the level's guns: little of what is drawn.
        foreach (string sprite in LevelLooks.SpritesOf(level).Where(n => !n.Contains("Tile_", StringComparison.Ordinal)).Distinct())
            Assert.True(NearShot(SpriteLibrary.Get(sprite)) < 0.03, $"{sprite}: {NearShot(SpriteLibrary.Get(sprite)):P1} of it is close to the shots' red");
    }

    /// <summary>
    /// Returns a share from 0 to 1 of the drawn pixels only, so a large transparent margin cannot
    /// dilute the result. Pixels are read as four bytes each: red, green, blue, alpha.
    /// </summary>
    private static double NearShot(Sprite s)
    {
        int near = 0, drawn = 0;
        for (int i = 0; i < s.Pixels.Length; i += 4)
        {
            if (s.Pixels[i + 3] < 128) continue;
            drawn++;
            int dr = s.Pixels[i] - s_shotRed.R, dg = s.Pixels[i + 1] - s_shotRed.G, db = s.Pixels[i + 2] - s_shotRed.B;
            // Squared distances avoid a root. Green 100 with the shot's own red and blue is 54
            // away, 2916 against 8100, so it is near; green 136 is exactly 90 away and is not.
            if (dr * dr + dg * dg + db * db < 90 * 90) near++;
        }
        // A sprite with nothing drawn counts as 0; dividing would give NaN, which fails every
        // "less than" check.
        return drawn == 0 ? 0 : near / (double)drawn;
    }

    /// <summary>The point (world units from the sprite's centre) lies on a drawn pixel of the sprite.</summary>
    private static void AssertOnSprite(Sprite s, Vector3 local)
    {
        // World units become pixels from the top left corner, so Y is subtracted. On a 64 by 64
        // sprite at 100 pixels per unit, the point (0.1, 0.1) gives x = 32 + 10 = 42 and y = 32 -
        // 10 = 22.
        int x = (int)(s.Width / 2f + local.X * s.PixelsPerUnit);
        int y = (int)(s.Height / 2f - local.Y * s.PixelsPerUnit);
        Assert.InRange(x, 0, s.Width - 1);
        Assert.InRange(y, 0, s.Height - 1);
        // The strongest alpha in a 7 by 7 block decides, so a muzzle up to 3 pixels off the paint
        // passes. Clamping keeps the block inside the picture at its edges.
        byte strongest = 0;
        for (int dy = -3; dy <= 3; dy++)
            for (int dx = -3; dx <= 3; dx++)
            {
                int px = Math.Clamp(x + dx, 0, s.Width - 1), py = Math.Clamp(y + dy, 0, s.Height - 1);
                strongest = Math.Max(strongest, s.Pixels[(py * s.Width + px) * 4 + 3]);
            }
        Assert.True(strongest > 128, $"{s.Name}: nothing is painted where its gun fires from ({local.X:F2}, {local.Y:F2})");
    }
}
