using System.Collections.Generic;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>One piece of a plane's outline and the tone it is painted in.</summary>
internal readonly record struct ShipPart(SKPath Path, ShipTone Tone)
{
    /// <summary>The outline of all the pieces as one path; a piece the union fails on is left out.</summary>
    public static SKPath Union(List<ShipPart> parts)
    {
        var result = new SKPath(parts[0].Path);
        for (int i = 1; i < parts.Count; i++)
        {
            SKPath? merged = result.Op(parts[i].Path, SKPathOp.Union);
            if (merged is null) continue;
            result.Dispose();
            result = merged;
        }
        return result;
    }

    /// <summary>
    /// A piece's ink, lit at <paramref name="from"/> and shaded towards <paramref name="to"/>; the main and
    /// dark tones meet at <paramref name="mix"/> of the way between them, the metal tone is the same for every craft.
    /// </summary>
    public static Ink ToneInk(ShipTone tone, ShipColours c, SKPoint from, SKPoint to, float mix) => tone switch
    {
        ShipTone.Main => Ink.Linear(from, to, c.Light, c.Main, Palette.Mix(c.Main, c.Dark, mix)),
        ShipTone.Dark => Ink.Linear(from, to, Palette.Mix(c.Dark, c.Main, mix), c.Dark),
        _ => Ink.Linear(from, to, Palette.MetalLight, Palette.Metal, Palette.MetalDark),
    };
}
