using System;
using System.Runtime.InteropServices;

namespace Wingfire.Desktop;

/// <summary>
/// Counts the presses of the left mouse button as the X server reports them, one event each. The
/// window library keeps only each button's state at the end of its event poll, so a press let go
/// within one poll (a fast tap on a touchpad) never shows in it; the server's raw button events,
/// read on a connection of our own, still tell of it. Raw events name the physical button, so the
/// pointer's button map (a left-handed one swaps the buttons) says which one is the left button now.
/// Where the display has no input extension, nothing is counted.
/// </summary>
internal sealed unsafe partial class X11LeftPresses : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    private const int GenericEvent = 35;
    private const int MappingNotify = 34;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;

    // Offsets in the 64-bit structures of Xlib: XGenericEventCookie's extension, evtype and data,
    // XIRawEvent's detail (the button).
    private const int CookieExtension = 32;
    private const int CookieEvtype = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;
    private const int EventSize = 192;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    private IntPtr _display;
    private readonly int _opcode;
    private readonly byte[] _map = new byte[32];
    private int _mapLength;

    private X11LeftPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        ReadMap();
    }

    /// <summary>A counter on the display the window is on, or null (with why) where raw button events cannot be had.</summary>
    public static X11LeftPresses? Open(out string? why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(X11Display.Name))
        {
            why = "no X display";
            return null;
        }
        IntPtr display = IntPtr.Zero;
        try
        {
            display = XOpenDisplay(null);
            if (display == IntPtr.Zero)
            {
                why = $"the display {X11Display.Name} could not be opened";
                return null;
            }
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
            {
                why = "the display has no XInput 2";
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            if (XISelectEvents(display, XDefaultRootWindow(display), &mask, 1) != 0)
            {
                why = "the display refused raw button events";
                XCloseDisplay(display);
                return null;
            }
            XFlush(display);
            return new X11LeftPresses(display, opcode);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            if (display != IntPtr.Zero) XCloseDisplay(display);
            why = ex.Message;
            return null;
        }
    }

    /// <summary>Left-button presses reported since the last call.</summary>
    public int Take()
    {
        if (_display == IntPtr.Zero) return 0;
        int presses = 0;
        byte* ev = stackalloc byte[EventSize];
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            int type = *(int*)ev;
            if (type == MappingNotify)
            {
                ReadMap();
                continue;
            }
            if (type != GenericEvent || *(int*)(ev + CookieExtension) != _opcode) continue;
            if (XGetEventData(_display, ev) == 0) continue;
            byte* data = *(byte**)(ev + CookieData);
            if (*(int*)(ev + CookieEvtype) == XIRawButtonPress && data != null && IsLeft(*(int*)(data + RawDetail))) presses++;
            XFreeEventData(_display, ev);
        }
        return presses;
    }

    // The map gives the button each physical button acts as; the left button is button 1.
    private bool IsLeft(int physical)
    {
        if (physical < 1) return false;
        return physical <= _mapLength ? _map[physical - 1] == 1 : physical == 1;
    }

    private void ReadMap()
    {
        fixed (byte* map = _map) _mapLength = Math.Clamp(XGetPointerMapping(_display, map, _map.Length), 0, _map.Length);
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

    [LibraryImport(X11, EntryPoint = "XQueryExtension", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11, EntryPoint = "XDefaultRootWindow")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XFlush")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XPending")]
    private static partial int XPending(IntPtr display);

    [LibraryImport(X11, EntryPoint = "XNextEvent")]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport(X11, EntryPoint = "XGetEventData")]
    private static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11, EntryPoint = "XFreeEventData")]
    private static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(X11, EntryPoint = "XGetPointerMapping")]
    private static partial int XGetPointerMapping(IntPtr display, byte* map, int length);

    [LibraryImport(Xi, EntryPoint = "XIQueryVersion")]
    private static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi, EntryPoint = "XISelectEvents")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
