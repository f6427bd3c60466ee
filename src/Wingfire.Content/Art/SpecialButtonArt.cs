/*
 * Paints the round button for a pilot's special and registers its looks in the sprite catalogue.
 * Register only stores builders; a picture is made when the catalogue first asks for it, through
 * Paint. Paint works from back to front (shadow, ring, disc, refill, icon, gloss, badge), so
 * moving a step changes what covers what. The helpers share only the geometry constants, and the
 * icon helpers hand back paths that DrawIcon disposes.
 */
using System;
using SkiaSharp;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Art;

/// <summary>
/// The on-screen special button, one set per ship: ready with its icon glowing ("Full"), greyed while the special
/// runs ("Empty"), and refilling from the bottom during the cooldown ("Loading", and "LoadingFast" with the
/// upgrade: a gold ring and a fast-forward badge). Icons: Ross's rapid-fire bolts, Sam's missile, Michael's shield.
/// </summary>
internal static class SpecialButtonArt
{
    public const int Size = 256;
    private const float Centre = Size / 2f;
    /// <summary>
    /// The ring is filled as a whole circle and the disc painted over it, so the visible rim is the
    /// difference of the two radii, 110 - 92 = 18 pixels.
    /// </summary>
    private const float RingRadius = 110;
    private const float DiscRadius = 92;

    private enum Look { Full, Empty, Loading }

    public static void Register(SpriteCatalog catalog)
    {
        foreach (Pilot pilot in SpriteNames.Pilots)
        {
            Pilot who = pilot;
            string full = SpriteNames.SpecialFull(who), empty = SpriteNames.SpecialEmpty(who);
            // Paint reads fill and fast only for Loading, so the values passed here for Full and
            // Empty don't affect the picture.
            catalog.Add(full, () => Paint(full, who, Look.Full, 1, false));
            catalog.Add(empty, () => Paint(empty, who, Look.Empty, 0, false));
            for (int step = 0; step < SpriteNames.LoadingSteps; step++)
            {
                // steps stop short of full: the "Full" look is the last one
                float fill = (step + 1) / (SpriteNames.LoadingSteps + 1f);
                // These and fill are declared inside the loop body, so each stored builder keeps
                // its own values when it runs later. With 8 steps fill goes from 1/9 (about 0.11)
                // to 8/9 (about 0.89).
                string slow = SpriteNames.SpecialLoading(who, step), fast = SpriteNames.SpecialLoadingFast(who, step);
                catalog.Add(slow, () => Paint(slow, who, Look.Loading, fill, false));
                catalog.Add(fast, () => Paint(fast, who, Look.Loading, fill, true));
            }
        }
    }

    /// <summary>
    /// The name must be the one the builder was registered under, since the catalogue throws when
    /// the finished sprite carries another.
    /// </summary>
    private static Sprite Paint(string name, Pilot pilot, Look look, float fill, bool fast)
    {
        using var p = new Painter(Size, Size);
        ShipColours c = Palette.Of(pilot);
        const float m = Centre;

        using var ring = Shapes.Circle(m, m, RingRadius);
        using var shadow = Shapes.Circle(m, m + 7, RingRadius);
        p.Glow(shadow, Palette.WithAlpha(SKColors.Black, 0.5f), 6);
        if (look == Look.Full) p.GlowStroke(ring, Palette.WithAlpha(c.Glow, 0.9f), 12, 7, SKBlendMode.Plus);

        p.Outline(ring, Palette.Ink, 6);
        SKColor[] rim = look == Look.Full
            ? new[] { Palette.GoldLight, Palette.Gold, Palette.GoldDark }
            : new[] { Palette.MetalLight, Palette.Metal, Palette.MetalDark };
        p.Fill(ring, Ink.Linear(new SKPoint(m, m - RingRadius), new SKPoint(m, m + RingRadius), rim));

        using var disc = Shapes.Circle(m, m, DiscRadius);
        p.Outline(disc, Palette.WithAlpha(Palette.Ink, 0.8f), 4);
        if (look == Look.Full)
            p.Fill(disc, Ink.Radial(new SKPoint(m - 25, m - 30), DiscRadius * 1.5f, c.Light, c.Main, c.Dark));
        else
            p.Fill(disc, Ink.Radial(new SKPoint(m - 25, m - 30), DiscRadius * 1.5f, new SKColor(0xFF737986), new SKColor(0xFF454A56), new SKColor(0xFF24272E)));

        if (look == Look.Loading) Refill(p, disc, c, fill, fast);

        p.InnerShadow(disc, Palette.WithAlpha(SKColors.Black, 0.6f), 12, 6);
        DrawIcon(p, pilot, c, look == Look.Full);

        // gloss over the top of the disc
        p.Canvas.Save();
        // The gloss ellipse starts at y = 30, above the disc's top edge at 36, so it is cut to the
        // disc. The clip has to be lifted before the badge, most of which lies outside the disc.
        p.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        using var gloss = Shapes.Ellipse(m, m - 52, 78, 46);
        p.Fill(gloss, Ink.Linear(new SKPoint(m, m - 98), new SKPoint(m, m - 6),
            Palette.WithAlpha(Palette.White, look == Look.Full ? 0.4f : 0.2f), Palette.WithAlpha(Palette.White, 0f)));
        p.Canvas.Restore();

        if (look == Look.Loading && fast) FastBadge(p);
        return p.ToSprite(name, 1f);
    }

