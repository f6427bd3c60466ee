using System;
using System.Collections.Generic;
using SkiaSharp;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// The mini-bosses and bosses: each design intact, at three damage looks of two flickering frames
/// (scorches and cracks; then smoke, fires and torn plates; then the hull burning through), the
/// frames of its death (blasts spreading over the hull until it whites out) and the soft shadow
/// it throws on the sea. Damage frames are painted over the finished hull, so every look keeps
/// the same outline. Drawn nose up and flipped: they face the player.
/// </summary>
internal static partial class BossArt
{
    /// <summary>
    /// Looks count from 1 up to this number, while flicker and death frames count from 0, so the
    /// last look is DamageLooks itself but the last death frame is DeathFrames - 1.
    /// </summary>
    public const int DamageLooks = 3;
    public const int FlickerFrames = 2;
    /// <summary>
    /// Dying divides by this number less one and treats the last two frames apart, so changing it
    /// also changes the pace of the whitening and the moment of the central blast.
    /// </summary>
    public const int DeathFrames = 6;

    // A property, not a field: the designs are fields of another part of this class, set up in its own order.
    public static IReadOnlyList<BossDesign> Designs =>
    [
        s_miniBoss1, s_miniBossLevel2, s_miniBoss2, s_miniBoss3, s_miniBoss3B, s_miniBoss4, s_miniBossLevel6,
        s_boss1, s_bossLevel2, s_boss2, s_bossLevel4, s_boss3, s_boss4,
    ];

    /// <summary>The design named <paramref name="name"/>; an unknown name is an error.</summary>
    public static BossDesign Find(string name)
    {
        foreach (BossDesign d in Designs)
        {
            if (d.Name == name) return d;
        }
        throw new ArgumentException($"no boss design is named '{name}'", nameof(name));
    }

    public static string Intact(string design) => design;

    /// <summary>Damage look 1 ("Dano2"), 2 ("Dano3") or 3 ("Dano4"), frame 0 or 1.</summary>
    public static string Damaged(string design, int look, int frame) => $"{design}_Dano{look}_{frame}";

    public static string Death(string design, int frame) => $"{design}_Morte{frame}";

    public static string Shadow(string design) => $"{design}_Sombra";

    /// <summary>
    /// Adds 14 pictures per design: the hull, its shadow, three looks of two frames and six death
    /// frames. The painting sits in the lambdas, which find their base by name, so that base must
    /// be registered under exactly the name Intact or Damaged returns.
    /// </summary>
    public static void Register(SpriteCatalog catalog)
    {
        foreach (BossDesign design in Designs)
        {
            BossDesign d = design;
            string intact = Intact(d.Name);
            // All pictures of a design share this size, so a base copied at (0, 0) lines up with
            // what is painted over it. MiniBoss1, 220 by 180, has a margin of 26 and a sheet of
            // 272 by 232.
            int w = SheetWidth(d), h = SheetHeight(d);
            catalog.Add(intact, () => Painter.Paint(intact, w, h, p =>
            {
                Hull(p, d);
                EdgeFade(p);
            }));
            string shadow = Shadow(d.Name);
            catalog.Add(shadow, () => ShadowOf(shadow, catalog.Get(intact)));
            for (int look = 1; look <= DamageLooks; look++)
            {
                for (int frame = 0; frame < FlickerFrames; frame++)
                {
                    string name = Damaged(d.Name, look, frame);
                    // A for variable is shared by all passes of its loop, so a lambda run after
                    // the loops would see look 4 and frame 2. These copies keep the numbers of
                    // this pass.
                    int l = look, f = frame;
                    catalog.Add(name, () => Painter.Paint(name, w, h, p =>
                    {
                        DrawSprite(p, catalog.Get(intact));
                        Damage(p, d, l, f);
                        // The base was already faded, but smoke and flames painted since then can
                        // reach the border again.
                        EdgeFade(p);
                    }));
                }
            }
            for (int frame = 0; frame < DeathFrames; frame++)
            {
                string name = Death(d.Name, frame);
                int f = frame;
                catalog.Add(name, () => Painter.Paint(name, w, h, p =>
                {
                    // The six death frames alternate between the two flicker frames of the last
                    // look (0, 1, 0, 1, 0, 1), so the fires keep moving under the blasts.
                    DrawSprite(p, catalog.Get(Damaged(d.Name, DamageLooks, f % FlickerFrames)));
                    Dying(p, d, f);
                    EdgeFade(p);
                }));
            }
        }
    }

