using System;
using SkiaSharp;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

// Level 6, the fortress at night: the bastion's sea wall with its lit windows and lamps, a tower on its
// rock, and the searchlight's beam in five angles for its sweep.
internal static partial class LevelSceneryArt
{
    public const int SearchlightWidth = 420;
    public const int SearchlightHeight = 280;

    private static readonly SKColor s_wall = new(0xFF4A4C58);
    private static readonly SKColor s_wallLight = new(0xFF7A7E8E);
    private static readonly SKColor s_wallDark = new(0xFF22242C);
    private static readonly SKColor s_lamp = new(0xFFFFD88A);

    /// <summary>A sea wall along the left edge: stone courses, battlements on the sea side, a round tower and lamps.</summary>
    private static void Bastion(Painter p)
    {
        using SKPath wall = Shapes.Polygon(12, 24, 150, 24, 150, 500, 12, 500);
        WaterShadow(p, wall, 0.6f, 12, 4, 10);
        p.Outline(wall, Palette.Ink, 5);
        p.Fill(wall, Ink.Linear(new SKPoint(0, 0), new SKPoint(150, 0), s_wallDark, s_wall, s_wallLight));
        for (float y = 24; y < 500; y += 18)
        {
            p.StrokeLine(12, y, 150, y, Palette.WithAlpha(Palette.Ink, 0.4f), 1.2f);
            float off = (int)(y / 18) % 2 == 0 ? 0 : 18;
            for (float x = 12 + off; x < 150; x += 36) p.StrokeLine(x, y, x, y + 18, Palette.WithAlpha(Palette.Ink, 0.3f), 1);
        }
        // the walkway and the battlements along the sea side
        p.FillRect(new SKRect(110, 24, 136, 500), Palette.WithAlpha(s_wallDark, 0.7f));
        for (float y = 28; y < 490; y += 22)
        {
            using SKPath merlon = Shapes.RoundRect(new SKRect(136, y, 158, y + 13), 2);
            p.Outline(merlon, Palette.Ink, 3);
            p.Fill(merlon, Ink.Linear(new SKPoint(136, 0), new SKPoint(158, 0), s_wallLight, s_wall));
        }
        // lit windows in the barracks along the inner side
        for (float y = 44; y < 490; y += 46)
        {
            SKRect win = new(30, y, 46, y + 12);
            using SKPath glow = Shapes.RoundRect(win, 3);
            p.Glow(glow, Palette.WithAlpha(s_lamp, 0.7f), 5, SKBlendMode.Plus);
            p.FillRoundRect(win, 3, s_lamp);
            p.FillRect(new SKRect(37, y, 39, y + 12), Palette.WithAlpha(Palette.Ink, 0.6f));
        }
        // the round tower on the wall, lamp on its top
        float tx = 150, ty = 270;
        using SKPath tower = Shapes.Circle(tx, ty, 70);
        WaterShadow(p, tower, 0.55f, 12, 10, 10);
        p.Outline(tower, Palette.Ink, 5);
        p.Fill(tower, Ink.Radial(new SKPoint(tx - 24, ty - 24), 100, s_wallLight, s_wall, s_wallDark));
        Merlons(p, tx, ty, 16, 60, 7);
        p.FillCircle(tx, ty, 46, s_wallDark);
        p.FillCircle(tx, ty, 44, Ink.Radial(new SKPoint(tx - 10, ty - 10), 60, s_wall, s_wallDark));
        Lamp(p, tx, ty, 14);
        foreach (float y in new[] { 60f, 470f }) Lamp(p, 146, y, 7);
    }

