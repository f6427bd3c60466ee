using System;
using System.Runtime.InteropServices;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// The X server's own test pointer (the XTEST extension): moves and button events that the server
/// takes as a real mouse's, so a test can tap the game's window as a touchpad does.
/// </summary>
internal sealed partial class XTestPointer : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    private IntPtr _display;

    private XTestPointer(IntPtr display) { _display = display; }

    /// <summary>Why the test pointer cannot be had here, or null.</summary>
    public static string? Unavailable
    {
        get
        {
            string? display = DisplayProbe.NoDisplayReason;
            if (display is not null) return display;
            return NativeLibrary.TryLoad(Xtst, out IntPtr lib) && FreeAndTrue(lib) ? null : $"{Xtst} is not installed (the X test extension's client library)";
        }
    }

    private static bool FreeAndTrue(IntPtr lib)
    {
        NativeLibrary.Free(lib);
        return true;
    }

    public static XTestPointer Open()
    {
        IntPtr display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("the X display could not be opened for the test pointer");
        return new XTestPointer(display);
    }

    /// <summary>Moves the pointer to a point of the screen.</summary>
    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XSync(_display, 0);
    }

    /// <summary>
    /// Presses and lets go of the left button at once, and waits until the server has handed both
    /// events out: the window reads them in one go, as it does a touchpad's tap.
    /// </summary>
    public void Tap()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XSync(_display, 0);
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [LibraryImport(X11, EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11, EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XSync")]
    private static partial int XSync(IntPtr display, int discard);

    [LibraryImport(Xtst, EntryPoint = "XTestFakeMotionEvent")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst, EntryPoint = "XTestFakeButtonEvent")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, nuint delay);
}