    /// <summary>Room around the design for smoke, fire and blasts, so none of them is cut off at the sheet's edge.</summary>
    public static int Margin(BossDesign d) => (int)(0.12f * Math.Max(d.Width, d.Height));

    public static int SheetWidth(BossDesign d) => d.Width + 2 * Margin(d);

    public static int SheetHeight(BossDesign d) => d.Height + 2 * Margin(d);

    /// <summary>
    /// Narrower than the smallest margin, 22 pixels on the 190-pixel designs, so the fade spares
    /// the design's own box and touches only what spills out of it.
    /// </summary>
    private const float EdgeFadeWidth = 12f;

    /// <summary>Fades whatever reaches the last pixels of the sheet to nothing: no hard edge where the smoke meets the border.</summary>
    private static void EdgeFade(Painter p)
    {
        float w = p.Width, h = p.Height, e = EdgeFadeWidth;
        // DstOut multiplies the picture by one minus the source alpha, so the black never shows:
        // nothing is left at the border, and 12 pixels in the picture is unchanged. In the corners
        // two strips overlap and their fades multiply.
        SKColor solid = SKColors.Black, none = SKColors.Black.WithAlpha(0);
        p.FillRect(new SKRect(0, 0, w, e), Ink.Linear(new SKPoint(0, 0), new SKPoint(0, e), solid, none), SKBlendMode.DstOut);
        p.FillRect(new SKRect(0, h - e, w, h), Ink.Linear(new SKPoint(0, h), new SKPoint(0, h - e), solid, none), SKBlendMode.DstOut);
        p.FillRect(new SKRect(0, 0, e, h), Ink.Linear(new SKPoint(0, 0), new SKPoint(e, 0), solid, none), SKBlendMode.DstOut);
        p.FillRect(new SKRect(w - e, 0, w, h), Ink.Linear(new SKPoint(w, 0), new SKPoint(w - e, 0), solid, none), SKBlendMode.DstOut);
    }

    /// <summary>The whole hull, in the middle of its sheet, flipped so the nose points down the screen.</summary>
    private static void Hull(Painter p, BossDesign d)
    {
        p.Canvas.Save();
        p.Canvas.Translate(Margin(d), Margin(d));
        // A design height y lands at d.Height - y plus the margin. On MiniBoss1 the nose at 8 goes
        // to 180 - 8 + 26 = 198 and the tail at 174 goes to 32. The state is restored afterwards
        // because EdgeFade works in sheet coordinates.
        p.Canvas.Scale(1, -1, 0, d.Height / 2f);
        DrawHull(p, d);
        p.Canvas.Restore();
    }

    private static void DrawHull(Painter p, BossDesign d)
    {
        List<ShipPart> parts = d.Parts();
        using SKPath silhouette = ShipPart.Union(parts);
        ShipColours c = d.Colours;

        foreach (var (x, y, w) in d.Exhausts) Exhaust(p, x, y, w, c.Glow);

        p.Outline(silhouette, Palette.Ink, 7f);
        foreach (ShipPart part in parts)
        {
            p.Fill(part.Path, ToneInk(part.Tone, c, part.Path.Bounds));
            p.Stroke(part.Path, Palette.WithAlpha(Palette.Ink, 0.6f), 1.6f);
        }

        var (light, stops) = Palette.LightToShadow(0.32f, 0.38f, 0.42f);
        p.Shade(silhouette, Ink.Linear(new SKPoint(d.Axis, 0), new SKPoint(d.Axis, d.Height), light, stops));

        p.Canvas.Save();
        p.Canvas.ClipPath(silhouette, SKClipOperation.Intersect, true);
        PanelLines(p, d);
        d.Markings?.Invoke(p, c);
        p.Canvas.Restore();

        p.Grain(0.07f, 5f, d.Seed);
        p.InnerShadow(silhouette, Palette.WithAlpha(Palette.Ink, 0.6f), 8f, 3f);

        foreach (var (x, y, r) in d.Cores) Core(p, x, y, r, c);
        foreach (var (x, y, r) in d.Turrets) Turret(p, x, y, r, c);
        if (d.Canopy is { } canopy) Canopy(p, canopy.Centre, canopy.Radius);

        foreach (ShipPart part in parts) part.Path.Dispose();
    }

    // Lit from the top left corner to the bottom right.
    private static Ink ToneInk(ShipTone tone, ShipColours c, SKRect b) =>
        ShipPart.ToneInk(tone, c, new SKPoint(b.Left, b.Top), new SKPoint(b.Right, b.Bottom), 0.5f);

