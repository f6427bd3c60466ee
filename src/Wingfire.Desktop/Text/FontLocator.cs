using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Wingfire.Desktop;

/// <summary>
/// Finds font files: through fontconfig on Linux; on Windows, which has no fontconfig, by file name
/// in the fonts folder beside the program (the Windows build carries the faces fontconfig picks on
/// Linux, so texts look the same) and then in the system's font folder. Only .ttf and .otf files
/// are chosen: Raylib cannot read collections (.ttc) and would silently fall back to its built-in font.
/// </summary>
public static class FontLocator
{
    /// <summary>The folder beside the program that the Windows build's own fonts are in.</summary>
    public const string BundledFolder = "fonts";

    // The files a pattern stands for on Windows, best first: the faces the Windows build carries (the
    // ones fontconfig chooses on Debian), then what Windows itself has. Its Chinese faces are mostly
    // collections (msyh.ttc, simsun.ttc), which Raylib cannot read; SimHei and DengXian are single files.
    private static readonly Dictionary<string, string[]> s_windowsFiles = new(StringComparer.Ordinal)
    {
        ["sans"] = ["DejaVuSans.ttf", "segoeui.ttf", "arial.ttf", "tahoma.ttf"],
        [":lang=zh"] = ["DroidSansFallbackFull.ttf", "simhei.ttf", "Deng.ttf", "simkai.ttf", "simfang.ttf"],
    };

    /// <summary>
    /// The file for a pattern: ":lang=xx" lists the faces covering that language; anything else is
    /// matched as fontconfig would ("sans"), falling back to the faces listed for the pattern when
    /// the best match is a collection. Null when fontconfig is missing or nothing usable matches.
    /// </summary>
    public static string? Find(string pattern)
    {
        if (OperatingSystem.IsWindows()) return FindFile(pattern, WindowsFolders());
        if (!pattern.StartsWith(":lang=", StringComparison.Ordinal))
        {
            string? best = Run("fc-match", "-f", "%{file}", pattern)?.Trim();
            if (best is not null && Usable(best)) return best;
        }
        string? listed = Run("fc-list", pattern, "file");
        return listed is null ? null : Choose(listed);
    }

    /// <summary>The folders looked in on Windows: the program's own fonts folder, then the system's.</summary>
    public static string[] WindowsFolders() =>
        [Path.Combine(AppContext.BaseDirectory, BundledFolder), Environment.GetFolderPath(Environment.SpecialFolder.Fonts, Environment.SpecialFolderOption.DoNotVerify)];

    /// <summary>
    /// The first file a pattern stands for on Windows that is in one of <paramref name="folders"/>,
    /// each file looked for in every folder before the next file; null for a pattern with no files.
    /// </summary>
    public static string? FindFile(string pattern, IReadOnlyList<string> folders)
    {
        if (!s_windowsFiles.TryGetValue(pattern, out string[]? files)) return null;
        foreach (string file in files)
        {
            foreach (string folder in folders)
            {
                if (string.IsNullOrEmpty(folder)) continue;
                string path = Path.Combine(folder, file);
                if (Usable(path)) return path;
            }
        }
        return null;
    }

    /// <summary>Where a pattern was looked for, for the warning when nothing was found.</summary>
    public static string WhereLooked(string pattern)
    {
        if (!OperatingSystem.IsWindows()) return $"fontconfig pattern '{pattern}'";
        string files = s_windowsFiles.TryGetValue(pattern, out string[]? names) ? string.Join(", ", names) : "no file is known for it";
        return $"pattern '{pattern}': {files}, in {string.Join(" and ", WindowsFolders())}";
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
