using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Wingfire.Desktop;

/// <summary>
/// Finds font files through fontconfig. Only .ttf and .otf files are chosen: Raylib cannot read
/// collections (.ttc) and would silently fall back to its built-in font.
/// </summary>
public static class FontLocator
{
    /// <summary>
    /// The file for a pattern: ":lang=xx" lists the faces covering that language; anything else is
    /// matched as fontconfig would ("sans"), falling back to the faces listed for the pattern when
    /// the best match is a collection. Null when fontconfig is missing or nothing usable matches.
    /// </summary>
    public static string? Find(string pattern)
    {
        if (!pattern.StartsWith(":lang=", StringComparison.Ordinal))
        {
            string? best = Run("fc-match", "-f", "%{file}", pattern)?.Trim();
            if (best is not null && Usable(best)) return best;
        }
        string? listed = Run("fc-list", pattern, "file");
        return listed is null ? null : Choose(listed);
    }

    /// <summary>From fc-list lines ("path: "), a .ttf/.otf that exists: a "Sans" face first, then by path.</summary>
    public static string? Choose(string fcListOutput)
    {
        var files = new List<string>();
        foreach (string raw in fcListOutput.Split('\n'))
        {
            string line = raw.Trim();
            int colon = line.LastIndexOf(':');
            if (colon >= 0) line = line[..colon].Trim();
            if (line.Length > 0 && Usable(line)) files.Add(line);
        }
        files.Sort((a, b) =>
        {
            bool sa = Path.GetFileName(a).Contains("Sans", StringComparison.OrdinalIgnoreCase);
            bool sb = Path.GetFileName(b).Contains("Sans", StringComparison.OrdinalIgnoreCase);
            return sa != sb ? (sa ? -1 : 1) : string.CompareOrdinal(a, b);
        });
        return files.Count > 0 ? files[0] : null;
    }

    private static bool Usable(string path)
    {
        string ext = Path.GetExtension(path);
        return (ext.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || ext.Equals(".otf", StringComparison.OrdinalIgnoreCase)) && File.Exists(path);
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string a in args) info.ArgumentList.Add(a);
            using Process? p = Process.Start(info);
            if (p is null) return null;
            string output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                return null;
            }
            return p.ExitCode == 0 ? output : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
