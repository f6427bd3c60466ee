/*
 * Paints the harbour, pier, freighter and lighthouse that Register adds to the catalog.
 * Coordinates are fixed pixels chosen against the sizes given there, so resizing a sprite means
 * reworking its numbers. Harbour and Pier are composed from Jetty and Boat, and Harbour also calls
 * Shed and Crane; Freighter and Lighthouse call none of these four. Later drawing covers earlier
 * drawing, so the order runs from the water upward: shadow, outline, fill, then whatever stands on
 * top.
 */
using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

// Level 2, the coast: the harbour's quay with its sheds, crane and jetties, a pier, a moored freighter
// and the lighthouse on its breakwater.
internal static partial class LevelSceneryArt
{
    /// <summary>
    /// The three stone tones are shared by the quay's lit edge and paving joints and by the
    /// lighthouse's boulders and base, so they change together.
    /// </summary>
    private static readonly SKColor s_stone = new(0xFFB8B2A4);
    private static readonly SKColor s_stoneLight = new(0xFFE2DCCB);
    private static readonly SKColor s_stoneDark = new(0xFF6E695E);
    private static readonly SKColor s_plank = new(0xFFA87C4E);
    private static readonly SKColor s_plankDark = new(0xFF6A4828);

    /// <summary>The quay along the left edge: paving, three sheds, a crane over the water and two jetties with boats.</summary>
    private static void Harbour(Painter p)
    {
        using SKPath land = Shapes.Polygon(12, 12, 236, 12, 236, 250, 212, 262, 212, 516, 12, 516);
        // The shadow goes down before the jetties and boats, which would otherwise be darkened by
        // it.
        WaterShadow(p, land, 0.5f, 10, 6, 10);
        // jetties first, so the quay wall covers their ends
        foreach (float y in new[] { 120f, 400f })
        {
            // Starts at x 200, inside the quay, whose edge is at 236 beside the upper jetty and
            // 212 beside the lower one; the land fill then hides the overlap.
            Jetty(p, 200, y, 396, 22);
            // At scale 0.9 the hull reaches 11.7 either side of its centre line, so 34 below the
            // jetty's middle leaves about 11 pixels of water to the deck's edge.
            Boat(p, 330, y + 34, 0.9f, new SKColor(0xFFF4F1E8), new SKColor(0xFF2F6FE0));
        }
        Boat(p, 300, 86, 0.75f, new SKColor(0xFFF4F1E8), new SKColor(0xFFE0A030));
        p.Outline(land, Palette.Ink, 5);
        p.Fill(land, Ink.Linear(new SKPoint(0, 0), new SKPoint(240, 550), new SKColor(0xFFD8CFBC), new SKColor(0xFFB9AE98)));
        // the quay wall's lit edge, and the paving's joints
        p.StrokeLine(236, 12, 236, 248, s_stoneLight, 6);
        // The two lit strokes stop 2 pixels short of the slanted step between y 250 and 262, which
        // stays unlit.
        p.StrokeLine(212, 264, 212, 514, s_stoneLight, 6);
        for (float y = 40; y < 510; y += 34) p.StrokeLine(150, y, 206, y, Palette.WithAlpha(s_stoneDark, 0.35f), 1.2f);
        // the road along the quay
        p.FillRect(new SKRect(150, 12, 178, 516), Palette.WithAlpha(new SKColor(0xFF5A5650), 0.55f));
        // Dashes of 14 with gaps of 16, centred on x 164, the middle of the road. They come after
        // the road's translucent fill, which would otherwise dull them.
        for (float y = 24; y < 500; y += 30) p.FillRect(new SKRect(162, y, 166, y + 14), Palette.WithAlpha(Palette.White, 0.7f));
        Shed(p, new SKRect(24, 30, 132, 150), new SKColor(0xFFB0703A));
        Shed(p, new SKRect(24, 180, 132, 330), new SKColor(0xFF4F7FA8));
        Shed(p, new SKRect(24, 360, 132, 496), new SKColor(0xFFB0703A));
        // stacked crates by the crane
        SKColor[] crates = { new(0xFF2F8C5A), new(0xFFE0A030), new(0xFF8A5A9C), new(0xFF3A6EA8) };
        for (int i = 0; i < 8; i++)
        {
            // Two columns and four rows: the remainder picks the column and integer division the
            // row, so crate 5 lands at x 206, y 332. Steps of 22 and 16 leave 2 pixels between
            // crates of 20 by 14.
            float x = 184 + (i % 2) * 22, y = 300 + (i / 2) * 16;
            using SKPath c = Shapes.RoundRect(new SKRect(x, y, x + 20, y + 14), 2);
            p.Outline(c, Palette.Ink, 2);
            p.Fill(c, crates[i % crates.Length]);
        }
        // Drawn after the land and the boats because the arm reaches out to x 320, well beyond the
        // quay's edge at 236.
        Crane(p, 200, 200);
        p.InnerShadow(land, Palette.WithAlpha(Palette.Ink, 0.35f), 8, 4);
    }

