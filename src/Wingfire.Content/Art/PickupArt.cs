/*
 * Paints the animation frames of the coins, the heal and the power-up and registers them under
 * their sprite names. Register works out each frame's phase or pulse and hands the catalog a
 * function that opens a Painter, runs one drawing method and returns the sprite. The drawing
 * methods keep no state between frames, so a picture depends only on the values passed in. They
 * layer from back to front, with a dark outline before its fill, so the order of the calls decides
 * what stays visible.
 */
using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// The pickups, each larger than any bullet and shaped unlike one: spinning coins with a star and a
/// glint, a heal as a red cross on a white disc in a green ring, and the power-up as a golden badge
/// with two chevrons pointing up. The heal and the power-up pulse.
/// </summary>
internal static class PickupArt
{
    private static readonly SKColor s_bronze = new(0xFFD08A4A);
    private static readonly SKColor s_bronzeLight = new(0xFFFFD0A0);
    private static readonly SKColor s_bronzeDark = new(0xFF7A4218);

    public static void Register(SpriteCatalog catalog)
    {
        int n = SpriteNames.GoldCoin.Count;
        for (int i = 0; i < n; i++)
        {
            // Bronze is read with the gold index, so it needs at least as many names. These locals
            // sit inside the loop so that each function captures its own frame's values.
            string gold = SpriteNames.GoldCoin[i], bronze = SpriteNames.BronzeCoin[i];
            // Stops one step short of 1: with 8 frames the last is 0.875. Phase 1 would have the
            // same width as phase 0 and make the loop pause.
            float t = i / (float)n;
            catalog.Add(gold, () => Painter.Paint(gold, 64, 64, p => Coin(p, t, Palette.Gold, Palette.GoldLight, Palette.GoldDark)));
            catalog.Add(bronze, () => Painter.Paint(bronze, 64, 64, p => Coin(p, t, s_bronze, s_bronzeLight, s_bronzeDark)));
        }
        for (int i = 0; i < SpriteNames.Heal.Count; i++)
        {
            string name = SpriteNames.Heal[i];
            // Half a sine wave, so the loop falls back toward its first frame: with 8 frames,
            // frame 0 gives 0, frame 2 gives 0.71 and frame 4 gives 1.
            float pulse = MathF.Sin(i / (float)SpriteNames.Heal.Count * MathF.PI);
            // Heal draws in an 88 by 88 square around 44, so this size and its centre must change
            // together; PowerUp pairs 92 with 46.
            catalog.Add(name, () => Painter.Paint(name, 88 + 2 * GroundArt.Pad, 88 + 2 * GroundArt.Pad, p => GroundArt.Padded(p, q => Heal(q, pulse))));
        }
        for (int i = 0; i < SpriteNames.PowerUpBadge.Count; i++)
        {
            string name = SpriteNames.PowerUpBadge[i];
            float pulse = MathF.Sin(i / (float)SpriteNames.PowerUpBadge.Count * MathF.PI);
            catalog.Add(name, () => Painter.Paint(name, 92 + 2 * GroundArt.Pad, 92 + 2 * GroundArt.Pad, p => GroundArt.Padded(p, q => PowerUp(q, pulse))));
        }
    }

    /// <summary>A coin turning about its upright axis at phase <paramref name="t"/> (0..1), face and rim, with a glint early in the turn.</summary>
    private static void Coin(Painter p, float t, SKColor main, SKColor light, SKColor dark)
    {
        float c = 32;
        // Width of the turning disc: 1 face on, 0.71 at t = 0.25. At t = 0.5 the cosine reaches 0,
        // and the floor keeps a sliver 4.3 pixels to each side of the centre.
        float squash = MathF.Max(0.18f, MathF.Abs(MathF.Cos(t * MathF.PI)));
        float rx = 24 * squash, ry = 24;
        using SKPath edge = Shapes.Ellipse(c + (1 - squash) * 3, c, rx, ry);
        // The rim goes under the face and slides right as the coin turns, from 0 face on to 2.5
        // pixels edge on, which gives the coin its thickness.
        p.Outline(edge, Palette.Ink, 4);
        p.Fill(edge, dark);
        using SKPath face = Shapes.Ellipse(c, c, rx, ry);
        p.Outline(face, Palette.Ink, 3.5f);
        p.Fill(face, Ink.Linear(new SKPoint(c - rx, c - ry), new SKPoint(c + rx, c + ry), light, main, dark));
        using SKPath inner = Shapes.Ellipse(c, c, rx * 0.72f, ry * 0.72f);
        p.Stroke(inner, Palette.WithAlpha(dark, 0.8f), 2);
        p.Canvas.Save();
        // Narrows the star about the coin's centre to match the face. It is undone before the
        // glint, whose position already uses the squashed rx.
        p.Canvas.Scale(squash, 1, c, c);
        using SKPath star = Shapes.Star(c, c + 1, 11, 4.6f, 5);
        p.Fill(star, Palette.WithAlpha(light, 0.95f));
        p.Stroke(star, Palette.WithAlpha(dark, 0.7f), 1.2f);
        p.Canvas.Restore();
        // Peaks at t = 0.12 and reaches 0 a sixth of a turn away: t = 0 gives 0.28, t = 0.125
        // gives 0.97, and from about 0.29 on there is no sparkle.
        float glint = MathF.Max(0, 1 - MathF.Abs(t - 0.12f) * 6);
        if (glint > 0)
        {
            using SKPath sparkle = Shapes.Star(c - rx * 0.45f, c - ry * 0.45f, 12 * glint + 2, 1.5f, 4);
            p.Glow(sparkle, Palette.WithAlpha(Palette.White, glint), 1.5f, SKBlendMode.Plus);
            p.Fill(sparkle, Palette.WithAlpha(Palette.White, glint));
        }
        using SKPath shine = Shapes.Ellipse(c - rx * 0.4f, c - ry * 0.5f, rx * 0.25f, ry * 0.12f);
        p.Fill(shine, Palette.WithAlpha(Palette.White, 0.7f));
    }

