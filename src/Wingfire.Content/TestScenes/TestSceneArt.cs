using System;
using Wingfire.Engine;

namespace Wingfire.Content.TestScenes;

/// <summary>The few plain sprites and sounds the test scene makes for itself: solid markers whose colours a screenshot can check, and short tones.</summary>
public static class TestSceneArt
{
    private static Sprite? s_red;
    private static Sprite? s_green;
    private static Sprite? s_white;

    /// <summary>Pure red, opaque: 100 x 100 pixels, one world unit.</summary>
    public static Sprite Red => s_red ??= Solid("TestRed", 255, 0, 0);

    /// <summary>Pure green, opaque.</summary>
    public static Sprite Green => s_green ??= Solid("TestGreen", 0, 255, 0);

    public static Sprite White => s_white ??= Solid("TestWhite", 255, 255, 255);

    private static Sprite Solid(string name, byte r, byte g, byte b)
    {
        const int size = 100;
        var pixels = new byte[size * size * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = 255;
        }
        return new Sprite(name, size, size, pixels);
    }

    /// <summary>A sine tone with a quick attack and an exponential fade.</summary>
    public static AudioClip Tone(string name, float frequency, float seconds, float level)
    {
        const int rate = 44100;
        int n = (int)(rate * seconds);
        var samples = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float attack = MathF.Min(1f, t / 0.005f);
            float fade = MathF.Exp(-5f * t / seconds);
            samples[i] = level * attack * fade * MathF.Sin(2f * MathF.PI * frequency * t);
        }
        return new AudioClip(name, samples, rate);
    }
}
