/*
 * Decides whether tests that need a window can run, by reading DISPLAY and opening a plain socket
 * to the X server it names. Probe splits the value with TryParse, then tries a Unix socket for a
 * local display or TCP for a named host. Failures to connect become a readable reason, and null
 * means success. The connection is closed at once, without any X protocol exchange.
 */
using System;
using System.IO;
using System.Net.Sockets;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// Whether an X display answers here, found without starting the window library: a failed window
/// start inside the test process cannot be undone, a refused socket can.
/// </summary>
internal static class DisplayProbe
{
    private const int X11TcpBasePort = 6000;
    private const int ConnectTimeoutMs = 500;

    /// <summary>
    /// Lazy runs the probe once, on first use, and keeps the answer, so a slow or refused
    /// connection is paid for once per process.
    /// </summary>
    private static readonly Lazy<string?> s_reason = new(Probe);

    /// <summary>Why no window can be opened here (the skip reason), or null when the display answers.</summary>
    public static string? NoDisplayReason => s_reason.Value;

    private static string? Probe()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no DISPLAY to open a window on (run the desktop tests under xvfb-run)";
        if (!TryParse(display, out string host, out int number)) return $"DISPLAY '{display}' is not of the form [host]:number";
        try
        {
            if (host.Length == 0 || host == "unix") ConnectUnix(number);
            else ConnectTcp(host, number);
            return null;
        }
        catch (Exception e) when (e is SocketException or IOException or TimeoutException or AggregateException)
        {
            // Waiting on a task wraps its error in an AggregateException, whose inner message
            // tells the real cause.
            string why = e is AggregateException { InnerException: { } inner } ? inner.Message : e.Message;
            return $"the X display '{display}' does not answer ({why})";
        }
    }

    /// <summary>Reads "[host]:number[.screen]".</summary>
    internal static bool TryParse(string display, out string host, out int number)
    {
        host = "";
        number = 0;
        // For "localhost:10.0" this gives host "localhost" and number 10; for ":99" the host is
        // empty, meaning a local display. NumberStyles.None rejects signs and spaces, and an empty
        // number fails too.
        int colon = display.LastIndexOf(':');
        if (colon < 0) return false;
        host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (dot >= 0) rest = rest[..dot];
        return int.TryParse(rest, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out number);
    }

    private static void ConnectUnix(int number)
    {
        string path = $"/tmp/.X11-unix/X{number}";
        if (!File.Exists(path)) throw new IOException($"no socket {path}");
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        socket.Connect(new UnixDomainSocketEndPoint(path));
    }

    private static void ConnectTcp(string host, int number)
    {
        using var client = new TcpClient();
        // Wait returns false only on a timeout; a refused connection throws instead. Display 10 is
        // tried on port 6010.
        if (!client.ConnectAsync(host, X11TcpBasePort + number).Wait(ConnectTimeoutMs))
        {
            throw new TimeoutException($"no answer from {host}:{X11TcpBasePort + number} within {ConnectTimeoutMs} ms");
        }
    }
}
