using System;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// The levels' guns and their carriers, in the ground art's manner (seen from above, lit from the upper
/// left, every barrel pointing down the screen with its muzzle at the bottom): the harbour's patrol boat
/// and its deck gun, the coastal battery, the desert tank and camouflaged bunker, the ice-breaker, the
/// lava-rock turret and the fortress's wall gun.
/// </summary>
internal static class LevelGroundArt
{
    public static void Register(SpriteCatalog catalog)
    {
        const int pad = GroundArt.Pad;
        Add(catalog, SpriteNames.PatrolBoat, 130, 330, PatrolBoat);
        Add(catalog, SpriteNames.DeckGun, 80 + 2 * pad, 104 + 2 * pad, p => GroundArt.Padded(p, DeckGun));
        Add(catalog, SpriteNames.CoastalBattery, 136 + 2 * pad, 136 + 2 * pad, p => GroundArt.Padded(p, CoastalBattery));
        Add(catalog, SpriteNames.DesertTank, 84, 124, p => GroundArt.Tank(p, new SKColor(0xFFC8A062), new SKColor(0xFFF0D49A), new SKColor(0xFF7A5A2E)));
        catalog.Add(SpriteNames.DesertTankFlash, () => Silhouette.White(SpriteNames.DesertTankFlash, catalog.Get(SpriteNames.DesertTank)));
        Add(catalog, SpriteNames.CamoBunker, 170 + 2 * pad, 96 + 2 * pad, p => GroundArt.Padded(p, q =>
            GroundArt.Bunker(q, new SKColor(0xFFE6D2A4), new SKColor(0xFFC0A676), new SKColor(0xFF7A6440), camouflage: true)));
        Add(catalog, SpriteNames.Icebreaker, 170, 470, Icebreaker);
        Add(catalog, SpriteNames.RockTurret, 100 + 2 * pad, 112 + 2 * pad, p => GroundArt.Padded(p, RockTurret));
        Add(catalog, SpriteNames.WallGun, 124 + 2 * pad, 132 + 2 * pad, p => GroundArt.Padded(p, WallGun));
    }

    /// <summary>Where the shots leave the guns, from each sprite's centre, world units.</summary>
    public const float DeckGunMuzzleY = -0.5f;
    public const float BatteryMuzzleX = 0.2f;
    public const float BatteryMuzzleY = -0.62f;
    public const float RockTurretMuzzleY = -0.46f;
    public const float WallGunMuzzleX = 0.18f;
    public const float WallGunMuzzleY = -0.62f;

    private static void Add(SpriteCatalog catalog, string name, int width, int height, Action<Painter> draw) =>
        catalog.Add(name, () => Painter.Paint(name, width, height, draw));

    private static readonly SKColor s_navy = new(0xFF3E5470);
    private static readonly SKColor s_navyLight = new(0xFF7E96B4);
    private static readonly SKColor s_navyDark = new(0xFF1A2638);

