using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Wingfire.Desktop;

/// <summary>
/// The X display behind the window, as far as the game needs to know it: whether one can be opened
/// at all (asked before the window library starts, which crashes when it cannot), and a call when
/// the connection to it is lost mid-game (the X server went away). Both go through libX11, which the
/// window library loads as well, so the lost-connection call covers the window's own connection.
/// </summary>
internal static unsafe partial class X11Display
{
    private const string Library = "libX11.so.6";

    private static Action? s_lost;

    [LibraryImport(Library, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(Library, EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library, EntryPoint = "XSetIOErrorHandler")]
    private static partial IntPtr XSetIOErrorHandler(IntPtr handler);

    /// <summary>The display the window would open on, as the player set it.</summary>
    public static string? Name => Environment.GetEnvironmentVariable("DISPLAY");

    /// <summary>
    /// Why no window can open here, in one line that says what was tried and how to play without a
    /// screen; null when a display answers (or on a system without X, where the check does not apply).
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? display = Name;
        if (string.IsNullOrEmpty(display))
        {
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return null;
            return "there is no display to open a window on (DISPLAY is not set); run with --headless, or under xvfb-run (xvfb-run -a dotnet run --project src/Wingfire.Desktop -c Release) to play without a screen";
        }
        IntPtr opened;
        try
        {
            opened = XOpenDisplay(display);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X library {Library} could not be loaded ({ex.Message}), so no window can open on DISPLAY={display}; install it, or run with --headless";
        }
        if (opened == IntPtr.Zero)
        {
            return $"the X display DISPLAY={display} could not be opened (no X server answered there), so no window can open; to play without a screen, run the game under xvfb-run (xvfb-run -a dotnet run --project src/Wingfire.Desktop -c Release), or use --headless";
        }
        XCloseDisplay(opened);
        return null;
    }

    /// <summary>
    /// Calls <paramref name="lost"/> once when the connection to the X server breaks. libX11 ends the
    /// process (exit status 1) as soon as the call returns, so the call must do all that is left to do.
    /// False when libX11 cannot be reached (nothing is watched then).
    /// </summary>
    public static bool WatchConnection(Action lost)
    {
        if (!OperatingSystem.IsLinux()) return false;
        Volatile.Write(ref s_lost, lost);
        try
        {
            XSetIOErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int>)&OnIOError);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Stops watching: a connection error after this ends the process as libX11 does by itself.</summary>
    public static void StopWatching() => Volatile.Write(ref s_lost, null);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(IntPtr display)
    {
        Action? lost = Interlocked.Exchange(ref s_lost, null);
        try
        {
            lost?.Invoke();
        }
        catch (Exception)
        {
            // Nothing may leave a call from native code; the process ends right after this anyway.
        }
        return 0;
    }
}
