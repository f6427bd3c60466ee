using System.Collections.Generic;
using SkiaSharp;

namespace Wingfire.Content.Art;

// The enemy air force: the grey fighter's scout and gunship liveries, the heavy bomber and the diving interceptor.
internal static partial class ShipArt
{
    /// <summary>The scout: the fighter's outline in sand and olive with orange roundels, no guns (the weak, one-shot kind).</summary>
    public static readonly ShipDesign EnemyScout = Enemy with
    {
        Colours = EnemyColours.Scout,
        Markings = p =>
        {
            ShipColours c = EnemyColours.Scout;
            foreach (float x in new[] { Axis - 28f, Axis + 28f })
            {
                p.FillCircle(x, 61, 5.6f, Palette.Ink);
                p.FillCircle(x, 61, 4.2f, c.Trim);
            }
            p.FillRect(new SKRect(Axis - 5, 70, Axis + 5, 100), Palette.WithAlpha(c.Dark, 0.6f));
            RidgeLight(p, 20, 100);
        },
    };

    /// <summary>The bomber: broad straight wings, two engines and a twin tail; painted maroon.</summary>
    public static readonly ShipDesign EnemyBomber = new()
    {
        Colours = EnemyColours.Bomber,
        Parts = () => new List<ShipPart>
        {
            new(Pair(Shapes.Polygon(64, 92, 84, 96, 84, 104, 64, 103)), ShipTone.Dark),
            new(Rounded(Shapes.Mirrored(Axis, 0, 40, 52, 46, 56, 52, 56, 60, 50, 64, 0, 66)), ShipTone.Main),
            new(Pair(Shapes.RoundRect(new SKRect(75, 28, 89, 76), 7)), ShipTone.Dark),
            new(Rounded(Shapes.Mirrored(Axis, 0, 6, 6, 14, 10, 30, 10, 92, 6, 106, 0, 108)), ShipTone.Main),
        },
        CanopyCentre = new SKPoint(Axis, 26),
        CanopyRadius = new SKSize(5.5f, 9f),
        Exhausts = new[] { (Axis - 22f, 76f, 8f), (Axis + 22f, 76f, 8f) },
        Pod = (34f, 60f, 18f),
        Cannon = (22f, 12f, 24f),
        Markings = p =>
        {
            ShipColours c = EnemyColours.Bomber;
            foreach (float x in new[] { Axis - 44f, Axis + 44f })
            {
                p.FillCircle(x, 55, 5.2f, Palette.White);
                p.FillCircle(x, 55, 3.8f, c.Trim);
            }
            p.FillRect(new SKRect(Axis - 56, 50, Axis - 50, 60), Palette.WithAlpha(c.Trim, 0.85f));
            p.FillRect(new SKRect(Axis + 50, 50, Axis + 56, 60), Palette.WithAlpha(c.Trim, 0.85f));
            // the bombardier's glazed nose
            using var nose = Shapes.Ellipse(Axis, 11, 5, 5);
            p.Fill(nose, Palette.WithAlpha(Palette.GlassLight, 0.8f));
            RidgeLight(p, 30, 100);
            PanelLines(p, new[] { Axis - 10, 40f, Axis - 10, 90f, Axis + 10, 40f, Axis + 10, 90f, Axis - 50, 62f, Axis - 30, 63f, Axis + 30, 63f, Axis + 50, 62f });
        },
    };

    /// <summary>The diver: a narrow dart with a delta wing and canards; violet and black.</summary>
    public static readonly ShipDesign EnemyDiver = new()
    {
        Colours = EnemyColours.Diver,
        Parts = () => new List<ShipPart>
        {
            new(Rounded(Shapes.Mirrored(Axis, 0, 40, 10, 56, 40, 92, 40, 98, 10, 96, 0, 98)), ShipTone.Main),
            new(Rounded(Shapes.Mirrored(Axis, 0, 26, 18, 36, 18, 40, 0, 38)), ShipTone.Dark),
            new(Rounded(Shapes.Mirrored(Axis, 0, 2, 4, 14, 7, 30, 7, 96, 5, 104, 0, 104)), ShipTone.Main),
        },
        CanopyCentre = new SKPoint(Axis, 30),
        CanopyRadius = new SKSize(3.6f, 9f),
        Exhausts = new[] { (Axis, 103f, 9f) },
        Pod = (20f, 62f, 22f),
        Cannon = (30f, 58f, 26f),
        Markings = p =>
        {
            ShipColours c = EnemyColours.Diver;
            p.StrokeLine(Axis + 10, 60, Axis + 38, 90, Palette.WithAlpha(c.Trim, 0.9f), 3f);
            p.StrokeLine(Axis - 10, 60, Axis - 38, 90, Palette.WithAlpha(c.Trim, 0.9f), 3f);
            RidgeLight(p, 8, 100);
        },
    };

    /// <summary>The crosser: the fighter's outline in teal and white, drawn nose right by its builder.</summary>
    public static readonly ShipDesign EnemyCrosser = Enemy with
    {
        Colours = EnemyColours.Crosser,
        Markings = p =>
        {
            ShipColours c = EnemyColours.Crosser;
            p.FillRect(new SKRect(Axis - 44, 56, Axis + 44, 62), Palette.WithAlpha(c.Trim, 0.9f));
            using var nose = Shapes.Polygon(Axis - 6, 8, Axis + 6, 8, Axis + 6, 17, Axis - 6, 17);
            p.Fill(nose, c.Trim);
            RidgeLight(p, 20, 100);
        },
    };
}
