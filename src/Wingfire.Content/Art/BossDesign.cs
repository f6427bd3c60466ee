using System;
using System.Collections.Generic;
using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>
/// A mini-boss or boss seen from above, drawn nose up on a <see cref="Width"/> × <see cref="Height"/>
/// pixel sheet with its axis at the middle (the sprite is flipped to face the player): its pieces
/// back to front, engines, turrets (the guns sit on them), an optional energy core, markings, and
/// where damage shows first.
/// </summary>
internal sealed class BossDesign
{
    public required string Name { get; init; }
    public required int Width { get; init; }
    public required int Height { get; init; }
    public required ShipColours Colours { get; init; }

    /// <summary>Fresh paths for the pieces, drawn in list order.</summary>
    public required Func<List<ShipPart>> Parts { get; init; }

    /// <summary>Engine nozzles at the rear: (x, y) of the nozzle and its width; x is from the left edge.</summary>
    public (float X, float Y, float Width)[] Exhausts { get; init; } = [];

    /// <summary>Gun turrets: centre and radius; their barrels point forward.</summary>
    public (float X, float Y, float Radius)[] Turrets { get; init; } = [];

    /// <summary>Energy cores: centre and radius, glowing in <see cref="ShipColours.Glow"/>.</summary>
    public (float X, float Y, float Radius)[] Cores { get; init; } = [];

    /// <summary>Cockpit glass: centre and half sizes.</summary>
    public (SKPoint Centre, SKSize Radius)? Canopy { get; init; }

    /// <summary>Stripes, panels and lights, painted clipped to the silhouette in the design's <see cref="Colours"/>.</summary>
    public Action<Painter, ShipColours>? Markings { get; init; }

    /// <summary>Seeds the grain and the places the damage takes.</summary>
    public int Seed { get; init; }

    public float Axis => Width / 2f;
}