    // Riveted plate seams across the hull: what makes a large craft read as built, not moulded.
    private static void PanelLines(Painter p, BossDesign d)
    {
        SKColor seam = Palette.WithAlpha(Palette.Ink, 0.28f);
        SKColor rivet = Palette.WithAlpha(Palette.White, 0.22f);
        // A ninth of the height, but at least 18 pixels. A height of 180 gives a step of 20 and
        // eight seams, at 20 to 160.
        float step = Math.Max(18f, d.Height / 9f);
        for (float y = step; y < d.Height; y += step)
        {
            p.StrokeLine(0, y, d.Width, y, seam, 1.2f);
            for (float x = 6; x < d.Width; x += 9) p.FillCircle(x, y + 3, 0.9f, rivet);
        }
        p.StrokeLine(d.Axis, 0, d.Axis, d.Height, seam, 1.2f);
        // Seams step outwards from 0.3 of the width left of the axis. With width 220 and axis 110
        // they fall at 44 and 8.8, and their twins at 176 and 211.2. Taking the twin as Width - x
        // needs the axis at mid-width.
        for (float x = d.Axis - d.Width * 0.3f; x > 0; x -= d.Width * 0.16f)
        {
            p.StrokeLine(x, 0, x, d.Height, Palette.WithAlpha(Palette.Ink, 0.16f), 1f);
            p.StrokeLine(d.Width - x, 0, d.Width - x, d.Height, Palette.WithAlpha(Palette.Ink, 0.16f), 1f);
        }
    }

    private static void Exhaust(Painter p, float x, float y, float w, SKColor glow)
    {
        float len = w * 1.8f;
        using SKPath plume = Shapes.Plume(x, y, w, len, 0.85f);
        p.Glow(plume, Palette.WithAlpha(glow, 0.8f), w * 0.35f, SKBlendMode.Plus);
        p.Fill(plume, Ink.Linear(new SKPoint(x, y), new SKPoint(x, y + len),
            new[] { Palette.FlameCore, Palette.Mix(glow, Palette.Flame, 0.4f), Palette.WithAlpha(glow, 0f) }, new[] { 0f, 0.4f, 1f }));
        using var nozzle = Shapes.RoundRect(new SKRect(x - w * 0.6f, y - w * 0.5f, x + w * 0.6f, y + w * 0.15f), w * 0.2f);
        p.Outline(nozzle, Palette.Ink, 3f);
        p.Fill(nozzle, Ink.Linear(new SKPoint(x - w * 0.6f, 0), new SKPoint(x + w * 0.6f, 0), Palette.MetalDark, Palette.Metal, Palette.MetalDark));
    }

    private static void Turret(Painter p, float x, float y, float r, ShipColours c)
    {
        // Twin barrels forward (up in this nose-up drawing), then the ring, the dome and its sight.
        foreach (float dx in new[] { -r * 0.38f, r * 0.38f })
        {
            // Barrels start at the turret's centre and reach 1.9 radii towards the nose, 22.8
            // pixels for a radius of 12. The ring comes later to hide their roots, and the sheet's
            // flip points them down the screen.
            using var barrel = Shapes.RoundRect(new SKRect(x + dx - r * 0.16f, y - r * 1.9f, x + dx + r * 0.16f, y), r * 0.12f);
            p.Outline(barrel, Palette.Ink, 3f);
            p.Fill(barrel, Ink.Linear(new SKPoint(x + dx - r * 0.16f, 0), new SKPoint(x + dx + r * 0.16f, 0), Palette.MetalLight, Palette.MetalDark));
            using var tip = Shapes.Circle(x + dx, y - r * 1.9f, r * 0.2f);
            p.Glow(tip, c.Glow, r * 0.25f, SKBlendMode.Plus);
        }
        using var ring = Shapes.Circle(x, y, r);
        p.Outline(ring, Palette.Ink, 3.5f);
        p.Fill(ring, Ink.Radial(new SKPoint(x - r * 0.3f, y - r * 0.3f), r * 1.4f, Palette.Mix(c.Dark, c.Main, 0.5f), c.Dark));
        using var dome = Shapes.Circle(x, y, r * 0.66f);
        p.Fill(dome, Ink.Radial(new SKPoint(x - r * 0.25f, y - r * 0.3f), r * 0.9f, Palette.MetalLight, Palette.Metal, Palette.MetalDark));
        p.Stroke(dome, Palette.WithAlpha(Palette.Ink, 0.7f), 1.4f);
        p.FillCircle(x, y - r * 0.15f, r * 0.18f, c.Trim);
        p.FillCircle(x - r * 0.22f, y - r * 0.28f, r * 0.12f, Palette.WithAlpha(Palette.White, 0.8f));
    }