    /// <summary>
    /// Draws a horizontal plank deck centred on y. x0 must be the smaller end, since the posts and
    /// plank joints are stepped from x0 up to x1 and would not appear with the ends swapped.
    /// </summary>
    private static void Jetty(Painter p, float x0, float y, float x1, float width)
    {
        using SKPath deck = Shapes.RoundRect(new SKRect(x0, y - width / 2, x1, y + width / 2), 3);
        WaterShadow(p, deck, 0.4f, 5, 7, 4);
        for (float x = x0 + 16; x < x1; x += 34)
        {
            // Post centres sit 1 pixel outside the deck and are drawn before it, so the deck
            // covers their inner part and only the outer part shows.
            p.FillCircle(x, y - width / 2 - 1, 3.6f, Palette.Ink);
            p.FillCircle(x, y + width / 2 + 1, 3.6f, Palette.Ink);
        }
        p.Outline(deck, Palette.Ink, 3.5f);
        // Both gradient points share one x, so the colour varies only with y and the value 0 has
        // no effect. The other gradients along a single axis rely on the same thing.
        p.Fill(deck, Ink.Linear(new SKPoint(0, y - width / 2), new SKPoint(0, y + width / 2), new SKColor(0xFFC89A66), s_plank, s_plankDark));
        for (float x = x0 + 6; x < x1; x += 9) p.StrokeLine(x, y - width / 2 + 2, x, y + width / 2 - 2, Palette.WithAlpha(Palette.Ink, 0.28f), 1);
    }

    /// <summary>A small motor boat seen from above, bow to the right.</summary>
    private static void Boat(Painter p, float cx, float cy, float scale, SKColor hull, SKColor stripe)
    {
        // Half the boat's length unit and half its beam. Outline widths and the stripe's 3-pixel
        // inset don't scale with them, so they weigh more on a small boat.
        float l = 46 * scale, w = 13 * scale;
        using var body = new SKPath();
        body.MoveTo(cx - l, cy - w);
        body.LineTo(cx + l * 0.45f, cy - w);
        // The control point at 1.1 l only pulls the curve; the bow's tip reaches 0.775 l. At scale
        // 1 the hull therefore runs from 46 left of cx to about 36 right of it.
        body.QuadTo(cx + l * 1.1f, cy, cx + l * 0.45f, cy + w);
        body.LineTo(cx - l, cy + w);
        body.Close();
        WaterShadow(p, body, 0.45f, 4, 6, 4);
        p.Outline(body, Palette.Ink, 3);
        p.Fill(body, Ink.Linear(new SKPoint(0, cy - w), new SKPoint(0, cy + w), Palette.White, hull, Palette.Mix(hull, Palette.Ink, 0.3f)));
        p.StrokeLine(cx - l + 3, cy + w - 3, cx + l * 0.4f, cy + w - 3, stripe, 2.5f * scale);
        using SKPath cabin = Shapes.RoundRect(new SKRect(cx - l * 0.5f, cy - w * 0.6f, cx, cy + w * 0.6f), 3);
        p.Outline(cabin, Palette.Ink, 2);
        p.Fill(cabin, Ink.Linear(new SKPoint(cx - l * 0.5f, 0), new SKPoint(cx, 0), Palette.GlassLight, Palette.Glass));
    }

