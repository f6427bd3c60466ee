/*
 * Describes nine craft as data for the hull painter: size, palette, seed, plates, guns, cores,
 * exhausts, glass and painted markings. Coordinates are nose up, with y 0 at the nose end and x 0
 * at the left edge of a Width by Height box; the painter adds the margin and flips the result.
 * Parts and Markings are delegates run at painting time, Parts to build new paths and Markings to
 * draw straight onto the clipped hull. The helpers M and Pair make shapes symmetrical from their
 * right half, while gun, core and exhaust positions are written out for both sides.
 */
using System.Collections.Generic;
using SkiaSharp;

namespace Wingfire.Content.Art;

// The designs, each a clear step up from the one before: a gunship, a twin-boom raider, the linked
// interceptors, a flying wing; then the four bosses, ending with the crescent fortress.
internal static partial class BossArt
{
    /// <summary>
    /// The palettes must stay above the designs: static fields are set from top to bottom, and each
    /// design reads its palette while it is being built.
    /// </summary>
    private static readonly ShipColours s_gunmetal = new(new SKColor(0xFF6B6F80), new SKColor(0xFFAEB3C6), new SKColor(0xFF33374A), new SKColor(0xFFE0393A), new SKColor(0xFFFF5A3A));
    private static readonly ShipColours s_olive = new(new SKColor(0xFF7A7A3A), new SKColor(0xFFC4C07A), new SKColor(0xFF3C3C1C), new SKColor(0xFFFF8A1F), new SKColor(0xFFFFB43A));
    private static readonly ShipColours s_teal = new(new SKColor(0xFF1E8C8C), new SKColor(0xFF7FE0D8), new SKColor(0xFF0C4048), new SKColor(0xFFF4F1E8), new SKColor(0xFF5CF2FF));
    private static readonly ShipColours s_magenta = new(new SKColor(0xFF9A2E8C), new SKColor(0xFFE68AD8), new SKColor(0xFF4A1044), new SKColor(0xFFF4F1E8), new SKColor(0xFFFF6AF0));
    private static readonly ShipColours s_violet = new(new SKColor(0xFF3E2C5E), new SKColor(0xFF8A74C0), new SKColor(0xFF1A1030), new SKColor(0xFFFFC83A), new SKColor(0xFFC45CFF));
    private static readonly ShipColours s_steel = new(new SKColor(0xFF5A6478), new SKColor(0xFFA8B4CC), new SKColor(0xFF262E40), new SKColor(0xFFE0393A), new SKColor(0xFFFF6A3A));
    private static readonly ShipColours s_desert = new(new SKColor(0xFF9C7A4A), new SKColor(0xFFE0C48E), new SKColor(0xFF4A3620), new SKColor(0xFF2EC4B0), new SKColor(0xFF5CFFE0));
    private static readonly ShipColours s_admiral = new(new SKColor(0xFF22386A), new SKColor(0xFF6F8FCF), new SKColor(0xFF0C1838), new SKColor(0xFFFFC83A), new SKColor(0xFFFFD25A));
    private static readonly ShipColours s_obsidian = new(new SKColor(0xFF2A2430), new SKColor(0xFF6E6478), new SKColor(0xFF100C14), new SKColor(0xFFFF2E3A), new SKColor(0xFFFF3A4A));

    /// <summary>
    /// These names are also the stems of the sprite keys, so changing Boss1 here would change
    /// Boss1_Morte0, Boss1_Sombra and the rest with it.
    /// </summary>
    public const string MiniBoss1Name = "MiniBoss1";
    public const string MiniBoss2Name = "MiniBoss2";
    public const string MiniBoss3Name = "MiniBoss3";
    public const string MiniBoss3BName = "MiniBoss3B";
    public const string MiniBoss4Name = "MiniBoss4";
    public const string Boss1Name = "Boss1";
    public const string Boss2Name = "Boss2";
    public const string Boss3Name = "Boss3";
    public const string Boss4Name = "Boss4";

