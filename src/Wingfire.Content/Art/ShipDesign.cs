using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// A plane seen from above, nose up, on a <see cref="ShipArt.Size"/>-pixel square with its axis at x = 60:
/// its pieces back to front, the canopy, the engine exhausts, where the level-2 pods and level-3 cannons sit,
/// and its markings. A livery is a copy of a design with other colours and markings (<c>with</c>).
/// </summary>
internal sealed record ShipDesign
{
    public required ShipColours Colours { get; init; }

    /// <summary>Makes fresh paths for the pieces, drawn in list order.</summary>
    public required Func<List<ShipPart>> Parts { get; init; }

    /// <summary>Canopy centre and half sizes.</summary>
    public required SKPoint CanopyCentre { get; init; }
    public required SKSize CanopyRadius { get; init; }

    /// <summary>Exhaust nozzles: (x, y) at the nozzle's rear and its width.</summary>
    public required (float X, float Y, float Width)[] Exhausts { get; init; }

    /// <summary>Right-hand pod's axis offset, front y and length; the left one mirrors it.</summary>
    public required (float Offset, float Y, float Length) Pod { get; init; }

    /// <summary>Right-hand wing cannon's axis offset, muzzle y and length; the left one mirrors it.</summary>
    public required (float Offset, float Y, float Length) Cannon { get; init; }

    /// <summary>Stripes, panels and roundels, painted clipped to the silhouette.</summary>
    public Action<Painter>? Markings { get; init; }
}
