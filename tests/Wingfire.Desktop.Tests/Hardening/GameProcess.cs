/*
 * Starts the game's own assembly through the dotnet host and collects its two output streams while
 * a test watches, signals or kills it. Start attaches the readers before it returns, so Stderr can
 * be read at any moment, while ExitCode is valid only once the process has ended. Dispose kills a
 * game that is still running, so a failed assert does not leave it behind.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Text;
using Wingfire.Desktop;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>The real program started as a child process that the test lets run, stops or kills.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stderr = new();
    private readonly StringBuilder _stdout = new();

    private GameProcess(Process process) { _process = process; }

    public static GameProcess Start(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        // The assembly that holds GameLauncher, as loaded by the test, so the child runs the same
        // build.
        string dll = typeof(GameLauncher).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        info.ArgumentList.Add(dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        if (environment is not null)
        {
            foreach (KeyValuePair<string, string?> kv in environment)
            {
                // A null value removes a variable that the child would otherwise inherit from the
                // test process.
                if (kv.Value is null) info.Environment.Remove(kv.Key);
                else info.Environment[kv.Key] = kv.Value;
            }
        }
        var p = new Process { StartInfo = info };
        var game = new GameProcess(p);
        // The handlers run on other threads than the test, hence the lock shared with the Stderr
        // getter. Data is null at the end of the stream.
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (game._stderr) game._stderr.AppendLine(e.Data); };
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (game._stdout) game._stdout.AppendLine(e.Data); };
        p.Start();
        p.BeginErrorReadLine();
        // Reading stdout as well keeps the child from blocking on a full pipe.
        p.BeginOutputReadLine();
        return game;
    }

    public int Id => _process.Id;
    public bool HasExited => _process.HasExited;
    public int ExitCode => _process.ExitCode;

    public string Stderr
    {
        get { lock (_stderr) return _stderr.ToString(); }
    }

    /// <summary>Waits for the end; false when it did not come in time.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) return false;
        _process.WaitForExit();   // the output readers finish too
        return true;
    }

    /// <summary>Asks the game to quit, as a desktop's log-out or Ctrl+C would (SIGTERM).</summary>
    public void Terminate()
    {
        using Process kill = Process.Start("kill", ["-TERM", Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
    }

    public void Kill()
    {
        // The argument true takes the child's own child processes along; the wait after it lets
        // the caller go on only when the game is gone.
        if (!_process.HasExited) _process.Kill(true);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        try { Kill(); }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }
}