    /// <summary>The ship's colour rising from the bottom of the disc, and a progress arc round the ring.</summary>
    private static void Refill(Painter p, SKPath disc, ShipColours c, float fill, bool fast)
    {
        const float m = Centre;
        // Y grows downwards, so a fuller button has a smaller level: fill 1/9 puts the surface at
        // 220 - 184 / 9, about 199.6, and 8/9 at about 56.4.
        float level = m + DiscRadius - 2 * DiscRadius * fill;
        using var liquid = new SKPath();
        liquid.MoveTo(m - DiscRadius, Size);
        liquid.LineTo(m - DiscRadius, level);
        for (int i = 1; i <= 16; i++)
        {
            // Sixteen steps of 11.5 pixels cross the disc, and the sine repeats every 8 steps, so
            // the surface shows two waves, 4 pixels either way, and ends back at level.
            float x = m - DiscRadius + i * (2 * DiscRadius / 16);
            liquid.LineTo(x, level + 4 * MathF.Sin(i * MathF.PI / 4));
        }
        liquid.LineTo(m + DiscRadius, Size);
        liquid.Close();
        SKColor tone = fast ? Palette.Mix(c.Main, Palette.Gold, 0.25f) : c.Main;
        p.Canvas.Save();
        // The liquid is a box reaching down to the image's edge; the clip gives it the disc's
        // round shape and hides its base, so the white stroke shows mainly along the wavy surface.
        p.Canvas.ClipPath(disc, SKClipOperation.Intersect, true);
        p.Fill(liquid, Ink.Linear(new SKPoint(0, level), new SKPoint(0, m + DiscRadius),
            Palette.WithAlpha(Palette.Desaturate(c.Light, 0.8f), 0.95f), Palette.WithAlpha(Palette.Desaturate(tone, 0.8f), 0.95f), Palette.WithAlpha(c.Dark, 0.95f)));
        p.Stroke(liquid, Palette.WithAlpha(Palette.White, 0.55f), 2.5f);
        p.Canvas.Restore();

        using var arc = new SKPath();
        float r = RingRadius - 8;
        // The arc runs at radius 102, on the rim between the disc's 92 and the ring's 110, so the
        // disc clip must be gone by now. It starts at twelve o'clock and sweeps clockwise: 40
        // degrees at 1/9, 320 at 8/9.
        arc.AddArc(new SKRect(m - r, m - r, m + r, m + r), -90, 360 * fill);
        SKColor arcColour = fast ? Palette.Gold : c.Glow;
        p.GlowStroke(arc, Palette.WithAlpha(arcColour, 0.8f), 9, 3, SKBlendMode.Plus);
        p.Stroke(arc, Palette.Mix(arcColour, Palette.White, 0.35f), 6);
    }

