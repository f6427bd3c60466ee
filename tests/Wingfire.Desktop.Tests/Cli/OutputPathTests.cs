/*
 * Tries the output options and --replay against awkward places in the file system. Make turns a
 * place name into a real path in a temporary folder, or into a fixed system path, and the tests
 * compare FileKinds.Of before and after the run. The refusal matrix runs the program as a child
 * process, while the link and replay tests call GameLauncher.Run directly. xUnit builds a new
 * instance for each row, so no row sees another's folder or socket.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Net.Sockets;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests.Cli;

/// <summary>
/// The files a run writes where an option says (--report, --record, --screenshot) and the replay it
/// reads (--replay): only a regular file or a new name in a folder that exists; everything else is
/// refused before the run, exit 2, naming the option, and left exactly as it was.
/// </summary>
public sealed class OutputPathTests : IDisposable
{
    private readonly List<string> _made = new();
    private readonly string _dir;
    private Socket? _socket;

    public OutputPathTests() { _dir = ProgramRun.TempFolder("paths", _made); }

    /// <summary>
    /// The socket is closed before its folder is removed; it is null unless the row asked for one.
    /// </summary>
    public void Dispose()
    {
        _socket?.Dispose();
        ProgramRun.RemoveAll(_made);
    }

    /// <summary>
    /// Crosses three options with seven places, 21 rows. Rows carry place names and not paths,
    /// because the folder belongs to the instance that runs the row.
    /// </summary>
    public static TheoryData<string, string> Refused()
    {
        var rows = new TheoryData<string, string>();
        foreach (string option in new[] { "--report", "--record", "--screenshot" })
        {
            foreach (string place in new[] { "device", "fifo", "socket", "root", "folder", "missing-folder", "dangling-link" }) rows.Add(option, place);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_path_that_is_not_a_regular_file_or_a_new_name_in_a_folder_is_refused_and_left_alone(string option, string place)
    {
        string path = Make(place);
        // Links are not followed, so for the dangling link this records the link itself and a
        // replacement by a regular file would show.
        FileKind before = FileKinds.Of(path, followLinks: false);
        string profile = Path.Combine(_dir, "profile");

        // A child process: a screenshot needs a window run, and a window has no place in the test host.
        List<string> args = option == "--screenshot" ? ["--frames", "1", "--mute"] : ["--headless", "--frames", "1", "--scene", "Hangar"];
        args.AddRange(["--profile", profile, option, path]);
        ProgramRun.Result r = ProgramRun.Run(args, timeoutSeconds: 60);

        Assert.True(r.ExitCode == 2, $"exit {r.ExitCode}: {r.Stderr}");
        // Exactly one line may carry the program's prefix, so the refusal is reported once.
        string line = Assert.Single(r.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.StartsWith("wingfire: ", StringComparison.Ordinal));
        Assert.Contains($"option '{option}'", line);
        Assert.Equal(before, FileKinds.Of(path, followLinks: false));
        Assert.False(Directory.Exists(profile));   // refused before the run touched anything
        // The kind of a missing path says nothing about its parent, so the parent is checked too:
        // the program must not create it.
        if (place == "missing-folder") Assert.False(Directory.Exists(Path.GetDirectoryName(path)));
    }

    [Fact]
    public void A_link_to_a_regular_file_is_followed_and_stays_a_link()
    {
        string target = Path.Combine(_dir, "runs", "hangar.wfreplay");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "an older run");
        string link = Path.Combine(_dir, "latest.wfreplay");
        File.CreateSymbolicLink(link, target);

        int code = GameLauncher.Run(["--headless", "--frames", "60", "--scene", "Hangar", "--autoplay", "--profile", Path.Combine(_dir, "profile"), "--record", link],
            new StringWriter(), new StringWriter());

        Assert.Equal(0, code);
        Assert.Equal(FileKind.Link, FileKinds.Of(link, followLinks: false));
        // Loading through the target and not the link shows that the recording replaced 'an older
        // run' where the link points, with all 60 frames.
        Assert.Equal(60, Replay.Load(target).Frames);
        // The target must be alone in its folder, so a temporary file left beside it would fail
        // here.
        Assert.Equal(target, Assert.Single(Directory.GetFiles(Path.GetDirectoryName(target)!)));
    }

    /// <summary>
    /// Opening a FIFO for reading normally blocks until a writer appears, so the kind has to be
    /// checked before the replay is opened.
    /// </summary>
    [Theory]
    [InlineData("fifo", "a FIFO")]
    [InlineData("device", "a device")]
    [InlineData("folder", "a folder")]
    public void A_replay_that_is_not_a_regular_file_is_refused_at_once(string place, string named)
    {
        string path = Make(place);
        var err = new StringWriter();

        int code = GameLauncher.Run(["--headless", "--replay", path], new StringWriter(), err);

        Assert.Equal(2, code);
        Assert.Contains($"the replay '{path}' is refused: ", err.ToString());
        Assert.Contains(named, err.ToString());
    }

    private string Make(string place)
    {
        // Places made on disk use their own name as the file name; device, root and missing-folder
        // return other paths and create nothing.
        string path = Path.Combine(_dir, place);
        switch (place)
        {
            case "device": return "/dev/null";
            case "root": return "/";
            case "folder": Directory.CreateDirectory(path); return path;
            case "missing-folder": return Path.Combine(_dir, "not-there", "out.file");
            case "dangling-link": File.CreateSymbolicLink(path, Path.Combine(_dir, "nothing-here")); return path;
            case "fifo":
                using (Process p = Process.Start("mkfifo", path)) p.WaitForExit();
                // Confirms the set-up, so a failed mkfifo stops the test here and does not pass
                // for a refusal of some other kind.
                Assert.Equal(FileKind.Pipe, FileKinds.Of(path));
                return path;
            case "socket":
                // Held open for the test: a bound socket's file goes when the socket is closed.
                _socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                _socket.Bind(new UnixDomainSocketEndPoint(path));
                Assert.Equal(FileKind.Socket, FileKinds.Of(path));
                return path;
            default: throw new ArgumentOutOfRangeException(nameof(place));
        }
    }
}
