using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Threading;

namespace Wingfire.Desktop;

/// <summary>
/// The X display behind the window, as far as the game needs to know it: whether one can be opened
/// and shows OpenGL (asked before the window library starts, which crashes when it cannot), and a call when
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

    [LibraryImport(Library, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    // The OpenGL library the window library loads for GLX; without it the window cannot start.
    private const string GLLibrary = "libGL.so.1";

    // Our own connection to the display, opened by the first check and kept for the rest of the
    // process. An X server with no other client (Xvfb, a kiosk, a fresh session) resets when its
    // last client leaves, and the window library's connection, a few milliseconds after a check
    // that had closed its own, landed inside that reset, was refused, and the window library went
    // on into OpenGL with nothing loaded and crashed. Held open, the server never resets under it.
    private static IntPtr s_held;
    private static string? s_heldName;
    private static readonly Lock s_gate = new();

    /// <summary>
    /// Why no window can open here, in one line that says what was tried and how to play without a
    /// screen; null when a display answers and can show OpenGL (or on a system without X, where the
    /// check does not apply). The first check that reaches the display keeps its connection open.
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
        lock (s_gate)
        {
            if (s_held != IntPtr.Zero && s_heldName != display)
            {
                // DISPLAY changed within the process (tests do that): the old server needs us no more.
                XCloseDisplay(s_held);
                s_held = IntPtr.Zero;
            }
            if (s_held == IntPtr.Zero)
            {
                s_heldName = display;
                try
                {
                    s_held = XOpenDisplay(display);
                }
                catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
                {
                    return $"the X library {Library} could not be loaded ({ex.Message}), so no window can open on DISPLAY={display}; install it, or run with --headless";
                }
                if (s_held == IntPtr.Zero)
                {
                    return $"the X display DISPLAY={display} could not be opened (no X server answered there), so no window can open; to play without a screen, run the game under xvfb-run (xvfb-run -a dotnet run --project src/Wingfire.Desktop -c Release), or use --headless";
                }
            }
            if (XQueryExtension(s_held, "GLX", out _, out _, out _) == 0)
            {
                return $"the X display DISPLAY={display} has no OpenGL (its X server lacks the GLX extension), so no window can open; use an X server with GLX (Xvfb and Xorg have it unless started with -extension GLX) and install Mesa's OpenGL (apt-get install libgl1 libgl1-mesa-dri), or use --headless";
            }
        }
        if (!NativeLibrary.TryLoad(GLLibrary, out IntPtr gl))
        {
            return $"the OpenGL library {GLLibrary} could not be loaded, so no window can open on DISPLAY={display}; install Mesa's OpenGL (apt-get install libgl1 libgl1-mesa-dri), or use --headless";
        }
        NativeLibrary.Free(gl);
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