    /// <summary>A gold fast-forward badge at the lower right: the halved cooldown.</summary>
    private static void FastBadge(Painter p)
    {
        float x = Centre + 80, y = Centre + 80;
        using var badge = Shapes.Circle(x, y, 30);
        p.Glow(badge, Palette.WithAlpha(SKColors.Black, 0.5f), 4);
        p.Outline(badge, Palette.Ink, 5);
        p.Fill(badge, Ink.Linear(new SKPoint(x, y - 30), new SKPoint(x, y + 30), Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        foreach (float dx in new[] { -10f, 6f })
        {
            using var chevron = Shapes.Polygon(x + dx - 7, y - 14, x + dx + 9, y, x + dx - 7, y + 14);
            p.Fill(chevron, Palette.Ink);
        }
    }

    /// <summary>
    /// Any pilot but Ross and Sam falls through to the shield, while the star is added for Michael
    /// alone. Sam's flame goes down before the icon so that the missile covers its root.
    /// </summary>
    private static void DrawIcon(Painter p, Pilot pilot, ShipColours c, bool lit)
    {
        if (pilot == Pilot.Sam)
        {
            using var flame = Shapes.Polygon(Centre - 11, Centre + 50, Centre + 11, Centre + 50, Centre, Centre + 96);
            // Turned by the same angle about the same point as the missile, so it stays on the
            // tail; change both together. The gradient below isn't turned with the path, so its
            // end points are given in turned positions, towards the lower left.
            flame.Transform(SKMatrix.CreateRotationDegrees(40, Centre, Centre));
            if (lit) p.Glow(flame, Palette.WithAlpha(Palette.Flame, 0.9f), 6, SKBlendMode.Plus);
            p.Fill(flame, lit ? Ink.Linear(new SKPoint(Centre - 20, Centre + 40), new SKPoint(Centre - 55, Centre + 70), Palette.FlameCore, Palette.Flame)
                              : Ink.Solid(new SKColor(0xFF6A707A)));
        }
        using SKPath icon = pilot switch
        {
            Pilot.Ross => Bolts(),
            Pilot.Sam => MissileIcon(),
            _ => ShieldIcon(),
        };
        if (lit) p.Glow(icon, Palette.WithAlpha(c.Glow, 0.95f), 9, SKBlendMode.Plus);
        p.Outline(icon, Palette.WithAlpha(Palette.Ink, lit ? 1f : 0.6f), 8);
        if (lit)
            p.Fill(icon, Ink.Linear(new SKPoint(Centre, Centre - 55), new SKPoint(Centre, Centre + 55), Palette.White, Palette.Mix(c.Glow, Palette.White, 0.4f)));
        else
            p.Fill(icon, Ink.Linear(new SKPoint(Centre, Centre - 55), new SKPoint(Centre, Centre + 55), new SKColor(0xFFB4B9C2), new SKColor(0xFF7C828E)));

        // Michael's shield carries his star
        if (pilot == Pilot.Michael)
        {
            using SKPath star = Shapes.Star(Centre, Centre - 6, 24, 10, 5);
            p.Fill(star, lit ? c.Main : new SKColor(0xFF5A606C));
        }
    }

    /// <summary>Three bullets side by side, the middle one ahead, with speed lines: rapid fire.</summary>
    private static SKPath Bolts()
    {
        var path = new SKPath();
        foreach (float dx in new[] { -32f, 0f, 32f })
        {
            // The middle bullet starts at y = 70 and the outer two at 84; the rest is measured
            // from top, so the dash under each bullet shifts with it.
            float top = Centre - (dx == 0 ? 58 : 44);
            float x = Centre + dx;
            using var bullet = new SKPath();
            bullet.MoveTo(x, top);
            bullet.CubicTo(x + 10, top + 10, x + 10, top + 22, x + 10, top + 30);
            bullet.LineTo(x + 10, top + 62);
            bullet.LineTo(x - 10, top + 62);
            bullet.LineTo(x - 10, top + 30);
            bullet.CubicTo(x - 10, top + 22, x - 10, top + 10, x, top);
            bullet.Close();
            path.AddPath(bullet);
            path.AddRoundRect(new SKRect(x - 4, top + 70, x + 4, top + 92), 4, 4);
        }
        return path;
    }

    /// <summary>A missile flying up and to the right.</summary>
    private static SKPath MissileIcon()
    {
        var upright = new SKPath();
        float x = Centre;
        upright.MoveTo(x, Centre - 64);
        upright.CubicTo(x + 14, Centre - 48, x + 14, Centre - 36, x + 14, Centre - 24);
        upright.LineTo(x + 14, Centre + 26);
        upright.LineTo(x + 32, Centre + 48);
        upright.LineTo(x + 14, Centre + 46);
        upright.LineTo(x + 10, Centre + 54);
        upright.LineTo(x - 10, Centre + 54);
        upright.LineTo(x - 14, Centre + 46);
        upright.LineTo(x - 32, Centre + 48);
        upright.LineTo(x - 14, Centre + 26);
        upright.LineTo(x - 14, Centre - 24);
        upright.CubicTo(x - 14, Centre - 36, x - 14, Centre - 48, x, Centre - 64);
        upright.Close();
        // The outline is built upright, where its two sides are plain mirrors, and turned last:
        // the nose goes from (128, 64) to about (169, 79).
        upright.Transform(SKMatrix.CreateRotationDegrees(40, Centre, Centre));
        return upright;
    }

    /// <summary>A heater shield.</summary>
    private static SKPath ShieldIcon()
    {
        var path = new SKPath();
        // The shield runs from y = 72 to 188; its left half repeats the right one mirrored and in
        // reverse, to close at the top.
        float x = Centre, top = Centre - 56;
        path.MoveTo(x, top);
        path.CubicTo(x + 20, top + 12, x + 36, top + 12, x + 48, top + 8);
        path.CubicTo(x + 50, top + 60, x + 36, top + 96, x, top + 116);
        path.CubicTo(x - 36, top + 96, x - 50, top + 60, x - 48, top + 8);
        path.CubicTo(x - 36, top + 12, x - 20, top + 12, x, top);
        path.Close();
        return path;
    }
}
