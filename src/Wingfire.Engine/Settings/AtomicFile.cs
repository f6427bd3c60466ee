using System;
using System.Globalization;
using System.IO;
using Microsoft.Win32.SafeHandles;

namespace Wingfire.Engine;

/// <summary>
/// Writing a small file so that a crash at any moment leaves either the old file or the new one,
/// whole: a temporary file, fsync, a rename over the old one, then an fsync of the folder. And moving
/// an unreadable file aside so a fresh one can take its place.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Replaces the file's content; throws on an I/O failure, leaving the old file as it was.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action<string>? beforeRename = null) =>
        Write(path, TempOf(path), FolderOf(path), bytes, beforeRename);

    /// <summary>The temporary file beside <paramref name="path"/>.</summary>
    public static string TempOf(string path) => path + ".tmp";

    /// <summary>The folder holding <paramref name="path"/>, as a full path.</summary>
    public static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    /// <summary>
    /// The same, with the temporary file and the folder worked out once by a caller that saves
    /// often; the write goes straight through a file handle, so a save allocates next to nothing.
    /// </summary>
    public static void Write(string path, string temp, string folder, ReadOnlySpan<byte> bytes, Action<string>? beforeRename)
    {
        try
        {
            // The folder may have been taken away since the last save.
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);
            using (SafeFileHandle file = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, bytes, 0);
                RandomAccess.FlushToDisk(file);
            }
            beforeRename?.Invoke(temp);
            File.Move(temp, path, true);
            DirectorySync.Sync(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Moves an unreadable file to <c>&lt;path&gt;.corrupt-&lt;UTC time&gt;</c> and says so in one warning
    /// naming it, what was wrong (<paramref name="problem"/>) and how the game goes on (<paramref name="goesOn"/>).
    /// </summary>
    public static void MoveAside(string path, string what, string problem, string goesOn, GameLog? log)
    {
        string aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        try
        {
            File.Move(path, aside, true);
            log?.Warning($"the {what} file '{path}' is unreadable ({problem}); it was moved to '{aside}' and {goesOn}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"the {what} file '{path}' is unreadable ({problem}) and could not be moved aside ({ex.Message}); {goesOn}");
        }
    }
}