    /// <summary>The first mini-boss: a straight-winged gunship with two engines and three turrets.</summary>
    private static readonly BossDesign s_miniBoss1 = new()
    {
        Name = MiniBoss1Name,
        Width = 220,
        Height = 180,
        Colours = s_gunmetal,
        Seed = 11,
        Parts = () =>
        {
            // The axis is half of Width, and the two must change together. Plate outlines are
            // measured from it, but turrets, exhausts and canopy use plain x values: 110 - 34 and
            // 110 + 34 put a pair of guns at 76 and 144.
            const float a = 110;
            // List order is painting order: wing, tailplane and engine pods first, then the body
            // over their inner ends and the metal strip on top. The wing reaches 108 from the
            // axis, so it spans 2 to 218 of the 220 available. The pods end at y 124, and the
            // exhausts at 126 start their nozzles at 120, so the pods cover the joint.
            return
            [
                new(M(a, 0, 70, 60, 66, 105, 78, 108, 96, 60, 100, 0, 104), ShipTone.Main),
                new(M(a, 0, 140, 40, 146, 44, 160, 0, 162), ShipTone.Main),
                new(Pair(a, Shapes.RoundRect(new SKRect(a + 50, 50, a + 66, 124), 7)), ShipTone.Dark),
                new(M(a, 0, 8, 12, 20, 20, 45, 22, 110, 18, 160, 10, 172, 0, 174), ShipTone.Main),
                new(M(a, 0, 52, 14, 60, 16, 118, 0, 124), ShipTone.Metal),
            ];
        },
        Turrets = [(110 - 34, 92, 12), (110 + 34, 92, 12), (110, 66, 11)],
        Exhausts = [(110 - 58, 126, 12), (110 + 58, 126, 12)],
        Canopy = (new SKPoint(110, 34), new SKSize(7, 13)),
        Markings = p =>
        {
            // Written as left edges: 6 to 24 on one side mirrors to 196 to 214 on the other, since
            // 220 - 24 = 196.
            foreach (float x in new[] { 6f, 196f }) p.FillRect(new SKRect(x, 76, x + 18, 98), Palette.WithAlpha(s_gunmetal.Trim, 0.9f));
            Roundel(p, 110 - 82, 88, 8, s_gunmetal.Trim);
            Roundel(p, 110 + 82, 88, 8, s_gunmetal.Trim);
        },
    };

    /// <summary>Level 3's mini-boss: a twin-boom raider with swept wings and a central gun pod.</summary>
    private static readonly BossDesign s_miniBoss2 = new()
    {
        Name = MiniBoss2Name,
        Width = 250,
        Height = 212,
        Colours = s_olive,
        Seed = 23,
        Parts = () =>
        {
            // The booms span 40 to 58 from this axis, so their centre line is at 49. The outer
            // turrets and exhausts repeat that 49 and must move with the booms.
            const float a = 125;
            // The tail bar is already symmetrical and needs no Pair. It comes before the booms so
            // that they cross over it, and the body comes after both wing and booms.
            return
            [
                new(M(a, 0, 72, 50, 74, 118, 120, 120, 136, 50, 124, 0, 126), ShipTone.Main),
                new(Shapes.RoundRect(new SKRect(a - 60, 176, a + 60, 190), 5), ShipTone.Dark),
                new(Pair(a, Shapes.RoundRect(new SKRect(a + 40, 40, a + 58, 192), 9)), ShipTone.Dark),
                new(M(a, 0, 10, 18, 30, 26, 70, 24, 140, 14, 158, 0, 160), ShipTone.Main),
                new(M(a, 0, 60, 12, 66, 14, 130, 0, 136), ShipTone.Metal),
            ];
        },
        Turrets = [(125, 104, 14), (125 - 49, 62, 11), (125 + 49, 62, 11)],
        Exhausts = [(125 - 49, 194, 12), (125 + 49, 194, 12), (125, 160, 13)],
        Canopy = (new SKPoint(125, 36), new SKSize(8, 14)),
        Markings = p =>
        {
            // Each stripe runs nearly parallel to the wing's front edge and about nine pixels
            // behind it: at 60 from the axis the edge is at y 80.8 and the stripe at 90.
            p.StrokeLine(125 + 60, 90, 125 + 116, 128, Palette.WithAlpha(s_olive.Trim, 0.9f), 6);
            p.StrokeLine(125 - 60, 90, 125 - 116, 128, Palette.WithAlpha(s_olive.Trim, 0.9f), 6);
            // A short band across each boom, 18 wide like the boom itself.
            foreach (float x in new[] { 125 - 49f, 125 + 49f }) p.FillRect(new SKRect(x - 9, 140, x + 9, 146), Palette.WithAlpha(s_olive.Trim, 0.9f));
        },
    };

