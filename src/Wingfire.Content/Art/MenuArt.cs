using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// The menus' part of the interface kit: the focus frame and hover glow laid over buttons, the cards of
/// the level and ship select screens, the round pause button, and the splash video's frames (the
/// Wingfire emblem: wings unfolding round a flame, then glowing).
/// </summary>
internal static class MenuArt
{
    /// <summary>Canvas units by which the focus frame and hover glow overhang the button they mark, on each side.</summary>
    public const float FrameOverhang = 20f;

    // Where the rim runs inside the marks' sprites, in their pixels: about where the button's edge falls.
    private const float RimInset = 20f;

    public const int SplashSize = 720;

    /// <summary>The top shade's pixels: narrow (it is stretched across), tall enough for a smooth fade.</summary>
    public const int ShadeWidth = 64;
    public const int ShadeHeight = 256;

    public static void Register(SpriteCatalog catalog)
    {
        catalog.Add(SpriteNames.UiFocusFrame, () => Painter.Paint(SpriteNames.UiFocusFrame, 540, 210, FocusFrame, 1f));
        catalog.Add(SpriteNames.UiHoverGlow, () => Painter.Paint(SpriteNames.UiHoverGlow, 540, 210, HoverGlow, 1f));
        catalog.Add(SpriteNames.UiCard, () => Painter.Paint(SpriteNames.UiCard, 900, 340, p => Card(p, 36), 1f));
        catalog.Add(SpriteNames.UiCardSquare, () => Painter.Paint(SpriteNames.UiCardSquare, 420, 420, p => Card(p, 40), 1f));
        catalog.Add(SpriteNames.UiPauseButton, () => Painter.Paint(SpriteNames.UiPauseButton, 160, 160, PauseButton, 1f));
        catalog.Add(SpriteNames.UiCloseButton, () => Painter.Paint(SpriteNames.UiCloseButton, 160, 160, CloseButton, 1f));
        catalog.Add(SpriteNames.UiTopShade, () => Painter.Paint(SpriteNames.UiTopShade, ShadeWidth, ShadeHeight, TopShade, 1f));
        for (int i = 0; i < SpriteNames.SplashFrames.Count; i++)
        {
            string name = SpriteNames.SplashFrames[i];
            // From the first glimpse of the flame to the finished badge.
            float t = (i + 1) / (float)SpriteNames.SplashFrames.Count;
            catalog.Add(name, () => Painter.Paint(name, SplashSize, SplashSize, p => Emblem(p, t), 1f));
        }
    }

    /// <summary>A bright double rim: white inside, gold outside, glowing, drawn round a focused button.</summary>
    private static void FocusFrame(Painter p)
    {
        var rim = new SKRect(RimInset, RimInset, p.Width - RimInset, p.Height - RimInset);
        using var shape = Shapes.RoundRect(rim, 46);
        p.GlowStroke(shape, Palette.WithAlpha(Palette.GoldLight, 0.9f), 10, 3);
        p.Stroke(shape, Palette.Ink, 12);
        p.Stroke(shape, Palette.Gold, 8);
        p.Stroke(shape, Palette.White, 3);
    }

    /// <summary>A soft light over the upper face of a button under the mouse.</summary>
    private static void HoverGlow(Painter p)
    {
        var face = new SKRect(RimInset + 14, RimInset + 10, p.Width - RimInset - 14, p.Height - RimInset - 24);
        using var shape = Shapes.RoundRect(face, 38);
        p.Glow(shape, Palette.WithAlpha(Palette.White, 0.28f), 6);
        p.Stroke(shape, Palette.WithAlpha(Palette.White, 0.55f), 4);
    }

