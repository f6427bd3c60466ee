using System;
using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Raylib_cs;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// The window library's and the sound system's own messages, routed to the game's log so that the
/// game is the one voice on the console: their errors are errors of ours (console and file), their
/// warnings and notes go to the log file only. A sound card that is missing, for instance, is the
/// game's one warning on the console, and ALSA's thirty lines on the subject are in the file.
/// Messages can come from the sound thread, so they are queued and written on the game's thread.
/// </summary>
public static class LibraryLog
{
    private static readonly ConcurrentQueue<(LogLevel Level, string Text)> s_pending = new();
    private static bool s_installed;

    /// <summary>Takes over the libraries' messages; call before the window or the sound device is opened.</summary>
    public static unsafe void Install()
    {
        if (s_installed) return;
        s_installed = true;
        // Info and up: the driver and GL details are worth having in the file when a player sends it.
        Raylib.SetTraceLogLevel(TraceLogLevel.Info);
        Raylib.SetTraceLogCallback(&OnRaylib);
        InstallAlsaHandler();
    }

    /// <summary>Writes what the libraries said since the last call (a no-op when they said nothing).</summary>
    public static void Drain(GameLog log)
    {
        while (s_pending.TryDequeue(out (LogLevel Level, string Text) entry))
        {
            if (entry.Level == LogLevel.Error) log.Error(entry.Text);
            else log.FileOnly(entry.Level, entry.Text);
        }
    }

    /// <summary>Queues a message as if a library had said it (for the routing's tests).</summary>
    internal static void Enqueue(LogLevel level, string text) => s_pending.Enqueue((level, text));

    internal static LogLevel LevelOf(TraceLogLevel level) => level switch
    {
        TraceLogLevel.Error or TraceLogLevel.Fatal => LogLevel.Error,
        TraceLogLevel.Warning => LogLevel.Warning,
        _ => LogLevel.Information,
    };

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static unsafe void OnRaylib(int level, sbyte* text, sbyte* args)
    {
        try
        {
            string message = Logging.GetLogMessage((nint)text, (nint)args);
            s_pending.Enqueue((LevelOf((TraceLogLevel)level), "raylib: " + message));
        }
        catch (Exception)
        {
            // An exception must never cross back into native code; a lost library line is no loss.
        }
    }

    // ALSA prints its errors to stderr unless a handler takes them. The handler is variadic in C;
    // the fixed arguments come first in registers on the platforms we run on, so a handler that
    // reads only those is sound. The format's arguments stay unexpanded: the line says what failed.
    private static unsafe void InstallAlsaHandler()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out nint alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)) return;
        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler;
        set(&OnAlsa);
        // The library stays loaded for the life of the process, so the handler stays in place.
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static unsafe void OnAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        try
        {
            string where = $"{Marshal.PtrToStringUTF8((nint)function)} ({Marshal.PtrToStringUTF8((nint)file)}:{line})";
            string what = Marshal.PtrToStringUTF8((nint)format) ?? "";
            string code = error != 0 ? $" [error {error}]" : "";
            // ALSA's "errors" here are how it looks for a sound card; the game says once what it found.
            s_pending.Enqueue((LogLevel.Information, $"alsa: {where}: {what}{code}"));
        }
        catch (Exception)
        {
            // As above: nothing may cross back into native code.
        }
    }
}