    /// <summary>
    /// Shared by MiniBoss3 and MiniBoss3B, which differ only in name, palette, trim and seed; the
    /// seed gives each its own damage places. Each call must return new paths, because the hull
    /// painter disposes the ones it gets.
    /// </summary>
    private static List<ShipPart> Interceptor()
    {
        // Both designs that use this shape are 190 wide, so a change of width has to be made in
        // both and here.
        const float a = 95;
        return
        [
            new(M(a, 0, 96, 30, 100, 90, 70, 94, 84, 40, 128, 0, 130), ShipTone.Main),
            new(M(a, 0, 44, 30, 50, 34, 60, 0, 60), ShipTone.Main),
            new(Pair(a, Shapes.RoundRect(new SKRect(a + 22, 108, a + 36, 174), 6)), ShipTone.Dark),
            new(M(a, 0, 6, 10, 20, 18, 60, 20, 140, 14, 170, 0, 176), ShipTone.Main),
        ];
    }

    /// <summary>Level 4's linked pair, the primary in teal.</summary>
    private static readonly BossDesign s_miniBoss3 = new()
    {
        Name = MiniBoss3Name,
        Width = 190,
        Height = 190,
        Colours = s_teal,
        Seed = 37,
        Parts = Interceptor,
        Turrets = [(95, 84, 13)],
        Cores = [(95, 128, 10)],
        Exhausts = [(95 - 29, 176, 11), (95 + 29, 176, 11)],
        Canopy = (new SKPoint(95, 30), new SKSize(6, 12)),
        Markings = p => Chevron(p, 95, 150, 70, s_teal.Trim),
    };

    /// <summary>The pair's secondary, the same craft in magenta.</summary>
    private static readonly BossDesign s_miniBoss3B = new()
    {
        Name = MiniBoss3BName,
        Width = 190,
        Height = 190,
        Colours = s_magenta,
        Seed = 41,
        Parts = Interceptor,
        Turrets = [(95, 84, 13)],
        Cores = [(95, 128, 10)],
        Exhausts = [(95 - 29, 176, 11), (95 + 29, 176, 11)],
        Canopy = (new SKPoint(95, 30), new SKSize(6, 12)),
        Markings = p => Chevron(p, 95, 150, 70, s_magenta.Trim),
    };

