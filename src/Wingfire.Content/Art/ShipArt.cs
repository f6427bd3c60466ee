/*
 * Draws a plane from a ShipDesign and hands the catalog a builder for each pilot, weapon level and
 * bank, with a flash silhouette per pilot and level. Register supplies the builders; Build then
 * sets up a canvas, applies the roll, calls DrawPlane and shades the result. DrawPlane works only
 * in design coordinates with the nose towards y = 0, so placing and rolling are left to the canvas
 * matrix its caller has set. The painting steps depend on their order, because later ones cover or
 * tint what earlier ones left.
 */
using System;
using System.Collections.Generic;
using SkiaSharp;
using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Art;

/// <summary>
/// The three player ships at their three weapon levels, level and banking, plus the white respawn flash.
/// A ship is about one world unit across at 100 pixels a unit. Designs are laid out on a 120-pixel square; the
/// sprite is a little larger so flames, glows and the nearer wing of a bank stay inside it.
/// </summary>
internal static partial class ShipArt
{
    public const int DesignSize = 120;
    /// <summary>
    /// The centre line, x = 60. Designs measure their left and right offsets from it, and the roll
    /// pivots on it, so it must stay at half the design size.
    /// </summary>
    public const float Axis = DesignSize / 2f;
    public const int Size = 128;

    /// <summary>Where the design square sits in the sprite: centred across, high, since the exhaust trails below.</summary>
    public const float OffsetX = (Size - DesignSize) / 2f;
    /// <summary>
    /// With 128 - 120 = 8 spare pixels, this leaves 2 above the design square and 6 below it.
    /// </summary>
    public const float OffsetY = 2f;

    public static void Register(SpriteCatalog catalog)
    {
        foreach (Pilot pilot in SpriteNames.Pilots)
        {
            ShipDesign design = DesignOf(pilot);
            for (int level = 1; level <= SpriteNames.WeaponLevels; level++)
            {
                // A for loop has one variable shared by all its lambdas, so a builder run after
                // the loop would see the final value, WeaponLevels + 1. The copy gives each
                // builder its own level.
                int lv = level;
                foreach (ShipBank bank in new[] { ShipBank.Level, ShipBank.Left, ShipBank.Right })
                {
                    string name = SpriteNames.Ship(pilot, lv, bank);
                    ShipBank b = bank;
                    catalog.Add(name, () => Build(name, design, lv, b));
                }
                // The flash builder fetches the finished sprite of this name from the catalog
                // instead of drawing the plane again, so its shape follows any change to the
                // design.
                string baseName = SpriteNames.Ship(pilot, lv);
                string flashName = SpriteNames.ShipFlash(pilot, lv);
                catalog.Add(flashName, () => Silhouette.White(flashName, catalog.Get(baseName)));
            }
        }
    }

    /// <summary>
    /// Register calls this directly, not inside a builder, so a pilot listed there without an arm
    /// here throws during registration.
    /// </summary>
    public static ShipDesign DesignOf(Pilot pilot) => pilot switch
    {
        Pilot.Ross => Ross,
        Pilot.Sam => Sam,
        Pilot.Michael => Michael,
        _ => throw new ArgumentOutOfRangeException(nameof(pilot), pilot, "unknown pilot"),
    };

    private static Sprite Build(string name, ShipDesign design, int level, ShipBank bank)
    {
        using var p = new Painter(Size, Size);
        p.Canvas.Save();
        p.Canvas.Translate(OffsetX, OffsetY);
        ApplyBank(p.Canvas, bank);
        DrawPlane(p, design, level);
        p.Canvas.Restore();
        // This runs after Restore, so the shading is laid out in sprite pixels and is not itself
        // offset or rolled.
        if (bank != ShipBank.Level) ShadeBank(p, bank);
        return p.ToSprite(name);
    }

    /// <summary>
    /// Rolls the drawing: the wing that dips moves away from the camera and shrinks (a perspective divide), the
    /// other comes closer; the whole plane also narrows a little, as a rolled plane does from above.
    /// </summary>
    private static void ApplyBank(SKCanvas canvas, ShipBank bank)
    {
        if (bank == ShipBank.Level) return;
        // The divisor is 1 + k * dx, where dx is the distance right of the axis. For a right bank,
        // dx = 44 lands at 0.82 * 44 / 1.15, about 31, while dx = -44 lands at about -42, so the
        // right wing shrinks.
        float k = bank == ShipBank.Right ? 0.0034f : -0.0034f;
        var roll = new SKMatrix
        {
            ScaleX = 0.82f,
            ScaleY = 1f,
            Persp0 = k,
            Persp2 = 1f,
        };
        // The last call acts on points first: the design's centre moves to the origin, is rolled
        // there, then moves back. Without this pair the divide would pivot on the square's left
        // edge and shift the plane sideways.
        canvas.Translate(Axis, Axis);
        canvas.Concat(in roll);
        canvas.Translate(-Axis, -Axis);
    }

