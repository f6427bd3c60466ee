using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>One piece of a plane's outline and the tone it is painted in.</summary>
internal readonly record struct ShipPart(SKPath Path, ShipTone Tone);