    /// <summary>A navy card with a thin gold edge: one level or one ship.</summary>
    private static void Card(Painter p, float radius)
    {
        var body = new SKRect(10, 8, p.Width - 10, p.Height - 16);
        using var shape = Shapes.RoundRect(body, radius);
        using var shadow = Shapes.RoundRect(new SKRect(body.Left, body.Top + 8, body.Right, body.Bottom + 8), radius);
        p.Glow(shadow, Palette.WithAlpha(SKColors.Black, 0.5f), 5);
        p.Outline(shape, Palette.Ink, 7);
        p.Fill(shape, Ink.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), new SKColor(0xFF2B5297), Palette.Navy, Palette.NavyDark));
        p.Grain(0.05f, 12, 11);
        p.InnerShadow(shape, Palette.WithAlpha(SKColors.Black, 0.5f), 18, 8);
        using var frame = Shapes.RoundRect(new SKRect(body.Left + 5, body.Top + 5, body.Right - 5, body.Bottom - 5), radius - 5);
        p.Stroke(frame, Ink.Linear(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom), Palette.GoldLight, Palette.Gold, Palette.GoldDark), 4);
    }

    /// <summary>
    /// White whose opacity falls from full at the top to nothing at the bottom along a smooth step, so
    /// it ends without a line; tinted by the screen. A clear pixel rims it, as every sprite's edge is
    /// clear: a screen lays it a little past its edges so that rim stays out of view.
    /// </summary>
    private static void TopShade(Painter p)
    {
        int w = p.Width, h = p.Height;
        p.FillPixels((x, y) =>
        {
            if (x == 0 || y == 0 || x == w - 1 || y == h - 1) return SKColors.Transparent;
            float k = 1f - (y - 1) / (float)(h - 3);
            float a = k * k * (3f - 2f * k);
            return new SKColor(255, 255, 255, (byte)MathF.Round(a * 255f));
        });
    }

    /// <summary>A round gold button with two dark bars.</summary>
    private static void PauseButton(Painter p)
    {
        float c = RoundButton(p);
        foreach (float x in new[] { c - 18, c + 18 })
        {
            var bar = new SKRect(x - 9, c - 30, x + 9, c + 26);
            p.FillRoundRect(bar, 5, new SKColor(0xFF2A1600));
        }
        p.StrokeLine(c - 34, c - 44, c + 10, c - 52, Palette.WithAlpha(Palette.White, 0.6f), 5);
    }

    /// <summary>The same round gold button with a dark cross: the close button of the screens drawn over the game.</summary>
    private static void CloseButton(Painter p)
    {
        float c = RoundButton(p);
        using var cross = new SKPath();
        cross.MoveTo(c - 24, c - 26);
        cross.LineTo(c + 24, c + 22);
        cross.MoveTo(c + 24, c - 26);
        cross.LineTo(c - 24, c + 22);
        p.Stroke(cross, new SKColor(0xFF2A1600), 16);
        p.StrokeLine(c - 34, c - 44, c + 10, c - 52, Palette.WithAlpha(Palette.White, 0.6f), 5);
    }

    // The gold disc both round buttons share; returns its centre.
    private static float RoundButton(Painter p)
    {
        float c = p.Width / 2f;
        using var disc = Shapes.Circle(c, c - 2, 62);
        using var drop = Shapes.Circle(c, c + 4, 62);
        p.Glow(drop, Palette.WithAlpha(SKColors.Black, 0.5f), 5);
        p.Outline(disc, Palette.Ink, 8);
        p.Fill(disc, Ink.Linear(new SKPoint(c, c - 62), new SKPoint(c, c + 62), new SKColor(0xFFFFD45A), new SKColor(0xFFEE8A0A)));
        p.InnerShadow(disc, Palette.WithAlpha(new SKColor(0xFF6A3000), 0.5f), 10, 5);
        return c;
    }

    /// <summary>
    /// The emblem at reveal <paramref name="t"/> (0..1): the flame rises first, the wings open out from
    /// it, and at the end a gold ring closes round both and the whole badge glows.
    /// </summary>
    private static void Emblem(Painter p, float t)
    {
        float c = p.Width / 2f;
        float flame = Smooth(Math.Clamp(t / 0.4f, 0f, 1f));
        float wings = Smooth(Math.Clamp((t - 0.2f) / 0.5f, 0f, 1f));
        float ring = Smooth(Math.Clamp((t - 0.6f) / 0.4f, 0f, 1f));

        if (ring > 0f)
        {
            using var halo = Shapes.Circle(c, c, 300);
            p.Glow(halo, Palette.WithAlpha(Palette.Gold, 0.35f * ring), 40);
            using var arc = new SKPath();
            arc.AddArc(new SKRect(c - 270, c - 270, c + 270, c + 270), -90, 360 * ring);
            p.Stroke(arc, Palette.Ink, 30);
            p.Stroke(arc, Ink.Linear(new SKPoint(c, c - 270), new SKPoint(c, c + 270), Palette.GoldLight, Palette.Gold, Palette.GoldDark), 20);
            p.Stroke(arc, Palette.WithAlpha(Palette.White, 0.5f), 4);
        }

        if (wings > 0f)
        {
            for (int side = -1; side <= 1; side += 2)
            {
                p.Canvas.Save();
                // Each wing swings out about the flame's root.
                p.Canvas.RotateDegrees(side * (1 - wings) * -70, c, c + 70);
                using SKPath wing = Wing(c, c + 40, side);
                p.Outline(wing, Palette.Ink, 14);
                p.Fill(wing, Ink.Linear(new SKPoint(c, c - 140), new SKPoint(c + side * 240, c + 120), Palette.MetalLight, Palette.Sky, Palette.Navy));
                p.InnerShadow(wing, Palette.WithAlpha(Palette.NavyDark, 0.7f), 16, 7);
                p.Canvas.Restore();
            }
        }

        if (flame > 0f)
        {
            float h = 260 * flame;
            using SKPath f = Flame(c, c + 110, 92 * (0.6f + 0.4f * flame), h);
            p.Glow(f, Palette.WithAlpha(Palette.Flame, 0.8f), 18);
            p.Outline(f, Palette.Ink, 12);
            p.Fill(f, Ink.Linear(new SKPoint(c, c + 110 - h), new SKPoint(c, c + 110), Palette.FlameCore, Palette.Flame, new SKColor(0xFFD0300A)));
            using SKPath core = Flame(c, c + 100, 40 * (0.6f + 0.4f * flame), h * 0.55f);
            p.Fill(core, Palette.WithAlpha(Palette.FlameCore, 0.9f));
        }
    }

    private static SKPath Wing(float rootX, float rootY, int side)
    {
        var path = new SKPath();
        path.MoveTo(rootX + side * 40, rootY + 10);
        path.CubicTo(rootX + side * 120, rootY - 160, rootX + side * 230, rootY - 200, rootX + side * 300, rootY - 170);
        path.LineTo(rootX + side * 240, rootY - 110);
        path.LineTo(rootX + side * 280, rootY - 90);
        path.LineTo(rootX + side * 210, rootY - 30);
        path.LineTo(rootX + side * 240, rootY - 5);
        path.CubicTo(rootX + side * 170, rootY + 40, rootX + side * 100, rootY + 50, rootX + side * 40, rootY + 10);
        path.Close();
        return path;
    }

    private static SKPath Flame(float x, float baseY, float halfWidth, float height)
    {
        var path = new SKPath();
        path.MoveTo(x, baseY - height);
        path.CubicTo(x + halfWidth * 0.3f, baseY - height * 0.7f, x + halfWidth * 1.2f, baseY - height * 0.45f, x + halfWidth, baseY - height * 0.18f);
        path.CubicTo(x + halfWidth * 0.85f, baseY, x - halfWidth * 0.85f, baseY, x - halfWidth, baseY - height * 0.18f);
        path.CubicTo(x - halfWidth * 1.2f, baseY - height * 0.45f, x - halfWidth * 0.3f, baseY - height * 0.7f, x, baseY - height);
        path.Close();
        return path;
    }

    private static float Smooth(float x) => x * x * (3 - 2 * x);
}