    private static void Shed(Painter p, SKRect r, SKColor roof)
    {
        using SKPath body = Shapes.RoundRect(r, 3);
        using var shadow = new SKPath(body);
        // Shifts a copy, so the shed's own shape stays in place. The shadow is a flat fill, unlike
        // the blurred one used on water.
        shadow.Offset(8, 8);
        p.Fill(shadow, Palette.WithAlpha(Palette.Ink, 0.3f));
        p.Outline(body, Palette.Ink, 3.5f);
        // The stops at 0.48 and 0.52 squeeze the change from lit to shaded into a narrow strip
        // around this ridge line: on a shed from x 24 to 132 it lies between about 76 and 80, with
        // the ridge at 78.
        float mid = r.MidX;
        // a ridged roof: lit half to the left, shaded half to the right
        p.Fill(body, Ink.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
            new[] { Palette.Mix(roof, Palette.White, 0.3f), roof, Palette.Mix(roof, Palette.Ink, 0.35f), Palette.Mix(roof, Palette.Ink, 0.5f) },
            new[] { 0f, 0.48f, 0.52f, 1f }));
        for (float y = r.Top + 8; y < r.Bottom - 4; y += 8)
            p.StrokeLine(r.Left + 3, y, r.Right - 3, y, Palette.WithAlpha(Palette.Ink, 0.16f), 1);
        p.StrokeLine(mid, r.Top + 2, mid, r.Bottom - 2, Palette.WithAlpha(Palette.Ink, 0.5f), 1.6f);
    }

    private static void Crane(Painter p, float x, float y)
    {
        SKColor yellow = new(0xFFF2C230), yellowDark = new(0xFFA87A10);
        using SKPath arm = Shapes.RoundRect(new SKRect(x - 40, y - 8, x + 120, y + 8), 3);
        using var shadow = new SKPath(arm);
        // The offset is about twice a shed's, which makes the arm read as standing higher.
        shadow.Offset(14, 16);
        p.Fill(shadow, Palette.WithAlpha(Palette.Ink, 0.3f));
        p.Outline(arm, Palette.Ink, 3.5f);
        p.Fill(arm, Ink.Linear(new SKPoint(0, y - 8), new SKPoint(0, y + 8), Palette.Mix(yellow, Palette.White, 0.4f), yellow, yellowDark));
        for (float i = x - 34; i < x + 116; i += 12) p.StrokeLine(i, y - 6, i + 8, y + 6, Palette.WithAlpha(Palette.Ink, 0.45f), 1.5f);
        using SKPath cab = Shapes.RoundRect(new SKRect(x - 20, y - 20, x + 10, y + 20), 4);
        p.Outline(cab, Palette.Ink, 3);
        p.Fill(cab, Ink.Linear(new SKPoint(x - 20, y - 20), new SKPoint(x + 10, y + 20), Palette.Mix(yellow, Palette.White, 0.3f), yellowDark));
        p.FillRect(new SKRect(x - 14, y - 14, x + 4, y - 6), Palette.GlassLight);
        // The hook's cable and block hang 100 to the right of the pivot, so with the crane at x
        // 200 they are over the water.
        p.StrokeLine(x + 100, y, x + 100, y + 26, Palette.Ink, 2);
        p.FillRect(new SKRect(x + 94, y + 26, x + 106, y + 32), Palette.MetalDark);
    }

    /// <summary>A wooden pier from the right edge, a fishing boat tied to it.</summary>
    private static void Pier(Painter p)
    {
        // The deck runs under the pier head, which is painted afterwards and hides the left end up
        // to x 110.
        Jetty(p, 40, 100, 340, 30);
        using SKPath head = Shapes.RoundRect(new SKRect(30, 60, 110, 140), 6);
        WaterShadow(p, head, 0.4f, 6, 8, 5);
        p.Outline(head, Palette.Ink, 3.5f);
        p.Fill(head, Ink.Linear(new SKPoint(30, 60), new SKPoint(110, 140), new SKColor(0xFFC89A66), s_plank, s_plankDark));
        for (float x = 36; x < 106; x += 9) p.StrokeLine(x, 62, x, 138, Palette.WithAlpha(Palette.Ink, 0.28f), 1);
        foreach (var (x, y) in new[] { (38f, 68f), (102f, 68f), (38f, 132f), (102f, 132f) }) p.FillCircle(x, y, 4, Palette.Ink);
        Boat(p, 200, 152, 1f, new SKColor(0xFFE8E0C8), new SKColor(0xFF2E8C8C));
        Boat(p, 170, 48, 0.8f, new SKColor(0xFFF4F1E8), new SKColor(0xFFE0A030));
    }

    /// <summary>A cargo ship, bow down: a dark green hull, rows of containers, the bridge aft.</summary>
    private static void Freighter(Painter p)
    {
        float cx = 80;
        using var hull = new SKPath();
        hull.MoveTo(cx - 52, 20);
        hull.LineTo(cx + 52, 20);
        hull.LineTo(cx + 54, 320);
        // The sides taper from y 320 through two mirrored curves that meet at the bow, y 436; both
        // must use the same offsets from cx to keep the hull symmetrical.
        hull.QuadTo(cx + 48, 404, cx, 436);
        hull.QuadTo(cx - 48, 404, cx - 54, 320);
        hull.Close();
        WaterShadow(p, hull, 0.5f, 6, 8, 6);
        p.Outline(hull, Palette.Ink, 5);
        p.Fill(hull, Ink.Linear(new SKPoint(cx - 54, 0), new SKPoint(cx + 54, 0), new SKColor(0xFF5A9A78), new SKColor(0xFF2E6A4E), new SKColor(0xFF14342A)));
        using SKPath deck = Shapes.RoundRect(new SKRect(cx - 44, 28, cx + 44, 384), 14);
        p.Fill(deck, Ink.Linear(new SKPoint(cx - 44, 0), new SKPoint(cx + 44, 0), new SKColor(0xFF7A8088), new SKColor(0xFF4E545C)));
        SKColor[] boxes = { new(0xFF2F8C5A), new(0xFFE0A030), new(0xFF3A6EA8), new(0xFFC87A2A), new(0xFFE8E4D8), new(0xFF6A4C9C) };
        int k = 0;
        // Gives six rows of three containers. The last row starts at 334 and ends at 372, inside
        // the deck's end at 384, and the first starts 14 below the bridge.
        for (float y = 124; y < 360; y += 42)
        {
            for (float x = cx - 40; x < cx + 38; x += 27)
            {
                using SKPath box = Shapes.RoundRect(new SKRect(x, y, x + 25, y + 38), 2);
                // k counts on across rows. Since 42 is a multiple of 6 and 7 leaves 1, the index
                // works out as (k + 4) % 6: the first row takes 4, 5, 0 and the second 1, 2, 3,
                // and this pair of rows then repeats. A different row step or number of colours
                // changes the pattern.
                SKColor c = boxes[(k++ * 7 + (int)y) % boxes.Length];
                p.Outline(box, Palette.Ink, 2);
                p.Fill(box, Ink.Linear(new SKPoint(x, 0), new SKPoint(x + 25, 0), Palette.Mix(c, Palette.White, 0.25f), c, Palette.Mix(c, Palette.Ink, 0.35f)));
                for (float r = y + 6; r < y + 36; r += 6) p.StrokeLine(x + 3, r, x + 22, r, Palette.WithAlpha(Palette.Ink, 0.2f), 1);
            }
        }
        using SKPath bridge = Shapes.RoundRect(new SKRect(cx - 40, 40, cx + 40, 110), 8);
        p.Outline(bridge, Palette.Ink, 3.5f);
        p.Fill(bridge, Ink.Linear(new SKPoint(cx - 40, 40), new SKPoint(cx + 40, 110), Palette.White, new SKColor(0xFFD8DCE2), new SKColor(0xFF9AA0AA)));
        for (int i = 0; i < 6; i++) p.FillRect(new SKRect(cx - 34 + i * 12, 96, cx - 26 + i * 12, 102), Palette.Glass);
        p.FillCircle(cx, 66, 12, Palette.Ink);
        p.FillCircle(cx, 66, 9, new SKColor(0xFFD0322B));
        p.FillCircle(cx, 66, 4, new SKColor(0xFF1A1A1E));
        p.InnerShadow(hull, Palette.WithAlpha(Palette.Ink, 0.45f), 7, 3);
    }

    /// <summary>A striped lighthouse on a heap of boulders, its lamp glowing; blue bands, clear of the shots' red.</summary>
    private static void Lighthouse(Painter p)
    {
        // a rocky islet: boulders heaped around the tower's foot
        var rng = new Random(41);
        // Each boulder brings its own shadow and foam, so those of a later one fall across its
        // earlier neighbours and the heap gains depth.
        for (int i = 0; i < 11; i++)
        {
            float a = Next(rng, 0, MathF.Tau), d = Next(rng, 30, 78);
            // The 0.85 flattens the scatter into an ellipse: at the greatest distance, 78, a
            // boulder's centre lies at most about 66 above or below the middle.
            float x = 150 + MathF.Cos(a) * d, y = 150 + MathF.Sin(a) * d * 0.85f;
            float r = Next(rng, 18, 30);
            using SKPath rock = Shapes.Blob(x, y, r * 1.2f, r, 0.3f, 60 + i, 10);
            WaterShadow(p, rock, 0.35f, 5, 6, 4);
            // The foam is stroked along the edge before the boulder is filled, so only its outer
            // half remains on the water.
            p.GlowStroke(rock, Palette.WithAlpha(Palette.White, 0.5f), 4, 3);
            p.Outline(rock, Palette.Ink, 3);
            p.Fill(rock, Ink.Linear(new SKPoint(x - r, y - r), new SKPoint(x + r, y + r), s_stoneLight, s_stone, s_stoneDark));
        }
        float cx = 150, cy = 150;
        using SKPath baseRing = Shapes.Circle(cx, cy, 38);
        WaterShadow(p, baseRing, 0.45f, 8, 10, 6);
        p.Outline(baseRing, Palette.Ink, 4);
        p.Fill(baseRing, Ink.Radial(new SKPoint(cx - 12, cy - 12), 52, s_stoneLight, s_stone, s_stoneDark));
        using SKPath tower = Shapes.Circle(cx, cy, 26);
        p.Outline(tower, Palette.Ink, 3.5f);
        p.Fill(tower, Ink.Radial(new SKPoint(cx - 8, cy - 8), 34, Palette.White, new SKColor(0xFFE8E4DA), new SKColor(0xFFA8A49A)));
        using SKPath band = Shapes.Circle(cx, cy, 18);
        p.Fill(band, Ink.Radial(new SKPoint(cx - 6, cy - 6), 24, new SKColor(0xFF6A8AE0), new SKColor(0xFF2F4FA0), new SKColor(0xFF142A5A)));
        using SKPath lamp = Shapes.Circle(cx, cy, 10);
        // Plus adds the glow's light to the blue band beneath instead of covering it. The solid
        // lamp follows, so its core stays crisp.
        p.Glow(lamp, Palette.WithAlpha(new SKColor(0xFFFFE08A), 0.9f), 10, SKBlendMode.Plus);
        p.FillCircle(cx, cy, 8, Palette.FlameCore);
        p.FillCircle(cx - 2, cy - 2, 3, Palette.White);
    }
}
