using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>Shots, bullets, Sam's missile and its blast, and Michael's shield.</summary>
internal static class WeaponArt
{
    public static void Register(SpriteCatalog catalog)
    {
        catalog.Add(SpriteNames.PlayerShot, () => Painter.Paint(SpriteNames.PlayerShot, 24, 60, PlayerShot));
        catalog.Add(SpriteNames.EnemyShot, () => Painter.Paint(SpriteNames.EnemyShot, 32, 32, EnemyShot));
        catalog.Add(SpriteNames.BulletHell, () => Painter.Paint(SpriteNames.BulletHell, 36, 36, BulletHell));
        catalog.Add(SpriteNames.Missile, () => Painter.Paint(SpriteNames.Missile, 32, 80, Missile));
        catalog.Add(SpriteNames.Shield, () => Painter.Paint(SpriteNames.Shield, 192, 192, Shield));
        for (int i = 0; i < SpriteNames.MissileBlast.Count; i++)
        {
            // Both locals are declared inside the loop so that each lambda captures its own pair;
            // capturing i instead would leave them all reading its final value.
            string name = SpriteNames.MissileBlast[i];
            // Progress runs from 0 on the first frame to 1 on the last, so five names would give
            // 0, 0.25, 0.5, 0.75 and 1. The list needs at least two names, as one would divide
            // zero by zero.
            float t = i / (float)(SpriteNames.MissileBlast.Count - 1);
            catalog.Add(name, () => Painter.Paint(name, 256, 256, p => MissileBlast(p, t)));
        }
    }

    /// <summary>A hot yellow streak with a white core, pointing up.</summary>
    private static void PlayerShot(Painter p)
    {
        float cx = p.CentreX;
        // The streak is laid out on a 52-pixel-high design and shifted to the middle: a height of
        // 60 moves it down by 4.
        p.Canvas.Translate(0, (p.Height - 52) / 2f);
        using var halo = Shapes.RoundRect(new SKRect(cx - 5.5f, 5, cx + 5.5f, 47), 5.5f);
        p.Glow(halo, Palette.WithAlpha(new SKColor(0xFFFFB020), 0.9f), 3.5f);
        using var body = new SKPath();
        body.MoveTo(cx, 4);
        body.CubicTo(cx + 5, 12, cx + 4.5f, 34, cx + 2.5f, 46);
        body.LineTo(cx - 2.5f, 46);
        body.CubicTo(cx - 4.5f, 34, cx - 5, 12, cx, 4);
        body.Close();
        p.Fill(body, Ink.Linear(new SKPoint(cx, 4), new SKPoint(cx, 46),
            new[] { Palette.White, new SKColor(0xFFFFF27A), new SKColor(0xFFFFA21A), Palette.WithAlpha(new SKColor(0xFFFF7A00), 0.2f) },
            new[] { 0f, 0.3f, 0.75f, 1f }));
        using var core = Shapes.RoundRect(new SKRect(cx - 1.4f, 7, cx + 1.4f, 34), 1.4f);
        p.Fill(core, Palette.White);
    }

    /// <summary>
    /// The core every enemy bullet shows: a hot magenta that no level's scenery uses, so a bullet reads
    /// over sea, sand, ice, lava and the fortress's lamps and searchlights alike.
    /// </summary>
    public static readonly SKColor BulletCore = new(0xFFFF1FCF);

    /// <summary>A glossy magenta orb in a dark rim, with a pale ring that lifts it off dark water.</summary>
    private static void EnemyShot(Painter p)
    {
        float c = p.CentreX;
        p.FillCircle(c, c, 13f, Palette.Ink);
        p.FillCircle(c, c, 11.2f, new SKColor(0xFFFFE0F6));
        p.FillCircle(c, c, 9.6f, Ink.Radial(new SKPoint(c, c), 9.6f,
            new[] { BulletCore, BulletCore, new SKColor(0xFFC80A9E), new SKColor(0xFF6A0054) }, new[] { 0f, 0.45f, 0.8f, 1f }));
        p.FillCircle(c - 3.2f, c - 3.6f, 2.3f, Palette.WithAlpha(Palette.White, 0.9f));
    }

