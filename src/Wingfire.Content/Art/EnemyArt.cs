/*
 * Adds two sprites to the catalogue, each as a name with a factory that paints it. The fighter
 * reuses the plane drawing in ShipArt with the enemy livery, mirrored top to bottom, while the
 * drone is built here from lines and circles. Both factories paint on a Painter of their own, turn
 * it into a sprite and dispose it on return.
 */
using System;
using SkiaSharp;
using Wingfire.Engine;
using Wingfire.Game.Sandbox;

namespace Wingfire.Content.Art;

/// <summary>The ordinary enemy fighter (nose down, toward the player) and the sandbox's target drone.</summary>
internal static class EnemyArt
{
    public static void Register(SpriteCatalog catalog)
    {
        catalog.Add(SpriteNames.EnemyPlane, () => EnemyPlane(SpriteNames.EnemyPlane));
        catalog.Add(SpriteNames.TargetDrone, () => TargetDrone(SpriteNames.TargetDrone));
    }

    private static Sprite EnemyPlane(string name)
    {
        using var p = new Painter(ShipArt.Size, ShipArt.Size);
        p.Canvas.Save();
        p.Canvas.Translate(ShipArt.OffsetX, ShipArt.Size - ShipArt.DesignSize - ShipArt.OffsetY);
        // The canvas applies the latest call first, so the plane is flipped about y = Axis before
        // the translate moves it. A design point y lands at 2 × Axis − y + Size − DesignSize −
        // OffsetY.
        p.Canvas.Scale(1, -1, 0, ShipArt.Axis);
        ShipArt.DrawPlane(p, ShipArt.Enemy, 1);
        p.Canvas.Restore();
        return p.ToSprite(name);
    }

    /// <summary>A round drone with a bullseye top and four blurred rotors.</summary>
    private static Sprite TargetDrone(string name)
    {
        using var p = new Painter(100, 100);
        float c = 50;
        for (int i = 0; i < 4; i++)
        {
            // The arms lie on the diagonals: i = 0 gives 45° and a rotor centre near (72.6, 72.6),
            // whose radius of 14 ends at 86.6, inside the sheet.
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            float x = c + MathF.Cos(a) * 32, y = c + MathF.Sin(a) * 32;
            p.StrokeLine(c, c, x, y, Palette.Ink, 7);
            p.StrokeLine(c, c, x, y, Palette.MetalDark, 4);
            using var rotor = Shapes.Circle(x, y, 14);
            p.Fill(rotor, Ink.Radial(new SKPoint(x, y), 14,
                new[] { Palette.WithAlpha(Palette.MetalLight, 0.15f), Palette.WithAlpha(Palette.MetalLight, 0.35f), Palette.WithAlpha(Palette.MetalLight, 0.05f) },
                new[] { 0f, 0.8f, 1f }));
            p.Stroke(rotor, Palette.WithAlpha(Palette.Ink, 0.45f), 1.2f);
            p.FillCircle(x, y, 4.5f, Palette.Ink);
            p.FillCircle(x, y, 3, Palette.Metal);
        }
        // Comes after the arms so that it hides where they meet.
        using var body = Shapes.Circle(c, c, 24);
        p.Outline(body, Palette.Ink, 5);
        p.Fill(body, Palette.White);
        SKColor orange = new(0xFFFF6A1A);
        p.FillCircle(c, c, 20, orange);
        p.FillCircle(c, c, 14, Palette.White);
        p.FillCircle(c, c, 8, orange);
        p.FillCircle(c, c, 3, Palette.White);
        var (colours, stops) = Palette.LightToShadow(0.4f, 0.35f);
        p.Shade(body, Ink.Radial(new SKPoint(c - 9, c - 10), 34, colours, stops));
        p.InnerShadow(body, Palette.WithAlpha(Palette.Ink, 0.5f), 4, 2);
        return p.ToSprite(name);
    }
}
