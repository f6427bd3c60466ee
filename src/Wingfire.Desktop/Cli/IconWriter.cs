using System;
using System.IO;
using Wingfire.Content.Art;

namespace Wingfire.Desktop;

/// <summary>
/// --write-icon: the game's icon for a desktop menu entry or a package: a PNG of --icon-size pixels
/// (256 unless told), or, for a name ending in .ico, a Windows icon file with every size it needs.
/// </summary>
public static class IconWriter
{
    public static int Run(string path, TextWriter stdout, TextWriter stderr) => Run(path, null, stdout, stderr);

    public static int Run(string path, int? size, TextWriter stdout, TextWriter stderr)
    {
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            bool ico = full.EndsWith(".ico", StringComparison.OrdinalIgnoreCase);
            if (ico && size is not null)
            {
                stderr.WriteLine($"wingfire: an .ico file holds every size ({string.Join(", ", GameIcon.IcoSizes)}); '--icon-size' is for a PNG");
                return GameLauncher.ExitUsage;
            }
            File.WriteAllBytes(full, ico ? GameIcon.Ico() : GameIcon.Png(size ?? GameIcon.DefaultSize));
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