    /// <summary>
    /// The fan weapon's bullet: the same magenta core inside a pale ring and a dark rim, with a faint
    /// glow; larger than the plain shot, so the fans read as their own.
    /// </summary>
    private static void BulletHell(Painter p)
    {
        float c = p.CentreX;
        using var halo = Shapes.Circle(c, c, 12);
        p.Glow(halo, Palette.WithAlpha(BulletCore, 0.8f), 3f);
        p.FillCircle(c, c, 12.5f, new SKColor(0xFF1E0628));
        p.FillCircle(c, c, 10.2f, Ink.Radial(new SKPoint(c, c), 10.2f,
            new[] { new SKColor(0xFFFFFFFF), new SKColor(0xFFFFD2F4), new SKColor(0xFFFF8AE4) }, new[] { 0.5f, 0.75f, 1f }));
        p.FillCircle(c, c, 6.2f, Ink.Radial(new SKPoint(c, c), 6.2f, new[] { BulletCore, BulletCore, new SKColor(0xFFB00A8C) }, new[] { 0f, 0.6f, 1f }));
        p.FillCircle(c - 2.2f, c - 2.4f, 1.4f, Palette.WithAlpha(Palette.White, 0.9f));
    }

    /// <summary>Sam's missile, nose up: a white body with green bands, four fins and a rocket flame.</summary>
    private static void Missile(Painter p)
    {
        float cx = p.CentreX;
        p.Canvas.Translate(0, (p.Height - 76) / 2f);
        ShipColours c = Palette.Sam;
        using var flame = new SKPath();
        flame.MoveTo(cx - 4, 54);
        flame.CubicTo(cx - 4, 62, cx - 1, 68, cx, 71);
        flame.CubicTo(cx + 1, 68, cx + 4, 62, cx + 4, 54);
        flame.Close();
        // The flame's flat top meets the tail at y 54. Plus blending adds the glow's colour to
        // what is already there instead of covering it.
        p.Glow(flame, Palette.WithAlpha(Palette.Flame, 0.9f), 3f, SKBlendMode.Plus);
        p.Fill(flame, Ink.Linear(new SKPoint(cx, 54), new SKPoint(cx, 71), Palette.FlameCore, Palette.Flame, Palette.WithAlpha(Palette.Flame, 0)));

        using var fins = Shapes.Mirrored(cx, 0, 38, 5, 44, 11, 54, 11, 57, 0, 54);
        using var body = new SKPath();
        body.MoveTo(cx, 4);
        body.CubicTo(cx + 4.5f, 10, cx + 5, 16, cx + 5, 22);
        body.LineTo(cx + 5, 54);
        body.LineTo(cx - 5, 54);
        body.LineTo(cx - 5, 22);
        body.CubicTo(cx - 5, 16, cx - 4.5f, 10, cx, 4);
        body.Close();
        // Both outlines are drawn before either fill, so the fills hide the dark lines where fins
        // and body overlap and the two read as one shape.
        p.Outline(fins, Palette.Ink, 3f);
        p.Outline(body, Palette.Ink, 3f);
        p.Fill(fins, Ink.Linear(new SKPoint(cx - 11, 0), new SKPoint(cx + 11, 0), c.Main, c.Dark));
        p.Fill(body, Ink.Linear(new SKPoint(cx - 5, 0), new SKPoint(cx + 5, 0), Palette.White, Palette.MetalLight, Palette.Metal));
        p.Canvas.Save();
        // The bands are 12 wide against a body of 10, so the clip trims them to the hull and to
        // the curve of the nose.
        p.Canvas.ClipPath(body, SKClipOperation.Intersect, true);
        p.FillRect(new SKRect(cx - 6, 0, cx + 6, 15), Ink.Linear(new SKPoint(cx - 5, 0), new SKPoint(cx + 5, 0), c.Light, c.Main, c.Dark));
        p.FillRect(new SKRect(cx - 6, 30, cx + 6, 33), c.Main);
        p.FillRect(new SKRect(cx - 6, 46, cx + 6, 54), Palette.MetalDark);
        p.Canvas.Restore();
        p.StrokeLine(cx - 1.8f, 16, cx - 1.8f, 45, Palette.WithAlpha(Palette.White, 0.8f), 1.2f);
    }

