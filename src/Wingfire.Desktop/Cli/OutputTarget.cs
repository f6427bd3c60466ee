using System;
using System.IO;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// Checks before the run that a file the run writes (--report, --record, --screenshot) can be
/// written where the option says, so a long run does not end in an error at exit, and nothing but
/// that file is ever touched: a regular file or a new name in a folder that exists. A device, a
/// pipe, a socket or a folder is refused (a replay renamed over /dev/null would replace it), and
/// so is a folder that is not there (it is not made). A link to a regular file is followed: the
/// file it names is the one written. Nothing is left behind: a new name is made and removed.
/// </summary>
public static class OutputTarget
{
    /// <summary>
    /// Why <paramref name="option"/>'s file cannot be written at <paramref name="path"/>, or null when
    /// it can; <paramref name="target"/> is then the file to write (a link's own file, followed).
    /// </summary>
    public static string? Problem(string option, string path, out string target)
    {
        target = path;
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"option '{option}' names an unusable path '{path}': {ex.Message}";
        }
        FileKind kind = FileKinds.Of(full);
        if (kind == FileKind.Folder || Path.EndsInDirectorySeparator(path))
            return $"option '{option}' names a folder '{path}'; give the path of a file, such as '{Path.Combine(path, ExampleName(option))}'";
        try
        {
            if (kind == FileKind.Regular)
            {
                full = File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
                // Opened for writing without truncating: the old file stays until the run replaces it.
                using var existing = new FileStream(full, FileMode.Open, FileAccess.Write, FileShare.ReadWrite);
            }
            else if (kind != FileKind.Missing)
            {
                return $"option '{option}' names {FileKinds.Describe(kind)} '{path}', not a file; give the path of a regular file or of a new one";
            }
            else if (FileKinds.Of(full, followLinks: false) == FileKind.Link)
            {
                return $"option '{option}' names a link to nothing '{path}'; give the path of a regular file or of a new one";
            }
            else
            {
                string folder = Path.GetDirectoryName(full) ?? full;
                if (FileKinds.Of(folder) != FileKind.Folder)
                    return $"option '{option}' names a file in a folder that does not exist '{folder}'; make the folder first, or give another path";
                using var probe = new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"option '{option}' names a file that cannot be written '{path}': {ex.Message}";
        }
        target = full;
        return null;
    }

    private static string ExampleName(string option) => option switch
    {
        "--record" => "run" + ReplayFiles.Extension,
        "--screenshot" => "shot.png",
        _ => "report.json",
    };
}
