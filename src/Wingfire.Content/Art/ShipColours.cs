using SkiaSharp;

namespace Wingfire.Content.Art;

/// <summary>A ship's paint: the main colour with its lit and shadowed tones, a trim colour and its energy glow.</summary>
internal readonly record struct ShipColours(SKColor Main, SKColor Light, SKColor Dark, SKColor Trim, SKColor Glow);
