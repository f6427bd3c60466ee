using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>A sprite's shape in flat white with the same alpha: the frame of a damage flash.</summary>
internal static class Silhouette
{
    public static Sprite White(string name, Sprite source)
    {
        byte[] src = source.Pixels;
        var rgba = new byte[src.Length];
        for (int i = 0; i < src.Length; i += 4)
        {
            byte a = src[i + 3];
            if (a == 0) continue;
            rgba[i] = 255;
            rgba[i + 1] = 255;
            rgba[i + 2] = 255;
            rgba[i + 3] = a;
        }
        return new Sprite(name, source.Width, source.Height, rgba, source.PixelsPerUnit, source.Pivot);
    }
}