    /// <summary>The harbour's patrol boat, bow down: a navy hull with a white band; its deck gun is a separate sprite on the bow.</summary>
    private static void PatrolBoat(Painter p)
    {
        float cx = 65;
        using var wake = Shapes.Polygon(cx - 34, 14, cx + 34, 14, cx + 16, 48, cx - 16, 48);
        p.Glow(wake, Palette.WithAlpha(Palette.White, 0.5f), 8);
        using var hull = new SKPath();
        hull.MoveTo(cx - 40, 22);
        hull.LineTo(cx + 40, 22);
        hull.CubicTo(cx + 44, 150, cx + 40, 240, cx, 322);
        hull.CubicTo(cx - 40, 240, cx - 44, 150, cx - 40, 22);
        hull.Close();
        p.Glow(hull, Palette.WithAlpha(Palette.White, 0.5f), 5);
        p.Outline(hull, Palette.Ink, 5);
        p.Fill(hull, Ink.Linear(new SKPoint(cx - 40, 0), new SKPoint(cx + 40, 0), s_navyLight, s_navy, s_navyDark));
        using SKPath deck = Shapes.RoundRect(new SKRect(cx - 28, 32, cx + 28, 270), 16);
        p.Fill(deck, Ink.Linear(new SKPoint(cx - 28, 0), new SKPoint(cx + 28, 0), new SKColor(0xFF9AA4B0), new SKColor(0xFF6A7480)));
        p.FillRect(new SKRect(cx - 38, 280, cx + 38, 286), Palette.WithAlpha(Palette.White, 0.85f));
        using SKPath bridge = Shapes.RoundRect(new SKRect(cx - 20, 70, cx + 20, 132), 7);
        p.Outline(bridge, Palette.Ink, 3);
        p.Fill(bridge, Ink.Linear(new SKPoint(cx - 20, 70), new SKPoint(cx + 20, 132), Palette.White, new SKColor(0xFFB8C0CC)));
        for (int i = 0; i < 3; i++) p.FillRect(new SKRect(cx - 14 + i * 10, 122, cx - 8 + i * 10, 127), Palette.Glass);
        p.FillCircle(cx, 50, 9, Palette.Ink);
        p.FillCircle(cx, 50, 6, new SKColor(0xFF2A2A30));
        // the gun's ring on the bow, under the deck gun
        p.FillCircle(cx, 212, 30, Palette.WithAlpha(Palette.Ink, 0.55f));
        p.InnerShadow(hull, Palette.WithAlpha(Palette.Ink, 0.5f), 6, 3);
    }

    /// <summary>A navy turret with one long barrel down. Muzzle <see cref="DeckGunMuzzleY"/> below the centre.</summary>
    private static void DeckGun(Painter p)
    {
        float cx = 40, cy = 46;
        GroundArt.Barrel(p, cx, cy, 7f, 100, 7f);
        using SKPath shield = Shapes.RoundRect(new SKRect(cx - 26, cy - 26, cx + 26, cy + 22), 16);
        p.Glow(shield, Palette.WithAlpha(Palette.Ink, 0.5f), 4);
        GroundArt.Turret(p, cx, cy, 22, s_navy, s_navyLight, s_navyDark);
        p.FillCircle(cx, cy + 4, 5, EnemyColours.Warning);
        p.FillCircle(cx, cy + 4, 2, Palette.White);
    }

    /// <summary>A coastal battery: two heavy barrels from a turret on an eight-sided concrete pad. Muzzles at (±0.2, -0.62).</summary>
    private static void CoastalBattery(Painter p)
    {
        float cx = 68, cy = 62;
        var pad = new float[16];
        for (int i = 0; i < 8; i++)
        {
            float a = MathF.PI / 8 + i * MathF.PI / 4;
            pad[2 * i] = cx + MathF.Cos(a) * 58;
            pad[2 * i + 1] = cy + MathF.Sin(a) * 52;
        }
        using SKPath slab = Shapes.Polygon(pad);
        p.Glow(slab, Palette.WithAlpha(Palette.Ink, 0.55f), 5);
        p.Outline(slab, Palette.Ink, 4);
        p.Fill(slab, Ink.Linear(new SKPoint(cx - 58, cy - 52), new SKPoint(cx + 58, cy + 52), EnemyColours.ConcreteLight, EnemyColours.Concrete, EnemyColours.ConcreteDark));
        p.InnerShadow(slab, Palette.WithAlpha(Palette.Ink, 0.45f), 6, 3);
        foreach (float dx in new[] { -20f, 20f }) GroundArt.Barrel(p, cx + dx, cy, 7f, 132, 8f);
        using SKPath body = Shapes.RoundRect(new SKRect(cx - 34, cy - 30, cx + 34, cy + 26), 16);
        p.Outline(body, Palette.Ink, 4);
        p.Fill(body, Ink.Linear(new SKPoint(cx - 34, cy - 30), new SKPoint(cx + 34, cy + 26), EnemyColours.ArmourLight, EnemyColours.Armour, EnemyColours.ArmourDark));
        p.FillRect(new SKRect(cx - 24, cy - 22, cx + 24, cy - 16), Palette.WithAlpha(EnemyColours.ArmourDark, 0.8f));
        p.FillCircle(cx, cy - 2, 7, EnemyColours.Warning);
        p.FillCircle(cx, cy - 2, 3, Palette.White);
        p.InnerShadow(body, Palette.WithAlpha(Palette.Ink, 0.55f), 5, 2);
    }

