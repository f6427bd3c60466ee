using System;
using System.Diagnostics;
using System.IO;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>
/// A small file system of its own, mounted on a fresh folder, to see what the game does when the
/// disk is full: a tmpfs where this machine lets the tests mount one (they run as root), else a
/// loop-mounted file. <see cref="Unavailable"/> says why neither works here.
/// </summary>
internal sealed class SmallFileSystem : IDisposable
{
    private static readonly Lazy<string?> s_unavailable = new(Probe);

    public string Path { get; }

    private readonly string _root;

    private SmallFileSystem(string root, string path)
    {
        _root = root;
        Path = path;
    }

    /// <summary>Why no small file system can be mounted here, or null when one can.</summary>
    public static string? Unavailable => s_unavailable.Value;

    /// <summary>A file system of about <paramref name="kilobytes"/> KB, nothing in it yet.</summary>
    public static SmallFileSystem Mount(int kilobytes)
    {
        string root = Directory.CreateTempSubdirectory("wingfire-fs-").FullName;
        string path = System.IO.Path.Combine(root, "mnt");
        Directory.CreateDirectory(path);
        return MountAt(root, path, kilobytes);
    }

    /// <summary>The same, mounted on an existing folder: while mounted, the folder cannot be renamed or removed.</summary>
    public static SmallFileSystem MountOn(string folder, int kilobytes) =>
        MountAt(Directory.CreateTempSubdirectory("wingfire-fs-").FullName, folder, kilobytes);

    private static SmallFileSystem MountAt(string root, string path, int kilobytes)
    {
        if (Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", path) is null) return new SmallFileSystem(root, path);

        string image = System.IO.Path.Combine(root, "image");
        using (var fs = new FileStream(image, FileMode.Create)) fs.SetLength(Math.Max(kilobytes, 256) * 1024L);
        string? failed = Run("mkfs.ext2", "-q", "-F", image) ?? Run("mount", "-o", "loop", image, path);
        if (failed is not null)
        {
            Directory.Delete(root, true);
            throw new InvalidOperationException("no small file system could be mounted: " + failed);
        }
        return new SmallFileSystem(root, path);
    }

    /// <summary>Fills the file system up: the next write of even a few bytes fails with "no space".</summary>
    public void Fill()
    {
        byte[] block = new byte[4096];
        using var fs = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        try
        {
            while (true) fs.Write(block);
        }
        catch (IOException)
        {
        }
        for (int i = 0; ; i++)
        {
            try
            {
                File.WriteAllBytes(System.IO.Path.Combine(Path, "crumb" + i), [1]);
            }
            catch (IOException)
            {
                break;
            }
        }
    }

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try { Directory.Delete(_root, true); }
        catch (IOException) { }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a small file system is mounted only on Linux";
        try
        {
            using SmallFileSystem fs = Mount(64);
            return null;
        }
        catch (Exception ex) when (ex is InvalidOperationException or IOException or UnauthorizedAccessException or System.ComponentModel.Win32Exception)
        {
            return "cannot mount a small file system here (a tmpfs or a loop-mounted file needs root): " + ex.Message;
        }
    }

    /// <summary>Runs a system command; null when it worked, else what it said.</summary>
    private static string? Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in args) info.ArgumentList.Add(a);
        try
        {
            using Process p = Process.Start(info)!;
            string err = p.StandardError.ReadToEnd();
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0 ? null : $"{program} exited {p.ExitCode}: {err.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return $"{program}: {ex.Message}";
        }
    }
}