    private static void ShadeBank(Painter p, ShipBank bank)
    {
        var (colours, stops) = Palette.LightToShadow(0.2f, 0.42f);
        // the raised wing catches the light; the gradient runs toward the wing that dips
        float raised = bank == ShipBank.Right ? p.CentreX - 45 : p.CentreX + 45;
        float dipped = bank == ShipBank.Right ? p.CentreX + 45 : p.CentreX - 45;
        // SrcATop keeps the alpha already on the canvas, so a rectangle over the whole sprite
        // tints painted pixels and leaves the empty ones transparent.
        p.FillRect(new SKRect(0, 0, Size, Size), Ink.Linear(new SKPoint(raised, 0), new SKPoint(dipped, 0), colours, stops), SKBlendMode.SrcATop);
    }

    /// <summary>Paints a plane (nose up) in place: exhaust, outline, pieces, light, markings, canopy, weapons.</summary>
    public static void DrawPlane(Painter p, ShipDesign d, int level)
    {
        // Parts is a factory, and this method disposes the paths it returns at the end. A design
        // must therefore build new paths on each call and not hand out cached ones.
        List<ShipPart> parts = d.Parts();
        using SKPath silhouette = ShipPart.Union(parts);
        ShipColours c = d.Colours;

        // Flames go down first so that the hull covers their roots.
        foreach (var (x, y, w) in d.Exhausts) Exhaust(p, x, y, w, level >= 3 ? c.Glow : Palette.Flame);

        p.Outline(silhouette, Palette.Ink, 4.5f);
        // List order is stacking order: a fuselage listed last covers the wing roots.
        foreach (ShipPart part in parts)
        {
            p.Fill(part.Path, ToneInk(part.Tone, c, part.Path.Bounds));
            p.Stroke(part.Path, Palette.WithAlpha(Palette.Ink, 0.55f), 1.1f);
        }

        // light from ahead over the whole plane
        var (light, stops) = Palette.LightToShadow(0.3f, 0.32f, 0.45f);
        p.Shade(silhouette, Ink.Linear(new SKPoint(Axis, 8), new SKPoint(Axis, 112), light, stops));

        if (d.Markings is not null)
        {
            // Markings may run past the hull and are cut to its outline. The clip must be undone
            // before the pods and cannons, which can stick out beyond it.
            p.Canvas.Save();
            p.Canvas.ClipPath(silhouette, SKClipOperation.Intersect, true);
            d.Markings(p);
            p.Canvas.Restore();
        }

        p.InnerShadow(silhouette, Palette.WithAlpha(Palette.Ink, 0.55f), 5f, 2f);
        Canopy(p, d.CanopyCentre, d.CanopyRadius);

        // Weapons add up: level 2 has pods, level 3 has pods and cannons.
        if (level >= 2) Pods(p, d);
        if (level >= 3) Cannons(p, d);

        foreach (ShipPart part in parts) part.Path.Dispose();
    }

    // Lit from ahead; left and right stay even, so a banked frame's sideways shading reads.
    private static Ink ToneInk(ShipTone tone, ShipColours c, SKRect b) =>
        ShipPart.ToneInk(tone, c, new SKPoint(b.MidX, b.Top), new SKPoint(b.MidX, b.Bottom), 0.45f);

    private static void Exhaust(Painter p, float x, float y, float w, SKColor flame)
    {
        // A nozzle 8 wide gives a flame 12.4 long. Exhausts near the tail need that room inside
        // the sprite's lower margin.
        float len = w * 1.55f;
        using SKPath plume = Shapes.Plume(x, y, w, len, 0.8f);
        p.Glow(plume, Palette.WithAlpha(flame, 0.85f), 3.5f, SKBlendMode.Plus);
        p.Fill(plume, Ink.Linear(new SKPoint(x, y), new SKPoint(x, y + len),
            new[] { Palette.FlameCore, flame, Palette.WithAlpha(flame, 0f) }, new[] { 0f, 0.45f, 1f }));
        p.FillCircle(x, y + 1, w * 0.3f, Palette.WithAlpha(Palette.White, 0.9f));
    }

