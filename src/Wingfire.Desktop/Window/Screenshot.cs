using System;
using System.IO;
using Raylib_cs;

namespace Wingfire.Desktop;

/// <summary>Saves a render texture as an opaque PNG at a path of our choosing (never relative to the working folder).</summary>
public static class Screenshot
{
    /// <summary>Writes the texture to <paramref name="path"/>; the error, or null on success.</summary>
    public static string? Save(RenderTexture2D target, string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot write the screenshot '{path}': {ex.Message}";
        }
        Image image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            // Render textures come out upside down, and translucent drawing leaves the alpha below 1:
            // a screenshot is what the window shows, so it is flipped and made opaque.
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            if (!Raylib.ExportImage(image, full)) return $"cannot write the screenshot '{full}' (is it a .png path in a writable folder?)";
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
        return null;
    }

    /// <summary>A file name for a screenshot taken now: wingfire-20250101-120000.png (with -2, -3 for more in the same second).</summary>
    public static string NewPath(string folder)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string path = Path.Combine(folder, $"wingfire-{stamp}.png");
        for (int n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"wingfire-{stamp}-{n}.png");
        return path;
    }
}
