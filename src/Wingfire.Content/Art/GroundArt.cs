using System;
using SkiaSharp;
using Wingfire.Engine;
using Random = System.Random;

namespace Wingfire.Content.Art;

/// <summary>
/// What sits on the islands and the sea: the cannon in its concrete pit, the tank, the twin turret
/// and the gunboat that carries it, the armoured bunker that stops shots, and the life raft to
/// rescue. Seen from above and lit from the upper left like the ships; every gun points down the
/// screen, its muzzle at the bottom, so the shots visibly leave it.
/// </summary>
internal static class GroundArt
{
    public static void Register(SpriteCatalog catalog)
    {
        catalog.Add(SpriteNames.Cannon, () => Painter.Paint(SpriteNames.Cannon, 96 + 2 * Pad, 110 + 2 * Pad, p => Padded(p, Cannon)));
        catalog.Add(SpriteNames.Tank, () => Painter.Paint(SpriteNames.Tank, 84, 124, Tank));
        catalog.Add(SpriteNames.TankFlash, () => Silhouette.White(SpriteNames.TankFlash, catalog.Get(SpriteNames.Tank)));
        catalog.Add(SpriteNames.TwinTurret, () => Painter.Paint(SpriteNames.TwinTurret, 100, 110, TwinTurret));
        catalog.Add(SpriteNames.Gunboat, () => Painter.Paint(SpriteNames.Gunboat, 150, 440, Gunboat));
        catalog.Add(SpriteNames.Bunker, () => Painter.Paint(SpriteNames.Bunker, 170 + 2 * Pad, 96 + 2 * Pad, p => Padded(p, Bunker)));
        for (int i = 0; i < SpriteNames.LifeRaft.Count; i++)
        {
            string name = SpriteNames.LifeRaft[i];
            bool lit = i == 1;
            catalog.Add(name, () => Painter.Paint(name, 110, 110, p => LifeRaft(p, lit)));
        }
    }

    // Room around the glows, so nothing runs into the sprite's edge; the centre stays where it was.
    public const int Pad = 8;

    public static void Padded(Painter p, Action<Painter> draw)
    {
        p.Canvas.Translate(Pad, Pad);
        draw(p);
    }