    /// <summary>The mini-boss of levels 5 and 6: a flying wing with four engines and a violet core.</summary>
    private static readonly BossDesign s_miniBoss4 = new()
    {
        Name = MiniBoss4Name,
        Width = 292,
        Height = 212,
        Colours = s_violet,
        Seed = 53,
        Parts = () =>
        {
            // The wing reaches 140 to either side of this axis, so it spans 6 to 286 of a width of
            // 292.
            const float a = 146;
            // The wing's outline comes back along its rear edge in a zigzag, through y 168, 172,
            // 152, 168 and 160. Polygon takes plain x values, hence the added axis, and Pair
            // supplies the left panel.
            return
            [
                new(M(a, 0, 20, 40, 40, 140, 150, 140, 168, 110, 172, 60, 152, 30, 168, 0, 160), ShipTone.Main),
                new(Pair(a, Shapes.Polygon(a + 56, 96, a + 120, 150, a + 104, 158, a + 50, 118)), ShipTone.Dark),
                new(M(a, 0, 10, 16, 30, 22, 100, 18, 165, 0, 175), ShipTone.Metal),
            ];
        },
        Cores = [(146, 112, 18)],
        Turrets = [(146 - 50, 100, 12), (146 + 50, 100, 12), (146 - 96, 140, 10), (146 + 96, 140, 10)],
        Exhausts = [(146 - 22, 174, 12), (146 + 22, 174, 12), (146 - 72, 162, 11), (146 + 72, 162, 11)],
        Canopy = (new SKPoint(146, 40), new SKSize(8, 14)),
        Markings = p =>
        {
            // A V from wing tip to nose to wing tip, left open so that no line joins the two tips.
            // Plus adds its light to the plates, and the painter's clip trims glow that would
            // leave the hull.
            using var edge = new SKPath();
            edge.MoveTo(146 - 136, 152);
            edge.LineTo(146, 26);
            edge.LineTo(146 + 136, 152);
            p.GlowStroke(edge, Palette.WithAlpha(s_violet.Glow, 0.8f), 3f, 2.5f, SKBlendMode.Plus);
        },
    };

    /// <summary>The boss of levels 1 and 2: a four-engined flying fortress bristling with turrets.</summary>
    private static readonly BossDesign s_boss1 = new()
    {
        Name = Boss1Name,
        Width = 340,
        Height = 280,
        Colours = s_steel,
        Seed = 67,
        Parts = () =>
        {
            // Pods centred 73 and 121 from the axis end at y 190 and 176; the four exhausts sit on
            // the same centre lines, two pixels behind them.
            const float a = 170;
            // The wing goes down first, then tailplane and pods, and the body last but for its
            // metal strip, hiding the roots of the wing and tail.
            return
            [
                new(M(a, 0, 100, 50, 96, 160, 118, 166, 146, 150, 156, 50, 160, 0, 164), ShipTone.Main),
                new(M(a, 0, 224, 60, 232, 66, 256, 0, 258), ShipTone.Main),
                new(Pair(a, Shapes.RoundRect(new SKRect(a + 62, 70, a + 84, 190), 10)), ShipTone.Dark),
                new(Pair(a, Shapes.RoundRect(new SKRect(a + 112, 86, a + 130, 176), 8)), ShipTone.Dark),
                new(M(a, 0, 10, 22, 30, 36, 80, 40, 200, 30, 250, 14, 270, 0, 272), ShipTone.Main),
                new(M(a, 0, 64, 26, 74, 30, 190, 0, 200), ShipTone.Metal),
            ];
        },
        Turrets = [(170, 80, 16), (170, 160, 16), (170 - 96, 132, 13), (170 + 96, 132, 13), (170 - 140, 138, 10), (170 + 140, 138, 10)],
        Exhausts = [(170 - 73, 192, 16), (170 + 73, 192, 16), (170 - 121, 178, 13), (170 + 121, 178, 13)],
        Canopy = (new SKPoint(170, 38), new SKSize(10, 17)),
        Markings = p =>
        {
            foreach (float s in new[] { -1f, 1f })
            {
                // Only the distance from the axis takes the sign; the half-width of 8 does not, so
                // left stays below right on both sides: 12 to 28 and 312 to 328.
                p.FillRect(new SKRect(170 + s * 150 - 8, 122, 170 + s * 150 + 8, 150), Palette.WithAlpha(s_steel.Trim, 0.9f));
                Roundel(p, 170 + s * 40, 236, 9, s_steel.Trim);
            }
            // Carries the centre line on from y 200, where the metal strip ends, to the tail.
            p.FillRect(new SKRect(170 - 4, 200, 170 + 4, 262), Palette.WithAlpha(s_steel.Trim, 0.85f));
        },
    };

