using System;
using SkiaSharp;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Art;

/// <summary>The game's colours, kept in one place so the ships, the effects and the interface agree.</summary>
internal static class Palette
{
    public static readonly SKColor Ink = new(0xFF141428);          // outlines
    public static readonly SKColor InkSoft = new(0xFF262B45);
    public static readonly SKColor White = new(0xFFFFFFFF);
    public static readonly SKColor MetalLight = new(0xFFE4E8F0);
    public static readonly SKColor Metal = new(0xFFA9B0BE);
    public static readonly SKColor MetalDark = new(0xFF555C6E);
    public static readonly SKColor GlassDark = new(0xFF0B2340);
    public static readonly SKColor Glass = new(0xFF2E7FC4);
    public static readonly SKColor GlassLight = new(0xFF9FE8FF);
    public static readonly SKColor Flame = new(0xFFFF9A1F);
    public static readonly SKColor FlameCore = new(0xFFFFF4C0);
    public static readonly SKColor Gold = new(0xFFFFC83A);
    public static readonly SKColor GoldLight = new(0xFFFFF0A0);
    public static readonly SKColor GoldDark = new(0xFFB86A00);
    public static readonly SKColor Navy = new(0xFF1C3768);
    public static readonly SKColor NavyDark = new(0xFF0C1A3A);
    public static readonly SKColor Sky = new(0xFF6FB7FF);

    public static readonly ShipColours Ross = new(
        new SKColor(0xFFD0322B), new SKColor(0xFFFF7A5C), new SKColor(0xFF6E1410), new SKColor(0xFFF4F1E8), new SKColor(0xFFFFB43A));
    public static readonly ShipColours Sam = new(
        new SKColor(0xFF35A844), new SKColor(0xFF8FE27E), new SKColor(0xFF17561F), new SKColor(0xFFFFD23A), new SKColor(0xFFB4FF4A));
    public static readonly ShipColours Michael = new(
        new SKColor(0xFF2F6FE0), new SKColor(0xFF86B8FF), new SKColor(0xFF14317A), new SKColor(0xFFF4F1E8), new SKColor(0xFF5CF2FF));
    public static readonly ShipColours Enemy = new(
        new SKColor(0xFF6E7188), new SKColor(0xFFA8ADC4), new SKColor(0xFF363950), new SKColor(0xFFE0393A), new SKColor(0xFFFF5A3A));

    public static ShipColours Of(Pilot pilot) => pilot switch
    {
        Pilot.Ross => Ross,
        Pilot.Sam => Sam,
        Pilot.Michael => Michael,
        _ => throw new ArgumentOutOfRangeException(nameof(pilot), pilot, "unknown pilot"),
    };

    /// <summary>
    /// Light over dark: a gradient from a lit tint through nothing to a shadow. The middle holds a transparent white
    /// and a transparent black side by side, so neither half fades through grey (gradients blend unpremultiplied).
    /// </summary>
    public static (SKColor[] Colours, float[] Stops) LightToShadow(float light, float shadow, float middle = 0.5f) =>
        (new[] { WithAlpha(SKColors.White, light), SKColors.White.WithAlpha(0), SKColors.Black.WithAlpha(0), WithAlpha(SKColors.Black, shadow) },
         new[] { 0f, middle, middle, 1f });

    public static SKColor WithAlpha(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp((int)(alpha * 255 + 0.5f), 0, 255));

    /// <summary>Linear mix of two colours, alpha included.</summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t + 0.5f),
            (byte)(a.Green + (b.Green - a.Green) * t + 0.5f),
            (byte)(a.Blue + (b.Blue - a.Blue) * t + 0.5f),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t + 0.5f));
    }

    /// <summary>The colour's grey (by luminance) mixed back toward it by <paramref name="keep"/>.</summary>
    public static SKColor Desaturate(SKColor c, float keep)
    {
        byte l = (byte)(0.3f * c.Red + 0.59f * c.Green + 0.11f * c.Blue);
        return Mix(new SKColor(l, l, l, c.Alpha), c, keep);
    }
}
