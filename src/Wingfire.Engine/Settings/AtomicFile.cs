using System;
using System.Globalization;
using System.IO;

namespace Wingfire.Engine;

/// <summary>
/// Writing a small file so that a crash at any moment leaves either the old file or the new one,
/// whole: a temporary file, fsync, a rename over the old one, then an fsync of the folder. And moving
/// an unreadable file aside so a fresh one can take its place.
/// </summary>
internal static class AtomicFile
{
    /// <summary>Replaces the file's content; throws on an I/O failure, leaving the old file as it was.</summary>
    public static void Write(string path, byte[] bytes, Action<string>? beforeRename = null)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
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