    /// <summary>The boss of levels 3 and 4: a twin-hulled carrier with a bridge between, two cores and eight guns.</summary>
    private static readonly BossDesign s_boss2 = new()
    {
        Name = Boss2Name,
        Width = 380,
        Height = 310,
        Colours = s_desert,
        Seed = 79,
        Parts = () =>
        {
            // The axis of the whole craft. Each of the two hulls also has its own, 70 to either
            // side.
            const float a = 190;
            // The hulls are mirrored twice: M shapes one about x 260, and Pair copies it to x 120.
            // They span 230 to 290 and 90 to 150, leaving the bridge, 158 to 222, clear between
            // them. The wing lies beneath and joins all three.
            return
            [
                new(M(a, 0, 90, 80, 84, 180, 150, 184, 186, 80, 196, 0, 200), ShipTone.Main),
                new(Pair(a, M(a + 70, 0, 14, 20, 40, 30, 100, 30, 260, 18, 290, 0, 298)), ShipTone.Dark),
                new(M(a, 0, 40, 26, 56, 32, 214, 0, 226), ShipTone.Metal),
                new(Pair(a, Shapes.Polygon(a + 112, 130, a + 176, 160, a + 176, 180, a + 112, 176)), ShipTone.Dark),
            ];
        },
        Cores = [(190 - 70, 136, 14), (190 + 70, 136, 14)],
        Turrets = [(190, 104, 16), (190, 184, 16), (190 - 70, 64, 14), (190 + 70, 64, 14), (190 - 70, 214, 14), (190 + 70, 214, 14), (190 - 150, 166, 11), (190 + 150, 166, 11)],
        Exhausts = [(190 - 70, 298, 18), (190 + 70, 298, 18), (190, 226, 14)],
        Canopy = (new SKPoint(190, 62), new SKSize(11, 13)),
        Markings = p =>
        {
            foreach (float s in new[] { -1f, 1f })
            {
                // Five dashes down each hull's own axis, 5 long and 10 apart, from y 240 to 285,
                // short of the stern at 298.
                for (int i = 0; i < 5; i++) p.FillRect(new SKRect(190 + s * 70 - 3, 240 + i * 10, 190 + s * 70 + 3, 245 + i * 10), Palette.WithAlpha(s_desert.Trim, 0.9f));
                p.StrokeLine(190 + s * 40, 92, 190 + s * 160, 152, Palette.WithAlpha(s_desert.Trim, 0.8f), 4);
            }
        },
    };

    /// <summary>The boss of level 5: a battle wing with five guns, two fan emitters and a gold heart.</summary>
    private static readonly BossDesign s_boss3 = new()
    {
        Name = Boss3Name,
        Width = 420,
        Height = 320,
        Colours = s_admiral,
        Seed = 97,
        Parts = () =>
        {
            // Inner pods are centred 101 from the axis and outer ones 158. The small cores sit at
            // the same 101, ahead of the pods, and the exhausts lie two pixels behind each pod's
            // end, so these numbers belong together.
            const float a = 210;
            // Wing panels and pods are painted before the body, which then covers the wing's root;
            // the metal strip starts only at y 120, leaving the nose in the main colour.
            return
            [
                new(M(a, 0, 60, 60, 70, 200, 170, 206, 210, 170, 214, 120, 192, 60, 230, 0, 240), ShipTone.Main),
                new(Pair(a, Shapes.Polygon(a + 70, 100, a + 150, 150, a + 150, 170, a + 64, 130)), ShipTone.Dark),
                new(Pair(a, Shapes.RoundRect(new SKRect(a + 90, 120, a + 112, 232), 10)), ShipTone.Dark),
                new(Pair(a, Shapes.RoundRect(new SKRect(a + 150, 160, a + 166, 216), 7)), ShipTone.Dark),
                new(M(a, 0, 8, 24, 30, 40, 90, 44, 240, 30, 290, 0, 300), ShipTone.Main),
                new(M(a, 0, 120, 30, 132, 32, 226, 0, 236), ShipTone.Metal),
            ];
        },
        Cores = [(210, 176, 22), (210 - 101, 100, 12), (210 + 101, 100, 12)],
        Turrets = [(210, 70, 16), (210 - 60, 126, 14), (210 + 60, 126, 14), (210 - 130, 168, 12), (210 + 130, 168, 12)],
        Exhausts = [(210 - 101, 234, 16), (210 + 101, 234, 16), (210 - 158, 218, 12), (210 + 158, 218, 12), (210, 302, 18)],
        Canopy = (new SKPoint(210, 36), new SKSize(11, 18)),
        Markings = p =>
        {
            foreach (float s in new[] { -1f, 1f })
            {
                // A strong stripe 5 wide with a fainter one 2 wide behind it. The second starts 12
                // lower and ends nearer the axis, so the pair closes up towards the tip.
                p.StrokeLine(210 + s * 60, 74, 210 + s * 200, 172, Palette.WithAlpha(s_admiral.Trim, 0.95f), 5);
                p.StrokeLine(210 + s * 60, 86, 210 + s * 190, 180, Palette.WithAlpha(s_admiral.Trim, 0.6f), 2);
            }
            Chevron(p, 210, 270, 60, s_admiral.Trim);
        },
    };