    private static void Canopy(Painter p, SKPoint centre, SKSize r)
    {
        using var glass = Shapes.Ellipse(centre.X, centre.Y, r.Width, r.Height);
        p.Outline(glass, Palette.Ink, 2.6f);
        p.Fill(glass, Ink.Linear(new SKPoint(centre.X - r.Width, centre.Y - r.Height), new SKPoint(centre.X + r.Width, centre.Y + r.Height),
            Palette.GlassLight, Palette.Glass, Palette.GlassDark));
        p.Canvas.Save();
        // The frame line is drawn at the canopy's full width, but the ellipse is narrower at that
        // height, so the clip trims its ends.
        p.Canvas.ClipPath(glass, SKClipOperation.Intersect, true);
        p.StrokeLine(centre.X - r.Width, centre.Y + r.Height * 0.35f, centre.X + r.Width, centre.Y + r.Height * 0.35f,
            Palette.WithAlpha(Palette.Ink, 0.7f), 1.2f);
        p.Canvas.Restore();
        using var glint = Shapes.Ellipse(centre.X - r.Width * 0.35f, centre.Y - r.Height * 0.35f, r.Width * 0.3f, r.Height * 0.35f);
        p.Fill(glint, Palette.WithAlpha(Palette.White, 0.85f));
    }

    private static void Pods(Painter p, ShipDesign d)
    {
        var (offset, y, length) = d.Pod;
        ShipColours c = d.Colours;
        foreach (float x in new[] { Axis - offset, Axis + offset })
        {
            var body = new SKRect(x - 3.6f, y, x + 3.6f, y + length);
            using var pod = Shapes.RoundRect(body, 3.6f);
            using var fins = Shapes.Polygon(x - 6, y + length + 1, x, y + length - 6, x + 6, y + length + 1);
            // Fins come before the body, which hides their middle and leaves only the tips
            // showing.
            p.Outline(fins, Palette.Ink, 2.5f);
            p.Fill(fins, c.Dark);
            p.Outline(pod, Palette.Ink, 3f);
            p.Fill(pod, Ink.Linear(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0), Palette.MetalLight, Palette.Metal, Palette.MetalDark));
            p.Canvas.Save();
            // The clip gives the square-cornered nose cap and trim band the pod's rounded edge.
            p.Canvas.ClipPath(pod, SKClipOperation.Intersect, true);
            p.FillRect(new SKRect(body.Left, y, body.Right, y + 6), Ink.Linear(new SKPoint(body.Left, 0), new SKPoint(body.Right, 0), c.Light, c.Main, c.Dark));
            p.FillRect(new SKRect(body.Left, y + length * 0.62f, body.Right, y + length * 0.62f + 2f), Palette.WithAlpha(c.Trim, 0.9f));
            p.Canvas.Restore();
        }
    }

    private static void Cannons(Painter p, ShipDesign d)
    {
        // Here y is the muzzle, the barrel's front end, and length runs back towards the tail.
        var (offset, y, length) = d.Cannon;
        ShipColours c = d.Colours;
        foreach (float x in new[] { Axis - offset, Axis + offset })
        {
            using var barrel = Shapes.RoundRect(new SKRect(x - 2.2f, y, x + 2.2f, y + length), 2f);
            using var housing = Shapes.RoundRect(new SKRect(x - 4.2f, y + length * 0.45f, x + 4.2f, y + length), 3.5f);
            p.Outline(barrel, Palette.Ink, 2.6f);
            p.Outline(housing, Palette.Ink, 2.6f);
            p.Fill(barrel, Ink.Linear(new SKPoint(x - 2.2f, 0), new SKPoint(x + 2.2f, 0), Palette.Metal, Palette.MetalDark));
            p.Fill(housing, Ink.Linear(new SKPoint(x - 4.2f, 0), new SKPoint(x + 4.2f, 0), c.Light, c.Dark));
            // energy coils along the barrel, glowing
            for (int i = 0; i < 3; i++)
            {
                // For a length of 24 the coils start 4, 7.4 and 10.7 behind the muzzle. The
                // housing starts at 10.8, so the last coil lies over its front edge and must be
                // painted after it.
                float cy = y + 4 + i * length * 0.14f;
                using var coil = Shapes.RoundRect(new SKRect(x - 3f, cy, x + 3f, cy + 2f), 1f);
                p.Glow(coil, c.Glow, 2f, SKBlendMode.Plus);
                p.Fill(coil, Palette.Mix(c.Glow, Palette.White, 0.5f));
            }
            using var muzzle = Shapes.Circle(x, y, 4.5f);
            p.Glow(muzzle, c.Glow, 3.5f, SKBlendMode.Plus);
            p.FillCircle(x, y, 2.6f, Palette.Mix(c.Glow, Palette.White, 0.6f));
            p.FillCircle(x, y, 1.3f, Palette.White);
        }
    }
}
