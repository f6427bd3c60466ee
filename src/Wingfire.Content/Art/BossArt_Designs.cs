/*
 * Holds the numbers the bosses are drawn from: size, colours, seed, hull parts, the places of
 * guns, cores and engines, and a routine for the markings. Nothing is painted while these fields
 * are set up; Register walks Designs, and DrawHull later calls Parts and Markings and reads the
 * positions. A new design must therefore be listed in Designs too, or it gets no sprites and Find
 * throws for its name. Coordinates are pixels of a nose-up drawing, y growing towards the tail;
 * Hull adds the margin and turns it nose down. The field initializers read no other static field
 * of the class, so their order is free.
 */
using System.Collections.Generic;
using SkiaSharp;

namespace Wingfire.Content.Art;

// The designs, one a fight, each a clear step up from the one before and in its level's colours and
// marks (see BossArt_Themes): level 1's naval gunship and flying fortress, level 2's coast-guard
// flying boats, level 3's desert raider and carrier, level 4's arctic interceptors and ice-breaker,
// level 5's basalt wing and magma battle wing, level 6's bastion gunship and the crescent fortress.
// Level 2's fights, level 4's boss and level 6's mini-boss keep the size, the turrets' roles and the
// cores of the design their fight wore before, so their colliders and guns stay as they were.
internal static partial class BossArt
{
    /// <summary>
    /// The names are lookup keys and sprite names at once: Intact uses one unchanged, and the other
    /// looks add to it, as in MiniBoss1_Dano2_0 or MiniBoss1_Morte5. Changing a value renames that
    /// craft's sprites, and if two were equal Find would return whichever comes first in Designs.
    /// </summary>
    public const string MiniBoss1Name = "MiniBoss1";
    /// <summary>
    /// The digit is not the level. Going by the summaries below, MiniBoss2 is met in level 3,
    /// MiniBoss3 and MiniBoss3B in level 4, and MiniBoss4 in level 5.
    /// </summary>
    public const string MiniBoss2Name = "MiniBoss2";
    public const string MiniBoss3Name = "MiniBoss3";
    /// <summary>
    /// The second craft of the pair needs a name of its own although its shape is shared, because
    /// sprites are registered by name and the two differ in colours and seed.
    /// </summary>
    public const string MiniBoss3BName = "MiniBoss3B";
    public const string MiniBoss4Name = "MiniBoss4";
    public const string Boss1Name = "Boss1";
    /// <summary>
    /// Number and level part ways here as well: Boss2 is level 3's and Boss3 level 5's, while the
    /// bosses of levels 2 and 4 carry the level in their names.
    /// </summary>
    public const string Boss2Name = "Boss2";
    public const string Boss3Name = "Boss3";
    public const string Boss4Name = "Boss4";
    /// <summary>
    /// The four designs with Level in their names repeat the size of another one, and the number
    /// and order of its turrets and cores: MiniBossLevel2 follows MiniBoss1 (220 by 180),
    /// BossLevel2 follows Boss1, BossLevel4 follows Boss2 and MiniBossLevel6 follows MiniBoss4.
    /// Keep both lists in step when editing either, since the note above ties colliders and guns to
    /// them.
    /// </summary>
    public const string MiniBossLevel2Name = "MiniBossLevel2";
    public const string MiniBossLevel6Name = "MiniBossLevel6";
    public const string BossLevel2Name = "BossLevel2";
    public const string BossLevel4Name = "BossLevel4";

