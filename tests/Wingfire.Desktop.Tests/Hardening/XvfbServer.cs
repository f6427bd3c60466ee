using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;
using System.Threading;
using Xunit;

namespace Wingfire.Desktop.Tests.Hardening;

/// <summary>An X server of the test's own (Xvfb on a free display number), so the test can kill it mid-game.</summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly Process _process;

    public int Number { get; }
    public string Display => ":" + Number.ToString(CultureInfo.InvariantCulture);

    private XvfbServer(Process process, int number)
    {
        _process = process;
        Number = number;
    }

    /// <summary>Why no X server of our own can run here, or null.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux()) return "an X server of the test's own runs only on Linux";
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib)) return "libX11.so.6 is not installed";
        NativeLibrary.Free(lib);
        return OnPath("Xvfb") ? null : "Xvfb is not installed (it is in the xvfb package)";
    }

    public static bool OnPath(string program)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, program))) return true;
        }
        return false;
    }

    /// <summary>A display number nothing uses: no socket and no lock file.</summary>
    public static int FreeNumber(int from = 140)
    {
        for (int n = from; n < from + 200; n++)
        {
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return n;
        }
        throw new InvalidOperationException("no free X display number");
    }

    /// <param name="options">More of the server's options (-extension GLX, say), after the usual ones.</param>
    public static XvfbServer Start(params string[] options)
    {
        int n = FreeNumber(140 + Environment.ProcessId % 50);
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in new[] { ":" + n.ToString(CultureInfo.InvariantCulture), "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        foreach (string a in options) info.ArgumentList.Add(a);
        Process p = Process.Start(info)!;
        p.BeginErrorReadLine();
        p.BeginOutputReadLine();
        var server = new XvfbServer(p, n);
        var watch = Stopwatch.StartNew();
        while (!Accepts($"/tmp/.X11-unix/X{n}"))
        {
            if (p.HasExited || watch.Elapsed > TimeSpan.FromSeconds(20))
            {
                server.Dispose();
                throw new InvalidOperationException($"Xvfb on :{n} did not start");
            }
            Thread.Sleep(20);
        }
        return server;
    }

    // The server is ready once its socket takes a connection.
    private static bool Accepts(string socket)
    {
        if (!File.Exists(socket)) return false;
        try
        {
            using var s = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.Unix, System.Net.Sockets.SocketType.Stream, System.Net.Sockets.ProtocolType.Unspecified);
            s.Connect(new System.Net.Sockets.UnixDomainSocketEndPoint(socket));
            return true;
        }
        catch (System.Net.Sockets.SocketException)
        {
            return false;
        }
    }

    /// <summary>The X server dies at once, as a crash of it would (SIGKILL).</summary>
    public void Kill()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        // A killed server leaves its lock and socket behind; they are ours to remove.
        foreach (string leftover in new[] { $"/tmp/.X{Number}-lock", $"/tmp/.X11-unix/X{Number}" })
        {
            try { File.Delete(leftover); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