    /// <summary>A round concrete pit with sandbags, a turret and one barrel down. Muzzle 0.5 units below the centre.</summary>
    private static void Cannon(Painter p)
    {
        float cx = 48, cy = 46;
        using var pit = Shapes.Circle(cx, cy, 40);
        p.Glow(pit, Palette.WithAlpha(Palette.Ink, 0.5f), 5);
        p.Outline(pit, Palette.Ink, 4);
        p.Fill(pit, Ink.Radial(new SKPoint(cx - 12, cy - 12), 56, EnemyColours.ConcreteLight, EnemyColours.Concrete, EnemyColours.ConcreteDark));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            float x = cx + MathF.Cos(a) * 34, y = cy + MathF.Sin(a) * 34;
            using SKPath bag = Shapes.Ellipse(x, y, 7, 5);
            p.Fill(bag, Ink.Linear(new SKPoint(x - 5, y - 5), new SKPoint(x + 5, y + 5), new SKColor(0xFFD9C89A), new SKColor(0xFF9C8A5E)));
            p.Stroke(bag, Palette.WithAlpha(Palette.Ink, 0.5f), 1);
        }
        Barrel(p, cx, cy, 8f, 96, 7f);
        Turret(p, cx, cy, 19, EnemyColours.Armour, EnemyColours.ArmourLight, EnemyColours.ArmourDark);
    }

    /// <summary>A tank seen from above: two tracks, the hull, the turret and its gun down. Muzzle 0.6 units below the centre.</summary>
    private static void Tank(Painter p) => Tank(p, EnemyColours.Armour, EnemyColours.ArmourLight, EnemyColours.ArmourDark);

    /// <summary>The tank in another livery: <paramref name="main"/> with its lit and shadowed tones.</summary>
    internal static void Tank(Painter p, SKColor main, SKColor light, SKColor dark)
    {
        float cx = 42, cy = 56;
        foreach (float x in new[] { 8f, 62f })
        {
            var track = new SKRect(x, 14, x + 14, 100);
            using SKPath t = Shapes.RoundRect(track, 5);
            p.Outline(t, Palette.Ink, 3.5f);
            p.Fill(t, new SKColor(0xFF2E2E30));
            for (float y = 18; y < 98; y += 7) p.FillRect(new SKRect(x + 2, y, x + 12, y + 3), new SKColor(0xFF57575A));
        }
        using SKPath hull = Shapes.RoundRect(new SKRect(17, 18, 67, 98), 8);
        p.Outline(hull, Palette.Ink, 4);
        p.Fill(hull, Ink.Linear(new SKPoint(17, 18), new SKPoint(67, 98), light, main, dark));
        p.FillRect(new SKRect(22, 24, 62, 30), Palette.WithAlpha(dark, 0.7f));
        p.FillCircle(28, 88, 3.5f, EnemyColours.Warning);
        p.InnerShadow(hull, Palette.WithAlpha(Palette.Ink, 0.5f), 5, 2);
        Barrel(p, cx, cy, 6.5f, 118, 6f);
        Turret(p, cx, cy, 16, main, light, dark);
        p.FillCircle(cx + 6, cy - 6, 3, dark);
    }

    /// <summary>A grey ship's turret with two barrels down. Muzzles at ±0.13 units, 0.52 below the centre.</summary>
    private static void TwinTurret(Painter p)
    {
        float cx = 50, cy = 44;
        foreach (float dx in new[] { -13f, 13f }) Barrel(p, cx + dx, cy, 5.5f, 100, 5f);
        using SKPath body = Shapes.RoundRect(new SKRect(cx - 26, cy - 24, cx + 26, cy + 20), 14);
        p.Glow(body, Palette.WithAlpha(Palette.Ink, 0.5f), 4);
        p.Outline(body, Palette.Ink, 4);
        p.Fill(body, Ink.Linear(new SKPoint(cx - 26, cy - 24), new SKPoint(cx + 26, cy + 20), EnemyColours.HullLight, EnemyColours.Hull, EnemyColours.HullDark));
        p.FillRect(new SKRect(cx - 18, cy - 18, cx + 18, cy - 13), Palette.WithAlpha(EnemyColours.HullDark, 0.8f));
        p.FillCircle(cx, cy - 2, 6, EnemyColours.Warning);
        p.FillCircle(cx, cy - 2, 2.5f, Palette.White);
        p.InnerShadow(body, Palette.WithAlpha(Palette.Ink, 0.55f), 5, 2);
    }

    /// <summary>A gunboat, bow down: grey hull with a wake at the stern, deck planks, a bridge and a funnel.</summary>
    private static void Gunboat(Painter p)
    {
        float cx = 75;
        using var wake = new SKPath();
        wake.MoveTo(cx - 40, 20);
        wake.LineTo(cx + 40, 20);
        wake.LineTo(cx + 20, 60);
        wake.LineTo(cx - 20, 60);
        wake.Close();
        p.Glow(wake, Palette.WithAlpha(Palette.White, 0.5f), 9);
        using var hull = new SKPath();
        hull.MoveTo(cx - 46, 30);
        hull.LineTo(cx + 46, 30);
        hull.CubicTo(cx + 50, 200, cx + 48, 330, cx, 432);
        hull.CubicTo(cx - 48, 330, cx - 50, 200, cx - 46, 30);
        hull.Close();
        p.Glow(hull, Palette.WithAlpha(Palette.White, 0.55f), 6);
        p.Outline(hull, Palette.Ink, 5);
        p.Fill(hull, Ink.Linear(new SKPoint(cx - 46, 0), new SKPoint(cx + 46, 0), EnemyColours.HullLight, EnemyColours.Hull, EnemyColours.HullDark));
        using SKPath deck = Shapes.RoundRect(new SKRect(cx - 34, 40, cx + 34, 380), 20);
        p.Fill(deck, Ink.Linear(new SKPoint(cx - 34, 0), new SKPoint(cx + 34, 0), new SKColor(0xFFB09068), new SKColor(0xFF8A6C48)));
        for (float y = 52; y < 372; y += 12) p.StrokeLine(cx - 30, y, cx + 30, y, Palette.WithAlpha(Palette.Ink, 0.25f), 1);
        using SKPath bridge = Shapes.RoundRect(new SKRect(cx - 24, 120, cx + 24, 190), 8);
        p.Outline(bridge, Palette.Ink, 3);
        p.Fill(bridge, Ink.Linear(new SKPoint(cx - 24, 120), new SKPoint(cx + 24, 190), EnemyColours.HullLight, EnemyColours.HullDark));
        for (int i = 0; i < 4; i++) p.FillRect(new SKRect(cx - 18 + i * 10, 178, cx - 12 + i * 10, 184), Palette.GlassLight);
        p.FillCircle(cx, 90, 13, Palette.Ink);
        p.FillCircle(cx, 90, 10, new SKColor(0xFF3A3A40));
        p.FillCircle(cx, 90, 6, new SKColor(0xFF1A1A1E));
        p.FillRect(new SKRect(cx - 40, 395, cx + 40, 400), Palette.WithAlpha(EnemyColours.Warning, 0.8f));
        p.InnerShadow(hull, Palette.WithAlpha(Palette.Ink, 0.5f), 7, 3);
    }

    /// <summary>An armoured bunker: a thick concrete block with dark firing slits and hazard stripes; shots stop on it.</summary>
    private static void Bunker(Painter p) => Bunker(p, EnemyColours.ConcreteLight, EnemyColours.Concrete, EnemyColours.ConcreteDark, camouflage: false);

    /// <summary>The bunker in <paramref name="light"/> to <paramref name="dark"/> concrete; camouflaged, a net of sand and olive patches hides its stripes.</summary>
    internal static void Bunker(Painter p, SKColor light, SKColor main, SKColor dark, bool camouflage)
    {
        using SKPath block = Shapes.RoundRect(new SKRect(8, 10, 162, 86), 16);
        p.Glow(block, Palette.WithAlpha(Palette.Ink, 0.6f), 6);
        p.Outline(block, Palette.Ink, 5);
        p.Fill(block, Ink.Linear(new SKPoint(8, 10), new SKPoint(162, 86), light, main, dark));
        p.Grain(0.12f, 3, 5);
        p.Canvas.Save();
        p.Canvas.ClipPath(block, SKClipOperation.Intersect, true);
        if (camouflage) CamouflageNet(p);
        else
        {
            for (float x = -10; x < 170; x += 22)
            {
                using SKPath stripe = Shapes.Polygon(x, 86, x + 11, 86, x + 21, 74, x + 10, 74);
                p.Fill(stripe, new SKColor(0xFFF2C230));
            }
        }
        p.Canvas.Restore();
        foreach (float x in new[] { 40f, 85f, 130f })
        {
            using SKPath slit = Shapes.RoundRect(new SKRect(x - 14, 46, x + 14, 56), 4);
            p.Fill(slit, new SKColor(0xFF16161A));
        }
        foreach (float x in new[] { 22f, 148f }) p.FillCircle(x, 24, 4, dark);
        p.InnerShadow(block, Palette.WithAlpha(Palette.Ink, 0.5f), 8, 3);
    }

    /// <summary>Blotches of sand, olive and brown with the net's mesh over them.</summary>
    private static void CamouflageNet(Painter p)
    {
        SKColor[] patches = { new(0xFFD8B878), new(0xFF8A7A44), new(0xFF6A4E2E), new(0xFFE6CC90) };
        var rng = new Random(19);
        for (int i = 0; i < 22; i++)
        {
            float x = 8 + (float)rng.NextDouble() * 154, y = 10 + (float)rng.NextDouble() * 76;
            float r = 8 + (float)rng.NextDouble() * 12;
            using SKPath blot = Shapes.Blob(x, y, r * 1.4f, r, 0.4f, 70 + i, 10);
            p.Fill(blot, Palette.WithAlpha(patches[i % patches.Length], 0.85f));
        }
        for (float d = -80; d < 170; d += 12)
        {
            p.StrokeLine(d, 10, d + 76, 86, Palette.WithAlpha(new SKColor(0xFF3A2E18), 0.35f), 1);
            p.StrokeLine(d + 76, 10, d, 86, Palette.WithAlpha(new SKColor(0xFF3A2E18), 0.35f), 1);
        }
    }

    /// <summary>An orange life raft with a survivor waving; the lit frame adds the SOS beacon's flash.</summary>
    private static void LifeRaft(Painter p, bool lit)
    {
        float c = 55;
        using SKPath ring = Shapes.Circle(c, c, 36);
        p.Glow(ring, Palette.WithAlpha(Palette.White, 0.6f), 6);
        p.Outline(ring, Palette.Ink, 4);
        p.Fill(ring, Ink.Radial(new SKPoint(c - 12, c - 12), 50, new SKColor(0xFFFFB070), new SKColor(0xFFFF6A1A), new SKColor(0xFFB83A08)));
        for (int i = 0; i < 4; i++)
        {
            float a = i * MathF.PI / 2 + MathF.PI / 4;
            p.StrokeLine(c + MathF.Cos(a) * 26, c + MathF.Sin(a) * 26, c + MathF.Cos(a) * 36, c + MathF.Sin(a) * 36, Palette.White, 5);
        }
        p.FillCircle(c, c, 24, new SKColor(0xFF2A4A6A));
        p.FillCircle(c, c, 22, new SKColor(0xFF3C6A8E));
        // the survivor: yellow life vest, arms up
        p.StrokeLine(c - 6, c + 2, c - 16, c - 14, new SKColor(0xFFE8B48A), 4);
        p.StrokeLine(c + 6, c + 2, c + 16, c - 14, new SKColor(0xFFE8B48A), 4);
        p.FillRoundRect(new SKRect(c - 9, c - 4, c + 9, c + 14), 6, new SKColor(0xFFFFD23A));
        p.FillCircle(c, c - 8, 6.5f, new SKColor(0xFFE8B48A));
        p.FillCircle(c, c - 10, 4, new SKColor(0xFF5A3A20));
        using var beacon = Shapes.Circle(c + 24, c + 24, lit ? 9 : 5);
        if (lit) p.Glow(beacon, Palette.WithAlpha(new SKColor(0xFFFF3030), 0.95f), 7, SKBlendMode.Plus);
        p.FillCircle(c + 24, c + 24, 4.5f, lit ? Palette.White : new SKColor(0xFF8A1010));
    }

    internal static void Barrel(Painter p, float x, float top, float halfWidth, float bottom, float muzzle)
    {
        using SKPath barrel = Shapes.RoundRect(new SKRect(x - halfWidth / 1.6f, top, x + halfWidth / 1.6f, bottom), 2);
        p.Outline(barrel, Palette.Ink, 3);
        p.Fill(barrel, Ink.Linear(new SKPoint(x - halfWidth, 0), new SKPoint(x + halfWidth, 0), Palette.MetalLight, Palette.Metal, Palette.MetalDark));
        using SKPath brake = Shapes.RoundRect(new SKRect(x - muzzle / 1.4f, bottom - 8, x + muzzle / 1.4f, bottom), 2);
        p.Outline(brake, Palette.Ink, 2.5f);
        p.Fill(brake, Palette.MetalDark);
    }

    internal static void Turret(Painter p, float cx, float cy, float r, SKColor main, SKColor light, SKColor dark)
    {
        using SKPath dome = Shapes.Circle(cx, cy, r);
        p.Outline(dome, Palette.Ink, 4);
        p.Fill(dome, Ink.Radial(new SKPoint(cx - r * 0.4f, cy - r * 0.4f), r * 1.6f, light, main, dark));
        p.InnerShadow(dome, Palette.WithAlpha(Palette.Ink, 0.5f), 4, 2);
        p.FillCircle(cx - r * 0.35f, cy - r * 0.35f, r * 0.22f, Palette.WithAlpha(Palette.White, 0.5f));
    }
}