    /// <summary>The final boss: a crescent fortress of black armour round a blazing reactor, with prongs, pods and nine guns.</summary>
    private static readonly BossDesign s_boss4 = new()
    {
        Name = Boss4Name,
        Width = 500,
        Height = 400,
        Colours = s_obsidian,
        Seed = 131,
        Parts = () =>
        {
            // The wing reaches 248 from this axis, filling 2 to 498 of a width of 500, so there is
            // almost no room to widen it without a larger Width.
            const float a = 250;
            // The wing's tips, at y 40 and 74, lie ahead of its middle at 120, which makes the
            // crescent. The dark prongs reach y 12, ahead of the body at 30. The two discs come
            // last: the smaller dark one leaves a metal ring from 66 to 88 pixels round the
            // reactor, and the core of radius 42 is painted later in the middle.
            return
            [
                new(M(a, 0, 120, 70, 110, 180, 70, 240, 40, 248, 74, 222, 150, 204, 232, 150, 252, 90, 242, 0, 272), ShipTone.Main),
                new(Pair(a, Shapes.Polygon(a + 36, 130, a + 58, 12, a + 82, 130)), ShipTone.Dark),
                new(Pair(a, Shapes.Polygon(a + 170, 90, a + 236, 50, a + 214, 130)), ShipTone.Dark),
                new(Pair(a, Shapes.RoundRect(new SKRect(a + 120, 120, a + 152, 252), 14)), ShipTone.Dark),
                new(M(a, 0, 30, 40, 60, 70, 140, 74, 280, 50, 350, 0, 382), ShipTone.Main),
                new(Shapes.Circle(a, 200, 88), ShipTone.Metal),
                new(Shapes.Circle(a, 200, 66), ShipTone.Dark),
            ];
        },
        Cores = [(250, 200, 42), (250 - 136, 186, 12), (250 + 136, 186, 12)],
        Turrets = [(250, 96, 17), (250 - 82, 168, 15), (250 + 82, 168, 15), (250 - 82, 250, 15), (250 + 82, 250, 15), (250 - 196, 104, 12), (250 + 196, 104, 12), (250, 318, 16)],
        Exhausts = [(250 - 136, 254, 18), (250 + 136, 254, 18), (250 - 38, 366, 18), (250 + 38, 366, 18), (250, 384, 16)],
        Canopy = null,
        Markings = p =>
        {
            SKColor glow = Palette.WithAlpha(s_obsidian.Glow, 0.9f);
            foreach (float s in new[] { -1f, 1f })
            {
                using var vein = new SKPath();
                // The veins start at 88 from the axis, the rim of the metal disc, so they seem to
                // flow out of the reactor to the wing tips.
                vein.MoveTo(250 + s * 88, 200);
                vein.LineTo(250 + s * 150, 150);
                vein.LineTo(250 + s * 232, 66);
                p.GlowStroke(vein, glow, 3.5f, 3f, SKBlendMode.Plus);
                using var low = new SKPath();
                low.MoveTo(250 + s * 70, 260);
                low.LineTo(250 + s * 120, 240);
                low.LineTo(250 + s * 196, 228);
                p.GlowStroke(low, glow, 3f, 3f, SKBlendMode.Plus);
            }
            using var spine = new SKPath();
            spine.MoveTo(250, 40);
            spine.LineTo(250, 110);
            // A second MoveTo lifts the pen, so one path holds two lines with a gap from y 110 to
            // 290. The reactor's disc, from 112 to 288, fits inside it.
            spine.MoveTo(250, 290);
            spine.LineTo(250, 370);
            p.GlowStroke(spine, glow, 4f, 3f, SKBlendMode.Plus);
            for (int i = 0; i < 12; i++)
            {
                // Twelve studs, 30 degrees apart, at radius 77: halfway between the ring's edges
                // at 66 and 88. With a radius of 4 they stay inside it.
                float ang = i * System.MathF.PI / 6;
                p.FillCircle(250 + System.MathF.Cos(ang) * 77, 200 + System.MathF.Sin(ang) * 77, 4, Palette.WithAlpha(s_obsidian.Trim, 0.95f));
            }
        },
    };