    /// <summary>A round tower's battlements: <paramref name="count"/> merlons of radius <paramref name="r"/> on a ring of radius <paramref name="ring"/>.</summary>
    private static void Merlons(Painter p, float cx, float cy, int count, float ring, float r)
    {
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.Tau / count;
            using SKPath merlon = Shapes.Circle(cx + MathF.Cos(a) * ring, cy + MathF.Sin(a) * ring, r);
            p.Outline(merlon, Palette.Ink, 2.5f);
            p.Fill(merlon, s_wallLight);
        }
    }

    private static void Lamp(Painter p, float x, float y, float r)
    {
        using SKPath halo = Shapes.Circle(x, y, r * 1.6f);
        p.Glow(halo, Palette.WithAlpha(s_lamp, 0.75f), r, SKBlendMode.Plus);
        p.FillCircle(x, y, r, Palette.Ink);
        p.FillCircle(x, y, r * 0.75f, Ink.Radial(new SKPoint(x - r * 0.2f, y - r * 0.2f), r, Palette.White, s_lamp, new SKColor(0xFFE09A30)));
    }

    /// <summary>A round tower on its own rock in the sea, battlements and a lamp on top, windows lit.</summary>
    private static void FortTower(Painter p)
    {
        float c = p.CentreX;
        using SKPath rock = Shapes.Blob(c, c, 96, 88, 0.2f, 401, 14);
        WaterShadow(p, rock, 0.55f, 8, 10, 8);
        p.GlowStroke(rock, Palette.WithAlpha(new SKColor(0xFF9DB6DE), 0.35f), 4, 3);
        p.Outline(rock, Palette.Ink, 4);
        p.Fill(rock, Ink.Linear(new SKPoint(c - 110, c - 100), new SKPoint(c + 110, c + 100), new SKColor(0xFF3E4450), new SKColor(0xFF22262E), new SKColor(0xFF0E1014)));
        using SKPath tower = Shapes.Circle(c, c, 72);
        p.Outline(tower, Palette.Ink, 5);
        p.Fill(tower, Ink.Radial(new SKPoint(c - 24, c - 24), 100, s_wallLight, s_wall, s_wallDark));
        Merlons(p, c, c, 14, 62, 7.5f);
        p.FillCircle(c, c, 48, Ink.Radial(new SKPoint(c - 10, c - 10), 60, s_wall, s_wallDark));
        for (int i = 0; i < 4; i++)
        {
            float a = MathF.PI / 4 + i * MathF.PI / 2;
            float x = c + MathF.Cos(a) * 32, y = c + MathF.Sin(a) * 32;
            SKRect win = new(x - 5, y - 5, x + 5, y + 5);
            using SKPath glow = Shapes.RoundRect(win, 2);
            p.Glow(glow, Palette.WithAlpha(s_lamp, 0.7f), 4, SKBlendMode.Plus);
            p.FillRoundRect(win, 2, s_lamp);
        }
        Lamp(p, c, c, 15);
    }

    /// <summary>
    /// The searchlight's beam from the middle of the sprite's bottom edge, turned <paramref name="angle"/>
    /// degrees from straight up: a pale cone fading out with its pool of light on the water.
    /// </summary>
    private static void Searchlight(Painter p, float angle)
    {
        float ox = SearchlightWidth / 2f, oy = SearchlightHeight - 6;
        p.Canvas.Save();
        p.Canvas.RotateDegrees(angle, ox, oy);
        const float length = 240, spread = 44;
        using var cone = new SKPath();
        cone.MoveTo(ox - 5, oy);
        cone.LineTo(ox - spread, oy - length);
        cone.QuadTo(ox, oy - length - 18, ox + spread, oy - length);
        cone.LineTo(ox + 5, oy);
        cone.Close();
        p.Fill(cone, Ink.Linear(new SKPoint(ox, oy), new SKPoint(ox, oy - length),
            Palette.WithAlpha(new SKColor(0xFFFFF6D0), 0.5f), Palette.WithAlpha(new SKColor(0xFFFFF0C0), 0.18f)));
        using SKPath pool = Shapes.Ellipse(ox, oy - length + 6, spread * 0.95f, 20);
        p.Glow(pool, Palette.WithAlpha(new SKColor(0xFFFFF6D8), 0.4f), 8);
        p.Canvas.Restore();
    }
}
