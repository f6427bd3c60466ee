using System;
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.Levels.Look;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Art;

/// <summary>
/// Enemy bullets must read on every level: their core is a colour that none of the six levels'
/// scenery (sea, islands, land, lamps, beams, clouds, tinted as the level tints them) comes near.
/// </summary>
public class BulletLookTests
{
    /// <summary>How far (in RGB) a scenery pixel must stay from the bullets' core.</summary>
    private const double Margin = 90;

    public static TheoryData<int> Levels() => new(1, 2, 3, 4, 5, 6);

    /// <summary>Every sprite a level's background draws, each with the tint it is drawn in.</summary>
    private static List<(string Sprite, Color Tint)> Scenery(int level)
    {
        var list = new List<(string, Color)>();
        LevelTheme theme = LevelThemes.Of(level);
        for (int f = 0; f < SpriteNames.OceanFrames; f++)
        {
            if (level == 1)
            {
                for (int a = 1; a <= SpriteNames.OceanAnimations; a++) list.Add((SpriteNames.OceanTile(a, f), Color.White));
            }
            else
            {
                for (int a = 1; a <= SpriteNames.SeaAnimations; a++) list.Add((SpriteNames.SeaTile(level, a, f), Color.White));
            }
        }
        foreach (string island in theme.Islands) list.Add((island, Color.White));
        // The first level's own layers: the ocean background's islands and clouds.
        if (level == 1)
        {
            foreach (string s in SpriteNames.Islands) list.Add((s, Color.White));
            foreach (string s in SpriteNames.Clouds) list.Add((s, Color.White));
        }
        foreach (SceneryLayer layer in theme.Layers)
        {
            foreach (SceneryPiece piece in layer.Pieces)
            {
                Color tint = piece.Tint ?? Color.White;
                if (piece.Frames is { } frames) foreach (string s in frames) list.Add((s, tint));
                else list.Add((piece.Sprite, tint));
            }
        }
        return list;
    }

    private static (byte R, byte G, byte B) Centre(string name)
    {
        Sprite s = SpriteLibrary.Get(name);
        int i = ((s.Height / 2) * s.Width + s.Width / 2) * 4;
        return (s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2]);
    }

    [Fact]
    public void Both_enemy_bullets_show_the_bullet_core_at_their_centre()
    {
        var core = (WeaponArt.BulletCore.Red, WeaponArt.BulletCore.Green, WeaponArt.BulletCore.Blue);
        foreach (string bullet in new[] { SpriteNames.EnemyShot, SpriteNames.BulletHell })
        {
            (byte r, byte g, byte b) = Centre(bullet);
            Assert.True(Distance(r, g, b, core) < 24, $"{bullet}'s centre is ({r}, {g}, {b}), not the bullet core");
        }
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void No_scenery_of_the_level_comes_near_the_bullet_core(int level)
    {
        var core = (WeaponArt.BulletCore.Red, WeaponArt.BulletCore.Green, WeaponArt.BulletCore.Blue);
        double nearest = double.MaxValue;
        string nearestSprite = "";
        foreach ((string name, Color tint) in Scenery(level))
        {
            Sprite s = SpriteLibrary.Get(name);
            byte[] px = s.Pixels;
            for (int i = 0; i < px.Length; i += 8)
            {
                // Faint pixels (soft edges, haze) blend into what lies under them; the solid ones are what a bullet crosses.
                if (px[i + 3] * tint.A < 96) continue;
                double d = Distance((byte)(px[i] * tint.R), (byte)(px[i + 1] * tint.G), (byte)(px[i + 2] * tint.B), core);
                if (d < nearest) (nearest, nearestSprite) = (d, name);
            }
        }
        Assert.True(nearest >= Margin, $"level {level}: {nearestSprite} has a pixel {nearest:0} from the bullet core");
    }

    private static double Distance(byte r, byte g, byte b, (byte R, byte G, byte B) c) =>
        Math.Sqrt((r - c.R) * (r - c.R) + (g - c.G) * (g - c.G) + (b - c.B) * (b - c.B));
}