    /// <summary>Level 1's mini-boss: a straight-winged gunship with two engines and three turrets.</summary>
    private static readonly BossDesign s_miniBoss1 = new()
    {
        Name = MiniBoss1Name,
        Width = 220,
        Height = 180,
        Colours = new(new SKColor(0xFF6B6F80), new SKColor(0xFFAEB3C6), new SKColor(0xFF33374A), new SKColor(0xFFE0393A), new SKColor(0xFFFF5A3A)),
        Seed = 11,
        Parts = () =>
        {
            // The centre line, half of Width (220 / 2). It is local to Parts, so the turrets,
            // exhausts, canopy and markings write 110 out again, and a change of width has to
            // reach those numbers too.
            const float a = 110;
            // List order is paint order: DrawHull fills the parts from first to last, so a later
            // part covers the earlier ones where they overlap. The list and its paths are built
            // anew on every call because DrawHull disposes the paths when it is done; a kept list
            // would hand out disposed paths the second time.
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
        Markings = (p, c) =>
        {
            // The list holds left edges, so the mirror of 6 is 220 - 6 - 18 = 196, giving patches
            // at 6 to 24 and 196 to 214. DrawHull clips markings to the silhouette, so whatever
            // sticks out past the wing is cut off and the patch takes the wing's outline.
            foreach (float x in new[] { 6f, 196f }) p.FillRect(new SKRect(x, 76, x + 18, 98), Palette.WithAlpha(c.Trim, 0.9f));
            // A worked position: y = 88 becomes 180 - 88 = 92 in Hull's flip, and the margin of 26
            // (0.12 x 220 = 26.4, cut to a whole number) puts it on sheet row 118. x gets the
            // margin but no flip, so 28 becomes column 54.
            Roundel(p, 110 - 82, 88, 8, c.Trim);
            Roundel(p, 110 + 82, 88, 8, c.Trim);
        },
    };

    /// <summary>Level 3's mini-boss: a twin-boom desert raider in sand and rust, with swept wings and a central gun pod.</summary>
    private static readonly BossDesign s_miniBoss2 = new()
    {
        Name = MiniBoss2Name,
        Width = 250,
        Height = 212,
        Colours = new(new SKColor(0xFFB08A50), new SKColor(0xFFE8CC90), new SKColor(0xFF5A4226), new SKColor(0xFFD8562A), new SKColor(0xFFFFB050)),
        Seed = 23,
        Parts = () =>
        {
            // The booms span 40 to 58 from this line, so their middle is 49, the offset repeated
            // in Turrets, Exhausts and Markings. Their exhausts sit at y = 194, just past the
            // booms' end at 192: a nozzle of width 12 reaches from 188 to 195.8 and is painted
            // before the hull, so the boom hides its front and the rest shows behind.
            const float a = 125;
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
        Markings = (p, c) =>
        {
            Bands(p, c.Light, 0.35f, (84, 6), (100, 4), (176, 5));
            p.StrokeLine(125 + 60, 90, 125 + 116, 128, Palette.WithAlpha(c.Trim, 0.9f), 6);
            p.StrokeLine(125 - 60, 90, 125 - 116, 128, Palette.WithAlpha(c.Trim, 0.9f), 6);
            // Half a width of 9 either side of 125 - 49 and 125 + 49 makes each band 18 pixels
            // wide, the full width of a boom (58 - 40), so it runs from edge to edge. Widening the
            // booms would leave it short.
            foreach (float x in new[] { 125 - 49f, 125 + 49f }) p.FillRect(new SKRect(x - 9, 140, x + 9, 146), Palette.WithAlpha(c.Light, 0.9f));
        },
    };

    /// <summary>
    /// Both interceptors use this method as their Parts, and each call returns paths of its own, so
    /// disposing them after one craft is drawn leaves the other untouched. A change of shape here
    /// changes both.
    /// </summary>
    private static List<ShipPart> InterceptorParts()
    {
        // Half of the 190 set as Width in Interceptor. The engine pods span 22 to 36 from it,
        // which gives the middle, 29, used by the Exhausts there.
        const float a = 95;
        return
        [
            new(M(a, 0, 96, 30, 100, 90, 70, 94, 84, 40, 128, 0, 130), ShipTone.Main),
            new(M(a, 0, 44, 30, 50, 34, 60, 0, 60), ShipTone.Main),
            new(Pair(a, Shapes.RoundRect(new SKRect(a + 22, 108, a + 36, 174), 6)), ShipTone.Dark),
            new(M(a, 0, 6, 10, 20, 18, 60, 20, 140, 14, 170, 0, 176), ShipTone.Main),
        ];
    }

    /// <summary>Level 4's linked pair, the primary in glacier blue.</summary>
    private static readonly BossDesign s_miniBoss3 = Interceptor(MiniBoss3Name, new(new SKColor(0xFF5E92BC), new SKColor(0xFFCFE6F6), new SKColor(0xFF203C58), new SKColor(0xFFF4F8FF), new SKColor(0xFF7AE8FF)), 37);

    /// <summary>The pair's secondary, the same craft in snow white and rescue red.</summary>
    private static readonly BossDesign s_miniBoss3B = Interceptor(MiniBoss3BName, new(new SKColor(0xFFC6D0DA), new SKColor(0xFFFFFFFF), new SKColor(0xFF5A6676), new SKColor(0xFFD8302A), new SKColor(0xFF9AF0FF)), 41);

    /// <summary>
    /// Builds one craft of the pair; the name, the colours and the seed are all that differ, so
    /// moving a gun, core or engine here moves it on both. The seed is used twice: stored in Seed,
    /// which DrawHull passes to the grain, and captured by the Markings lambda for its splinters.
    /// </summary>
    private static BossDesign Interceptor(string name, ShipColours colours, int seed) => new()
    {
        Name = name,
        Width = 190,
        Height = 190,
        Colours = colours,
        Seed = seed,
        Parts = InterceptorParts,
        Turrets = [(95, 84, 13)],
        Cores = [(95, 128, 10)],
        Exhausts = [(95 - 29, 176, 11), (95 + 29, 176, 11)],
        Canopy = (new SKPoint(95, 30), new SKSize(6, 12)),
        Markings = (p, c) =>
        {
            // The colours come from the c that DrawHull passes, the design's own Colours, so one
            // lambda marks both craft in their own shades. The splinters go down before the
            // chevron, which would otherwise be painted over.
            Splinters(p, seed, c.Light, c.Dark);
            Chevron(p, 95, 150, 70, c.Trim);
        },
    };

    /// <summary>Level 5's mini-boss: a basalt flying wing with four engines, lava veins and a molten core.</summary>
    private static readonly BossDesign s_miniBoss4 = new()
    {
        Name = MiniBoss4Name,
        Width = 292,
        Height = 212,
        Colours = new(new SKColor(0xFF4A403C), new SKColor(0xFF8C7C72), new SKColor(0xFF1E1816), new SKColor(0xFFFF7A1A), new SKColor(0xFFFF9A2A)),
        Seed = 53,
        Parts = () =>
        {
            const float a = 146;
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
        Markings = (p, c) =>
        {
            // A glowing leading edge: an open line from (10, 152) forward to (146, 26) and back to
            // (282, 152). It is left unclosed, since Close would draw a third stroke across the
            // wing. The clip to the silhouette cuts off the glow that spills past the hull.
            using var edge = new SKPath();
            edge.MoveTo(146 - 136, 152);
            edge.LineTo(146, 26);
            edge.LineTo(146 + 136, 152);
            p.GlowStroke(edge, Palette.WithAlpha(c.Glow, 0.8f), 3f, 2.5f, SKBlendMode.Plus);
            // The first pair, 18 and 112, repeats the radius and the y of the entry in Cores, so
            // moving or resizing the core means changing it here as well.
            Veins(p, 146, c.Trim, 2.5f, 18, 112, 60, 130, 96, 122, 124, 150);
        },
    };

    /// <summary>Level 1's boss: a four-engined flying fortress bristling with turrets.</summary>
    private static readonly BossDesign s_boss1 = new()
    {
        Name = Boss1Name,
        Width = 340,
        Height = 280,
        Colours = new(new SKColor(0xFF5A6478), new SKColor(0xFFA8B4CC), new SKColor(0xFF262E40), new SKColor(0xFFE0393A), new SKColor(0xFFFF6A3A)),
        Seed = 67,
        Parts = () =>
        {
            // Two engine pairs hang from this line: the inner at 62 to 84, middle 73, and the
            // outer at 112 to 130, middle 121. Exhausts uses those middles and a y 2 pixels past
            // each pod's end, 192 for 190 and 178 for 176; move a pod and its exhaust together.
            const float a = 170;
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
        Markings = (p, c) =>
        {
            foreach (float s in new[] { -1f, 1f })
            {
                // s picks the side: -1 gives 12 to 28 and 1 gives 312 to 328. The half width of 8
                // stays outside the product with s, because multiplying it too would put the left
                // edge beyond the right one on the left side.
                p.FillRect(new SKRect(170 + s * 150 - 8, 122, 170 + s * 150 + 8, 150), Palette.WithAlpha(c.Trim, 0.9f));
                Roundel(p, 170 + s * 40, 236, 9, c.Trim);
            }
            p.FillRect(new SKRect(170 - 4, 200, 170 + 4, 262), Palette.WithAlpha(c.Trim, 0.85f));
        },
    };

    /// <summary>Level 3's boss: a twin-hulled desert carrier with a bridge between, two cores and eight guns.</summary>
    private static readonly BossDesign s_boss2 = new()
    {
        Name = Boss2Name,
        Width = 380,
        Height = 310,
        Colours = new(new SKColor(0xFF9C7A4A), new SKColor(0xFFE0C48E), new SKColor(0xFF4A3620), new SKColor(0xFF2EC4B0), new SKColor(0xFF5CFFE0)),
        Seed = 79,
        Parts = () =>
        {
            // The two hulls lie 70 either side of this line, and that 70 comes back in Cores,
            // Turrets, Exhausts and the deck marks. Shifting the hulls alone would leave all of
            // those behind.
            const float a = 190;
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
        Markings = (p, c) =>
        {
            foreach (float s in new[] { -1f, 1f })
            {
                // Five bars, 6 wide and 5 long, start every 10 pixels, at 240, 250 and so on to
                // 280, so the gaps equal the bars and the row ends at 285.
                for (int i = 0; i < 5; i++) p.FillRect(new SKRect(190 + s * 70 - 3, 240 + i * 10, 190 + s * 70 + 3, 245 + i * 10), Palette.WithAlpha(c.Trim, 0.9f));
                p.StrokeLine(190 + s * 40, 92, 190 + s * 160, 152, Palette.WithAlpha(c.Trim, 0.8f), 4);
            }
        },
    };

    /// <summary>Level 5's boss: a magma-red battle wing with five guns, two fan emitters and a molten heart.</summary>
    private static readonly BossDesign s_boss3 = new()
    {
        Name = Boss3Name,
        Width = 420,
        Height = 320,
        Colours = new(new SKColor(0xFF5A2A22), new SKColor(0xFFB0604A), new SKColor(0xFF24100C), new SKColor(0xFFFFC040), new SKColor(0xFFFF7A1A)),
        Seed = 97,
        Parts = () =>
        {
            // The pods' middles are 101 (90 to 112) and 158 (150 to 166), the offsets in Exhausts.
            // The two small cores share the 101 but sit at y = 100, so with a radius of 12 they
            // end at 112, just ahead of the pod fronts at 120.
            const float a = 210;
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
        Markings = (p, c) =>
        {
            foreach (float s in new[] { -1f, 1f })
            {
                p.StrokeLine(210 + s * 60, 74, 210 + s * 200, 172, Palette.WithAlpha(c.Trim, 0.95f), 5);
            }
            // Starts from 22 and 176, the radius and y of the large core, and has to follow it if
            // it moves. The veins come after the wing stripes and so lie over them where they
            // cross.
            Veins(p, 210, c.Glow, 3f, 22, 176, 70, 150, 120, 176, 180, 196);
            Veins(p, 210, c.Glow, 2.5f, 30, 230, 60, 262, 40, 290);
            Chevron(p, 210, 270, 60, c.Trim);
        },
    };

    /// <summary>The final boss: a crescent fortress of black iron round a reactor blazing like the walls' lamps, with prongs, pods and nine guns.</summary>
    private static readonly BossDesign s_boss4 = new()
    {
        Name = Boss4Name,
        Width = 500,
        Height = 400,
        Colours = new(new SKColor(0xFF2C2E38), new SKColor(0xFF6E7284), new SKColor(0xFF101116), new SKColor(0xFFFFD25A), new SKColor(0xFFFFB43A)),
        Seed = 131,
        Parts = () =>
        {
            // The pods span 120 to 152 across and 120 to 252 along, so their middle is (136, 186),
            // where the two small cores sit, and the exhausts at 254 come just behind. This design
            // sets Canopy to null, and DrawHull then paints no canopy.
            const float a = 250;
            // The two circles must stay last, in this order: the metal disc of radius 88 covers
            // the hull, and the dark one of 66 leaves a metal ring 22 wide round it. The main
            // core, painted later, has a radius of 42 and a halo shape of 42 x 1.35 = 56.7, which
            // fits inside the dark disc.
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
        Markings = (p, c) =>
        {
            SKColor glow = Palette.WithAlpha(c.Glow, 0.9f);
            foreach (float s in new[] { -1f, 1f })
            {
                using var vein = new SKPath();
                // Begins 88 from the centre line at the reactor's own y, exactly on the outer edge
                // of the metal ring, and runs out to (482, 66) or, mirrored, (18, 66). A larger
                // ring would need a new starting point.
                vein.MoveTo(250 + s * 88, 200);
                vein.LineTo(250 + s * 150, 150);
                vein.LineTo(250 + s * 232, 66);
                p.GlowStroke(vein, glow, 3.5f, 3f, SKBlendMode.Plus);
                using var low = new SKPath();
                // (70, 260) lies about 92 from the reactor's centre at (250, 200), just clear of
                // the ring's 88, so this lower vein also seems to grow out of the ring without
                // crossing it.
                low.MoveTo(250 + s * 70, 260);
                low.LineTo(250 + s * 120, 240);
                low.LineTo(250 + s * 196, 228);
                p.GlowStroke(low, glow, 3f, 3f, SKBlendMode.Plus);
            }
            using var spine = new SKPath();
            spine.MoveTo(250, 40);
            spine.LineTo(250, 110);
            // A second MoveTo lifts the pen, so the spine is two strokes in one path, 40 to 110
            // and 290 to 370. The gap leaves out the ring, which covers 200 - 88 = 112 to 200 + 88
            // = 288; a LineTo here would draw the glow straight across the reactor.
            spine.MoveTo(250, 290);
            spine.LineTo(250, 370);
            p.GlowStroke(spine, glow, 4f, 3f, SKBlendMode.Plus);
            for (int i = 0; i < 12; i++)
            {
                // Twelve lamps a twelfth of a turn apart, 30 degrees each. Their distance of 77 is
                // midway between the circles of 66 and 88, so a lamp of radius 4 covers 73 to 81
                // and stays on the metal ring. For example, i = 3 lands at (250, 277), on the tail
                // side.
                float ang = i * System.MathF.PI / 6;
                p.FillCircle(250 + System.MathF.Cos(ang) * 77, 200 + System.MathF.Sin(ang) * 77, 4, Palette.WithAlpha(c.Trim, 0.95f));
            }
            Windows(p, 250, c.Trim, 104, 196, 20, 140, 214);
        },
    };

    /// <summary>Level 2's mini-boss: a coast-guard flying boat, white and red, with wing floats and an amber lamp.</summary>
    private static readonly BossDesign s_miniBossLevel2 = new()
    {
        Name = MiniBossLevel2Name,
        Width = 220,
        Height = 180,
        Colours = new(new SKColor(0xFFC4CAD2), new SKColor(0xFFF4F6F8), new SKColor(0xFF5E6672), new SKColor(0xFFD8302A), new SKColor(0xFFFFB43A)),
        Seed = 17,
        Parts = () =>
        [
            new(M(110, 0, 50, 100, 56, 108, 66, 104, 78, 0, 82), ShipTone.Main),
            new(Pair(110, Shapes.RoundRect(new SKRect(110 + 78, 62, 110 + 94, 112), 7)), ShipTone.Dark),
            new(Pair(110, Shapes.RoundRect(new SKRect(110 + 40, 38, 110 + 56, 96), 7)), ShipTone.Dark),
            new(M(110, 0, 146, 44, 152, 46, 164, 0, 166), ShipTone.Main),
            new(M(110, 0, 4, 12, 14, 22, 40, 24, 120, 18, 160, 8, 176, 0, 178), ShipTone.Main),
            new(M(110, 0, 36, 8, 42, 8, 150, 0, 156), ShipTone.Metal),
        ],
        Turrets = [(110 - 86, 84, 10), (110 + 86, 84, 10), (110, 64, 11)],
        Exhausts = [(110 - 48, 98, 11), (110 + 48, 98, 11)],
        Canopy = (new SKPoint(110, 26), new SKSize(7, 11)),
        Markings = (p, c) =>
        {
            Bands(p, c.Trim, 0.9f, (44, 8), (56, 3), (128, 6));
            // Left edges again: 24 wide from 0 and from 220 - 24 = 196, so the patches reach both
            // borders of the drawing and the silhouette clip gives them the shape of the wing
            // tips.
            foreach (float x in new[] { 0f, 196f }) p.FillRect(new SKRect(x, 50, x + 24, 84), Palette.WithAlpha(c.Trim, 0.9f));
            Roundel(p, 110 - 66, 68, 7, c.Trim);
            Roundel(p, 110 + 66, 68, 7, c.Trim);
            Windows(p, 110, c.Glow, 0, 1, 1, 12);
        },
    };

    /// <summary>Level 2's boss: the harbour's six-engined flying boat in navy and white, gull-winged, on two floats.</summary>
    private static readonly BossDesign s_bossLevel2 = new()
    {
        Name = BossLevel2Name,
        Width = 340,
        Height = 280,
        Colours = new(new SKColor(0xFF2E4A6A), new SKColor(0xFF7C9CC0), new SKColor(0xFF12223A), new SKColor(0xFFD8302A), new SKColor(0xFFFFC24A)),
        Seed = 71,
        Parts = () =>
        [
            new(M(170, 0, 86, 60, 80, 120, 92, 168, 110, 166, 128, 120, 120, 60, 126, 0, 130), ShipTone.Main),
            new(Pair(170, Shapes.RoundRect(new SKRect(170 + 138, 96, 170 + 158, 162), 9)), ShipTone.Dark),
            new(Pair(170, Shapes.RoundRect(new SKRect(170 + 44, 60, 170 + 66, 138), 10)), ShipTone.Dark),
            new(Pair(170, Shapes.RoundRect(new SKRect(170 + 92, 70, 170 + 112, 136), 9)), ShipTone.Dark),
            new(M(170, 0, 222, 72, 230, 76, 250, 0, 254), ShipTone.Main),
            new(M(170, 0, 6, 18, 20, 34, 60, 38, 190, 30, 240, 16, 266, 0, 272), ShipTone.Main),
            new(M(170, 0, 50, 14, 58, 14, 210, 0, 218), ShipTone.Metal),
        ],
        Turrets = [(170, 76, 16), (170, 172, 15), (170 - 102, 104, 12), (170 + 102, 104, 12), (170 - 148, 128, 10), (170 + 148, 128, 10)],
        Exhausts = [(170 - 55, 140, 14), (170 + 55, 140, 14), (170 - 102, 138, 12), (170 + 102, 138, 12)],
        Canopy = (new SKPoint(170, 38), new SKSize(10, 16)),
        Markings = (p, c) =>
        {
            Bands(p, Palette.White, 0.85f, (118, 5), (200, 10), (214, 4));
            // Comes after the white bands, so the trim colour stays on top wherever the two touch.
            Bands(p, c.Trim, 0.9f, (208, 4));
            foreach (float s in new[] { -1f, 1f }) Roundel(p, 170 + s * 126, 100, 8, c.Trim);
            Windows(p, 170, c.Glow, 0, 1, 1, 120, 136, 152);
            Chevron(p, 170, 236, 56, c.Trim);
        },
    };

    /// <summary>Level 4's boss: an ice-breaker carrier in polar camouflage, a ram bow, ice-shelf sponsons and two cyan cores.</summary>
    private static readonly BossDesign s_bossLevel4 = new()
    {
        Name = BossLevel4Name,
        Width = 380,
        Height = 310,
        Colours = new(new SKColor(0xFF8A9CB0), new SKColor(0xFFE6EEF6), new SKColor(0xFF2C3A4E), new SKColor(0xFF2E6FD0), new SKColor(0xFF6AE4FF)),
        Seed = 83,
        Parts = () =>
        [
            new(Pair(190, Shapes.Polygon(190 + 60, 108, 190 + 182, 146, 190 + 186, 186, 190 + 64, 200)), ShipTone.Dark),
            new(Pair(190, Shapes.RoundRect(new SKRect(190 + 134, 126, 190 + 166, 214), 12)), ShipTone.Main),
            new(M(190, 0, 0, 28, 36, 60, 82, 70, 236, 56, 288, 0, 300), ShipTone.Main),
            new(M(190, 0, 58, 40, 80, 44, 248, 0, 262), ShipTone.Metal),
            new(M(190, 0, 0, 12, 16, 20, 44, 0, 38), ShipTone.Metal),
        ],
        Cores = [(190 - 40, 150, 13), (190 + 40, 150, 13)],
        Turrets = [(190, 104, 16), (190, 200, 16), (190 - 40, 74, 13), (190 + 40, 74, 13), (190 - 42, 240, 13), (190 + 42, 240, 13), (190 - 150, 166, 11), (190 + 150, 166, 11)],
        Exhausts = [(190 - 34, 296, 16), (190 + 34, 296, 16), (190 - 150, 212, 12), (190 + 150, 212, 12)],
        Canopy = (new SKPoint(190, 46), new SKSize(10, 12)),
        Markings = (p, c) =>
        {
            // 83 repeats this design's Seed, because a lambda in an object initializer cannot
            // refer to the object being built. Change both together to keep the grain and the
            // splinters on one seed.
            Splinters(p, 83, c.Light, c.Dark);
            Bands(p, c.Trim, 0.85f, (270, 6));
            // The cores sit 40 from the centre line at y = 150 with a radius of 13, so their outer
            // rims are at 53; the first pair here, 54 and 150, lies one pixel beyond and must
            // follow the cores if they move.
            Veins(p, 190, c.Glow, 2.5f, 54, 150, 120, 160, 176, 170);
        },
    };

    /// <summary>Level 6's mini-boss: a bastion gunship of wall stone, towers at its wing tips, lit windows and a lamp at its heart.</summary>
    private static readonly BossDesign s_miniBossLevel6 = new()
    {
        Name = MiniBossLevel6Name,
        Width = 292,
        Height = 212,
        Colours = new(new SKColor(0xFF5A5C68), new SKColor(0xFF8E92A2), new SKColor(0xFF262830), new SKColor(0xFFFFD88A), new SKColor(0xFFFFE08A)),
        Seed = 59,
        Parts = () =>
        [
            new(M(146, 0, 66, 92, 74, 140, 108, 140, 140, 96, 152, 0, 148), ShipTone.Main),
            new(Pair(146, Shapes.RoundRect(new SKRect(146 + 96, 62, 146 + 134, 172), 5)), ShipTone.Dark),
            new(M(146, 0, 8, 30, 16, 40, 40, 40, 182, 30, 200, 0, 206), ShipTone.Main),
            new(M(146, 0, 40, 22, 50, 22, 172, 0, 180), ShipTone.Metal),
        ],
        Cores = [(146, 120, 18)],
        Turrets = [(146 - 60, 102, 12), (146 + 60, 102, 12), (146 - 115, 150, 10), (146 + 115, 150, 10)],
        Exhausts = [(146 - 20, 204, 12), (146 + 20, 204, 12), (146 - 115, 174, 10), (146 + 115, 174, 10)],
        Canopy = (new SKPoint(146, 30), new SKSize(7, 12)),
        Markings = (p, c) =>
        {
            // Battlements along each tower's front, then the lit windows of the keep and the wings.
            for (float x = 146 + 98; x < 146 + 132; x += 10)
            {
                // x takes 244, 254, 264 and 274, so four dark blocks 5 wide alternate with gaps of
                // 5 and the last ends at 279, inside the tower's 242 to 280. Their y starts at 62,
                // the tower's front edge in Parts.
                p.FillRect(new SKRect(x, 62, x + 5, 70), Palette.WithAlpha(Palette.Ink, 0.5f));
                // The mirror in a drawing 292 wide: the block at 244 to 249 becomes 43 to 48. The
                // edges swap roles in a reflection, so the 5 is taken off the left one to keep
                // left below right.
                p.FillRect(new SKRect(292 - x - 5, 62, 292 - x, 70), Palette.WithAlpha(Palette.Ink, 0.5f));
            }
            Windows(p, 146, c.Trim, 10, 36, 14, 70, 160);
            // 104 and 130 fall within the towers' offsets of 96 to 134 from the centre line, so
            // resizing the towers calls for a look at these numbers too.
            Windows(p, 146, c.Trim, 104, 130, 12, 90, 120);
        },
    };
}
