/*
 * Writes the PNG bytes from GameIcon to the given path, making the parent folder if needed, and
 * turns path, disk and access errors into one line on stderr and a failure code.
 */
using System;
using System.IO;
using Wingfire.Content.Art;

namespace Wingfire.Desktop;

/// <summary>--write-icon: the game's icon as a PNG, for the desktop menu entry of a published folder.</summary>
public static class IconWriter
{
    public static int Run(string path, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            // WriteAllBytes does not make folders itself; CreateDirectory does nothing when the
            // folder already exists.
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllBytes(full, GameIcon.Png());
            stdout.WriteLine($"icon written to {full}");
            return GameLauncher.ExitOk;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"wingfire: cannot write the icon '{path}': {ex.Message}");
            return GameLauncher.ExitFailed;
        }
    }
}