    private static void Core(Painter p, float x, float y, float r, ShipColours c)
    {
        using var halo = Shapes.Circle(x, y, r * 1.35f);
        p.Glow(halo, Palette.WithAlpha(c.Glow, 0.75f), r * 0.5f, SKBlendMode.Plus);
        using var rim = Shapes.Circle(x, y, r);
        p.Outline(rim, Palette.Ink, 4f);
        p.Fill(rim, Ink.Linear(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r), Palette.MetalLight, Palette.MetalDark));
        using var lens = Shapes.Circle(x, y, r * 0.72f);
        p.Fill(lens, Ink.Radial(new SKPoint(x, y), r * 0.72f, Palette.White, Palette.Mix(c.Glow, Palette.White, 0.45f), c.Glow, Palette.Mix(c.Glow, Palette.Ink, 0.55f)));
        for (int i = 0; i < 6; i++)
        {
            // Six short bars, 60 degrees apart, sit on the metal between the lens edge at 0.72 of
            // the radius and the rim. With radius 10 they run from 7.8 to 9.8.
            float a = i * MathF.PI / 3;
            p.StrokeLine(x + MathF.Cos(a) * r * 0.78f, y + MathF.Sin(a) * r * 0.78f, x + MathF.Cos(a) * r * 0.98f, y + MathF.Sin(a) * r * 0.98f, Palette.Ink, 2f);
        }
        p.FillCircle(x - r * 0.25f, y - r * 0.28f, r * 0.16f, Palette.WithAlpha(Palette.White, 0.9f));
    }

    private static void Canopy(Painter p, SKPoint centre, SKSize r)
    {
        // The size holds half-widths, not full ones: 7 by 13 gives glass 14 wide and 26 long.
        using var glass = Shapes.Ellipse(centre.X, centre.Y, r.Width, r.Height);
        p.Outline(glass, Palette.Ink, 3.4f);
        p.Fill(glass, Ink.Linear(new SKPoint(centre.X - r.Width, centre.Y - r.Height), new SKPoint(centre.X + r.Width, centre.Y + r.Height),
            Palette.GlassLight, Palette.Glass, Palette.GlassDark));
        using var glint = Shapes.Ellipse(centre.X - r.Width * 0.35f, centre.Y - r.Height * 0.35f, r.Width * 0.3f, r.Height * 0.35f);
        p.Fill(glint, Palette.WithAlpha(Palette.White, 0.85f));
    }

    /// <summary>Copies a finished sprite onto the painter (both straight RGBA, row 0 at the top).</summary>
    private static void DrawSprite(Painter p, Sprite sprite)
    {
        // The alpha type must match how the sprite's bytes are stored; read as premultiplied,
        // half-transparent edges would come out in the wrong brightness.
        var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using SKData data = SKData.CreateCopy(sprite.Pixels);
        using SKImage image = SKImage.FromPixels(info, data, info.RowBytes);
        p.Canvas.DrawImage(image, 0, 0);
    }

    /// <summary>The hull's outline as a soft dark patch: drawn under the craft, offset, it sits it above the sea.</summary>
    private static Sprite ShadowOf(string name, Sprite hull) =>
        Painter.Paint(name, hull.Width, hull.Height, p =>
        {
            using var blur = SKImageFilter.CreateBlur(6f, 6f);
            // SrcIn keeps the sprite's alpha and replaces its colours, so solid plates give the
            // full 0.45 and faint exhaust glow gives less.
            using var tint = SKColorFilter.CreateBlendMode(Palette.WithAlpha(new SKColor(0xFF04142A), 0.45f), SKBlendMode.SrcIn);
            using var paint = new SKPaint { ImageFilter = blur, ColorFilter = tint, IsAntialias = true };
            var info = new SKImageInfo(hull.Width, hull.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using SKData data = SKData.CreateCopy(hull.Pixels);
            using SKImage image = SKImage.FromPixels(info, data, info.RowBytes);
            p.Canvas.Save();
            // Shrinking about the centre keeps the shadow lined up with the hull on a sheet of the
            // same size and leaves room for the blur.
            p.Canvas.Scale(0.9f, 0.9f, hull.Width / 2f, hull.Height / 2f);
            p.Canvas.DrawImage(image, 0, 0, paint);
            p.Canvas.Restore();
        });
}