    /// <summary>
    /// Only the halo follows the pulse, growing from radius 34 to 38 and from alpha 0.45 to 0.8;
    /// the ring, disc and cross stay still.
    /// </summary>
    private static void Heal(Painter p, float pulse)
    {
        float c = 44;
        using SKPath halo = Shapes.Circle(c, c, 34 + pulse * 4);
        p.Glow(halo, Palette.WithAlpha(new SKColor(0xFF5CFF8A), 0.45f + 0.35f * pulse), 6, SKBlendMode.Plus);
        using SKPath ring = Shapes.Circle(c, c, 30);
        p.Outline(ring, Palette.Ink, 4.5f);
        p.Fill(ring, Ink.Radial(new SKPoint(c - 10, c - 10), 40, new SKColor(0xFFB4FFC4), new SKColor(0xFF2EC25A), new SKColor(0xFF0E6A2A)));
        p.FillCircle(c, c, 22, Palette.Ink);
        p.FillCircle(c, c, 20.5f, Ink.Radial(new SKPoint(c - 6, c - 6), 26, Palette.White, new SKColor(0xFFE4ECF0)));
        using SKPath cross = new();
        // Two 11 by 28 bars wound the same way, so the default winding rule keeps their overlap
        // filled.
        cross.AddRoundRect(new SKRect(c - 5.5f, c - 14, c + 5.5f, c + 14), 2.5f, 2.5f);
        cross.AddRoundRect(new SKRect(c - 14, c - 5.5f, c + 14, c + 5.5f), 2.5f, 2.5f);
        using SKPath plus = Shapes.Rounded(cross, 1);
        p.Outline(plus, new SKColor(0xFF6A0A10), 2.5f);
        p.Fill(plus, Ink.Linear(new SKPoint(c, c - 14), new SKPoint(c, c + 14), new SKColor(0xFFFF6A6A), new SKColor(0xFFE0202A), new SKColor(0xFFA00A14)));
        using SKPath shine = Shapes.Ellipse(c - 9, c - 20, 8, 3.5f);
        p.Fill(shine, Palette.WithAlpha(Palette.White, 0.75f));
    }

    private static void PowerUp(Painter p, float pulse)
    {
        float c = 46;
        using SKPath glow = Shapes.Star(c, c, 44, 36, 12);
        p.Glow(glow, Palette.WithAlpha(new SKColor(0xFF5CE0FF), 0.4f + 0.4f * pulse), 6, SKBlendMode.Plus);
        var hex = new float[12];
        for (int i = 0; i < 6; i++)
        {
            // Starts at -90 degrees, which is up because y grows downward, and steps by 60: the
            // first corner is (46, 13).
            float a = -MathF.PI / 2 + i * MathF.PI / 3;
            hex[2 * i] = c + MathF.Cos(a) * 33;
            hex[2 * i + 1] = c + MathF.Sin(a) * 33;
        }
        using SKPath badge = Shapes.Rounded(Shapes.Polygon(hex), 5);
        p.Outline(badge, Palette.Ink, 5);
        p.Fill(badge, Ink.Linear(new SKPoint(c - 30, c - 30), new SKPoint(c + 30, c + 30), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        p.InnerShadow(badge, Palette.WithAlpha(Palette.Ink, 0.5f), 5, 2);
        using SKPath inner = Shapes.Circle(c, c, 21);
        p.Fill(inner, Ink.Radial(new SKPoint(c - 6, c - 6), 28, new SKColor(0xFF3A8CFF), new SKColor(0xFF123C9A), Palette.NavyDark));
        // Offsets of the two chevrons, with tips at y = 35 and 47. The 7 wide dark stroke under
        // the 4 wide light one leaves a 1.5 pixel edge.
        foreach (float dy in new[] { -7f, 5f })
        {
            using var chevron = new SKPath();
            chevron.MoveTo(c - 11, c + dy + 7);
            chevron.LineTo(c, c + dy - 4);
            chevron.LineTo(c + 11, c + dy + 7);
            p.Stroke(chevron, Palette.Ink, 7);
            p.Stroke(chevron, Palette.Mix(Palette.White, new SKColor(0xFF9FF0FF), pulse), 4);
        }
        using SKPath shine = Shapes.Ellipse(c - 10, c - 22, 10, 3.5f);
        p.Fill(shine, Palette.WithAlpha(Palette.White, 0.7f));
    }
}