    /// <summary>An ice-breaker, bow down: an orange hull (clear of the shots' red) with a dark ice belt and a heavy bow, a white superstructure aft.</summary>
    private static void Icebreaker(Painter p)
    {
        float cx = 85;
        using var wake = Shapes.Polygon(cx - 44, 16, cx + 44, 16, cx + 22, 56, cx - 22, 56);
        p.Glow(wake, Palette.WithAlpha(Palette.White, 0.55f), 9);
        using var hull = new SKPath();
        hull.MoveTo(cx - 56, 26);
        hull.LineTo(cx + 56, 26);
        hull.CubicTo(cx + 62, 220, cx + 58, 360, cx + 24, 446);
        hull.QuadTo(cx, 462, cx - 24, 446);
        hull.CubicTo(cx - 58, 360, cx - 62, 220, cx - 56, 26);
        hull.Close();
        p.Glow(hull, Palette.WithAlpha(Palette.White, 0.6f), 7);
        p.Outline(hull, Palette.Ink, 5);
        p.Fill(hull, Ink.Linear(new SKPoint(cx - 60, 0), new SKPoint(cx + 60, 0), new SKColor(0xFFFF9A4A), new SKColor(0xFFE06A10), new SKColor(0xFF7A3A08)));
        p.GlowStroke(hull, Palette.WithAlpha(new SKColor(0xFF1A1A22), 0.9f), 8, 1.5f);
        using SKPath deck = Shapes.RoundRect(new SKRect(cx - 42, 36, cx + 42, 400), 22);
        p.Fill(deck, Ink.Linear(new SKPoint(cx - 42, 0), new SKPoint(cx + 42, 0), new SKColor(0xFF8A9098), new SKColor(0xFF5A6068)));
        for (float y = 50; y < 392; y += 14) p.StrokeLine(cx - 36, y, cx + 36, y, Palette.WithAlpha(Palette.Ink, 0.2f), 1);
        using SKPath house = Shapes.RoundRect(new SKRect(cx - 38, 60, cx + 38, 190), 10);
        p.Outline(house, Palette.Ink, 3.5f);
        p.Fill(house, Ink.Linear(new SKPoint(cx - 38, 60), new SKPoint(cx + 38, 190), Palette.White, new SKColor(0xFFDCE0E6), new SKColor(0xFF9AA0AA)));
        for (int i = 0; i < 6; i++) p.FillRect(new SKRect(cx - 32 + i * 11, 176, cx - 25 + i * 11, 182), Palette.Glass);
        foreach (float dx in new[] { -16f, 16f })
        {
            p.FillCircle(cx + dx, 100, 11, Palette.Ink);
            p.FillCircle(cx + dx, 100, 8, new SKColor(0xFFE8B030));
            p.FillCircle(cx + dx, 100, 4, new SKColor(0xFF1A1A1E));
        }
        // the turret's ring amidships, ice scraped white along the bow
        p.FillCircle(cx, 290, 32, Palette.WithAlpha(Palette.Ink, 0.55f));
        p.StrokeLine(cx - 40, 420, cx - 8, 452, Palette.WithAlpha(Palette.White, 0.7f), 3);
        p.StrokeLine(cx + 40, 420, cx + 8, 452, Palette.WithAlpha(Palette.White, 0.7f), 3);
        p.InnerShadow(hull, Palette.WithAlpha(Palette.Ink, 0.5f), 7, 3);
    }