    /// <summary>Michael's shield: a glassy bubble with a bright rim, a faint hex weave and a highlight.</summary>
    private static void Shield(Painter p)
    {
        // On the 192-pixel canvas a radius of 80 leaves 16 pixels on each side for the glow.
        float c = p.CentreX, r = 80;
        using var bubble = Shapes.Circle(c, c, r);
        p.GlowStroke(bubble, Palette.WithAlpha(new SKColor(0xFF5CF2FF), 0.8f), 8, 5);
        p.Fill(bubble, Ink.Radial(new SKPoint(c, c), r,
            new[] { Palette.WithAlpha(new SKColor(0xFF5CF2FF), 0.04f), Palette.WithAlpha(new SKColor(0xFF5CF2FF), 0.14f), Palette.WithAlpha(new SKColor(0xFF8FF8FF), 0.5f) },
            new[] { 0f, 0.7f, 1f }));
        p.Canvas.Save();
        p.Canvas.ClipPath(bubble, SKClipOperation.Intersect, true);
        // The grid reaches one hexagon size past the radius so the weave has no gaps at the edge;
        // the clip cuts off the surplus.
        using (var hexes = HexGrid(c, c, 14, r + 14))
            p.Stroke(hexes, Palette.WithAlpha(new SKColor(0xFFBFFBFF), 0.16f), 1.2f);
        p.Canvas.Restore();
        // The rim is stroked after Restore because the line straddles the circle, and the clip
        // would remove its outer half.
        p.Stroke(bubble, Palette.WithAlpha(new SKColor(0xFFD8FEFF), 0.95f), 2.2f);
        using var arc = new SKPath();
        // Angles run clockwise from the right, so 200 to 255 degrees puts the highlight at the
        // upper left, 12 pixels inside the rim.
        arc.AddArc(new SKRect(c - r + 12, c - r + 12, c + r - 12, c + r - 12), 200, 55);
        p.GlowStroke(arc, Palette.WithAlpha(Palette.White, 0.9f), 5, 2.5f);
        p.Stroke(arc, Palette.WithAlpha(Palette.White, 0.9f), 2.5f);
        p.FillCircle(c + r * 0.5f, c + r * 0.55f, 3, Palette.WithAlpha(Palette.White, 0.6f));
    }

    /// <summary>Sam's missile going off: a green-white shock ring round a fireball, then smoke.</summary>
    private static void MissileBlast(Painter p, float t)
    {
        float c = p.CentreX;
        // The ring has faded out by 0.9; the test also keeps the base of the power below from
        // going negative, which would give NaN.
        if (t < 0.9f)
        {
            float a = MathF.Pow(1 - t / 0.9f, 1.3f);
            // The square root makes the ring spring out and then slow: radius 50 at t 0, 85 at
            // 0.25 and about 116 at 0.9, still inside the 128 from centre to edge.
            using var ring = Shapes.Circle(c, c, 50 + 70 * MathF.Sqrt(t));
            p.GlowStroke(ring, Palette.WithAlpha(Palette.Sam.Glow, 0.85f * a), 12 * (1 - t) + 3, 5);
            p.Stroke(ring, Palette.WithAlpha(Palette.White, 0.8f * a), 3 * (1 - t) + 0.8f);
        }
        ExplosionArt.Fireball(p, c, c, 88, t * 0.92f, 21);
    }

    /// <summary>Pointy-top hexagons covering a square of half size <paramref name="extent"/>.</summary>
    private static SKPath HexGrid(float cx, float cy, float size, float extent)
    {
        // The caller owns the returned path and must dispose of it.
        var path = new SKPath();
        float w = MathF.Sqrt(3) * size, h = 1.5f * size;
        // Rounding down and adding one covers the extent on both sides: size 14 and extent 94 give
        // rows -5..5 and columns -4..4.
        int rows = (int)(extent / h) + 1, cols = (int)(extent / w) + 1;
        for (int row = -rows; row <= rows; row++)
        {
            for (int col = -cols; col <= cols; col++)
            {
                // Odd rows shift by half a width to interlock. The test is "not 0" because -1 % 2
                // is -1 in C#, so comparing with 1 would miss the odd rows above the centre.
                float x = cx + col * w + (row % 2 != 0 ? w / 2 : 0), y = cy + row * h;
                for (int k = 0; k < 6; k++)
                {
                    // Starting at 30 degrees and stepping by 60 puts corners at 90 and 270, which
                    // makes the hexagons pointy-top.
                    float a = MathF.PI / 6 + k * MathF.PI / 3;
                    float px = x + size * MathF.Cos(a), py = y + size * MathF.Sin(a);
                    if (k == 0) path.MoveTo(px, py); else path.LineTo(px, py);
                }
                path.Close();
            }
        }
        return path;
    }
}