    /// <summary>
    /// Numbers come in pairs, distance from the axis and then y, running down the right side from
    /// the centre line and back to it. With axis 110, the pair 60, 66 stands for the points (170,
    /// 66) and (50, 66).
    /// </summary>
    private static SKPath M(float axis, params float[] rightHalf)
    {
        using SKPath sharp = Shapes.Mirrored(axis, rightHalf);
        // The sharp path is disposed on return, so the rounded one has to be a separate object; it
        // belongs to the caller.
        return Shapes.Rounded(sharp, 3f);
    }

    /// <summary>The path plus its mirror image about the design's axis.</summary>
    private static SKPath Pair(float axis, SKPath right)
    {
        // The copy is taken before the right side changes, so it holds only the original half.
        using var left = new SKPath(right);
        // Scaling by -1 about the axis sends x to twice the axis less x: with axis 110, a pod from
        // 160 to 176 appears again from 44 to 60.
        left.Transform(SKMatrix.CreateScale(-1, 1, axis, 0));
        // Adds to the path passed in and returns that same object, so hand over a path nobody else
        // uses. Keep the half clear of the axis: the mirrored copy winds the other way, and where
        // the two overlapped the fill would cancel out and leave a hole.
        right.AddPath(left);
        return right;
    }

    /// <summary>
    /// Discs are painted from large to small, each leaving a ring of the one below: radius 8 gives
    /// 8, 6 and 2.4.
    /// </summary>
    private static void Roundel(Painter p, float x, float y, float r, SKColor trim)
    {
        p.FillCircle(x, y, r, Palette.White);
        p.FillCircle(x, y, r * 0.75f, trim);
        p.FillCircle(x, y, r * 0.3f, Palette.Ink);
    }

    /// <summary>
    /// The point faces the nose, so it looks down the screen once flipped. For centre (95, 150) and
    /// width 70 the arms run from (60, 171) through (95, 143) to (130, 171), so the shape hangs
    /// mostly below its given y.
    /// </summary>
    private static void Chevron(Painter p, float x, float y, float width, SKColor colour)
    {
        using var chevron = new SKPath();
        chevron.MoveTo(x - width / 2, y + width * 0.3f);
        chevron.LineTo(x, y - width * 0.1f);
        chevron.LineTo(x + width / 2, y + width * 0.3f);
        p.Stroke(chevron, Palette.WithAlpha(colour, 0.9f), 5f);
    }
}
