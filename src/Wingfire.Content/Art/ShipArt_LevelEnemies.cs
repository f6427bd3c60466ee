using SkiaSharp;

namespace Wingfire.Content.Art;

// The levels' fighters: the grey fighter's outline in the white camouflage of the arctic, the soot
// black of the volcanoes with glowing trim, and the night fighter's deep blue with its navigation lights.
internal static partial class ShipArt
{
    /// <summary>White and pale grey splinter camouflage with red roundels, for the arctic sea.</summary>
    public static readonly ShipDesign EnemyArctic = Enemy with
    {
        Colours = EnemyColours.Arctic,
        Markings = p =>
        {
            ShipColours c = EnemyColours.Arctic;
            using var splinter1 = Shapes.Polygon(Axis - 44, 54, Axis - 20, 50, Axis - 28, 66, Axis - 44, 64);
            using var splinter2 = Shapes.Polygon(Axis + 10, 40, Axis + 40, 54, Axis + 30, 64, Axis + 6, 56);
            using var splinter3 = Shapes.Polygon(Axis - 8, 70, Axis + 6, 74, Axis + 2, 92, Axis - 6, 90);
            foreach (SKPath s in new[] { splinter1, splinter2, splinter3 }) p.Fill(s, Palette.WithAlpha(c.Dark, 0.45f));
            foreach (float x in new[] { Axis - 32f, Axis + 32f })
            {
                p.FillCircle(x, 61, 5.6f, Palette.Ink);
                p.FillCircle(x, 61, 4.2f, c.Trim);
            }
            TailBand(p, c);
        },
    };

    /// <summary>Soot black with hot orange trim along the wings and nose, for the volcanic chain.</summary>
    public static readonly ShipDesign EnemyDark = Enemy with
    {
        Colours = EnemyColours.Dark,
        Markings = p =>
        {
            ShipColours c = EnemyColours.Dark;
            p.StrokeLine(Axis - 44, 64, Axis - 10, 54, Palette.WithAlpha(c.Trim, 0.95f), 2.6f);
            p.StrokeLine(Axis + 44, 64, Axis + 10, 54, Palette.WithAlpha(c.Trim, 0.95f), 2.6f);
            using var nose = Shapes.Polygon(Axis - 6, 8, Axis + 6, 8, Axis + 6, 17, Axis - 6, 17);
            p.Fill(nose, c.Trim);
            TailBand(p, c);
        },
    };

    /// <summary>Midnight blue with pale edges, a red and a green light on the wing tips, for the fortress at night.</summary>
    public static readonly ShipDesign EnemyNight = Enemy with
    {
        Colours = EnemyColours.Night,
        Markings = p =>
        {
            ShipColours c = EnemyColours.Night;
            p.StrokeLine(Axis - 42, 58, Axis + 42, 58, Palette.WithAlpha(c.Light, 0.5f), 1.5f);
            foreach (var (x, colour) in new[] { (Axis - 41f, new SKColor(0xFFFF4A4A)), (Axis + 41f, new SKColor(0xFF6AFF7A)) })
            {
                using var light = Shapes.Circle(x, 62, 4.5f);
                p.Glow(light, Palette.WithAlpha(colour, 0.95f), 3, SKBlendMode.Plus);
                p.FillCircle(x, 62, 2.6f, Palette.Mix(colour, Palette.White, 0.5f));
            }
            TailBand(p, c);
        },
    };

    /// <summary>What the three level fighters share behind their markings: a trim band across the tail and the lit ridge down the fuselage.</summary>
    private static void TailBand(Painter p, ShipColours c)
    {
        p.FillRect(new SKRect(Axis - 22, 96, Axis + 22, 99), Palette.WithAlpha(c.Trim, 0.9f));
        RidgeLight(p, 20, 100);
    }
}
