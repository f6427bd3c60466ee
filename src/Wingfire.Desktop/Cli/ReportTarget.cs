using System;
using System.IO;

namespace Wingfire.Desktop;

/// <summary>
/// Checks before the run that --report names a file that can be written, so a long run does not end
/// in an error at exit. Nothing is left behind: a file that is not there yet is made and removed.
/// </summary>
public static class ReportTarget
{
    /// <summary>Why the report cannot be written at <paramref name="path"/>, or null when it can.</summary>
    public static string? Problem(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"option '--report' names an unusable path '{path}': {ex.Message}";
        }
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path))
            return $"option '--report' names a folder '{path}'; give the path of a file, such as '{Path.Combine(path, "report.json")}'";
        try
        {
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (File.Exists(full))
            {
                // Opened for writing without truncating: the old report stays until the new one replaces it.
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else
            {
                using var probe = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"option '--report' names a file that cannot be written '{path}': {ex.Message}";
        }
        return null;
    }
}