    /// <summary>A gun dug into black rock, lava glowing in the cracks around it. Muzzle <see cref="RockTurretMuzzleY"/> below the centre.</summary>
    private static void RockTurret(Painter p)
    {
        float cx = 50, cy = 46;
        using SKPath rock = Shapes.Blob(cx, cy, 46, 42, 0.18f, 91, 12);
        p.Glow(rock, Palette.WithAlpha(new SKColor(0xFFFFB22E), 0.6f), 5);
        p.Outline(rock, new SKColor(0xFF08080A), 4);
        p.Fill(rock, Ink.Radial(new SKPoint(cx - 14, cy - 14), 62, new SKColor(0xFF6A625C), new SKColor(0xFF3A3532), new SKColor(0xFF161412)));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6 + 0.3f;
            using var crack = new SKPath();
            crack.MoveTo(cx + MathF.Cos(a) * 24, cy + MathF.Sin(a) * 22);
            crack.LineTo(cx + MathF.Cos(a + 0.15f) * 34, cy + MathF.Sin(a + 0.15f) * 31);
            crack.LineTo(cx + MathF.Cos(a - 0.05f) * 42, cy + MathF.Sin(a - 0.05f) * 38);
            p.Stroke(crack, new SKColor(0xFFFFB22E), 2.6f);
            p.Stroke(crack, new SKColor(0xFFFFF2A0), 1f);
        }
        GroundArt.Barrel(p, cx, cy, 8f, 102, 7.5f);
        GroundArt.Turret(p, cx, cy, 19, new SKColor(0xFF4A4448), new SKColor(0xFF8A8088), new SKColor(0xFF1E1A1E));
        p.FillCircle(cx, cy + 3, 4.5f, new SKColor(0xFFFFB22E));
    }

    /// <summary>The fortress's wall gun: two barrels from a turret on a battlemented stone mount. Muzzles at (±0.18, -0.64).</summary>
    private static void WallGun(Painter p)
    {
        float cx = 62, cy = 58;
        using SKPath mount = Shapes.RoundRect(new SKRect(cx - 56, cy - 52, cx + 56, cy + 46), 8);
        p.Glow(mount, Palette.WithAlpha(Palette.Ink, 0.6f), 5);
        p.Outline(mount, Palette.Ink, 4);
        p.Fill(mount, Ink.Linear(new SKPoint(cx - 56, cy - 52), new SKPoint(cx + 56, cy + 46), new SKColor(0xFF8A8E9E), new SKColor(0xFF4A4C58), new SKColor(0xFF22242C)));
        for (int i = 0; i < 5; i++)
        {
            float x = cx - 50 + i * 25;
            using SKPath merlon = Shapes.RoundRect(new SKRect(x, cy - 50, x + 14, cy - 40), 2);
            p.Outline(merlon, Palette.Ink, 2.5f);
            p.Fill(merlon, new SKColor(0xFF8A8E9E));
        }
        p.InnerShadow(mount, Palette.WithAlpha(Palette.Ink, 0.5f), 6, 3);
        foreach (float dx in new[] { -18f, 18f }) GroundArt.Barrel(p, cx + dx, cy, 6.5f, 128, 7.5f);
        GroundArt.Turret(p, cx, cy, 27, new SKColor(0xFF5A5E6E), new SKColor(0xFF9A9EB0), new SKColor(0xFF24262E));
        // a red lamp on the turret, so it shows against the night
        using SKPath lamp = Shapes.Circle(cx, cy - 4, 6);
        p.Glow(lamp, Palette.WithAlpha(new SKColor(0xFFFF5A3A), 0.9f), 5, SKBlendMode.Plus);
        p.FillCircle(cx, cy - 4, 4, new SKColor(0xFFFFB09A));
    }
}
