namespace Wingfire.Engine;

/// <summary>
/// The layout of a replay file: its version, first and last bytes, and its limits. Every length in
/// the file is checked against the limits and against the bytes that are left before anything is
/// allocated, so a damaged or foreign file is refused without ever asking for more memory than its
/// own size.
/// </summary>
public static class ReplayFileLayout
{
    /// <summary>The version this game writes. Version 2 added the build; a version 1 file reads as one of no named build.</summary>
    public const int Version = 2;

    /// <summary>The oldest version this game still reads.</summary>
    public const int OldestVersion = 1;

    /// <summary>The file's first bytes.</summary>
    public static System.ReadOnlySpan<byte> Magic => "WFREPLAY"u8;

    /// <summary>The file's last bytes: a file cut short anywhere lacks them.</summary>
    public static System.ReadOnlySpan<byte> Trailer => "WFRPEND\n"u8;

    /// <summary>A four-minute level with a finger moving all the way takes about 300 KB; anything near this is not a replay.</summary>
    public const int MaxFileBytes = 64 * 1024 * 1024;

    public const int MaxNameBytes = 256;
    public const int MaxStringBytes = 4096;
    public const int MaxSettings = 4096;
    public const int MaxWatches = 64;
    public const int MaxWatchInterval = 3600;
    public const int MaxPointers = 16;
    public const int MaxTypedCharacters = 64;
    public const int MaxScreenSide = 16384;

    /// <summary>A recorded frame may not claim more real time than this (a window held still for an hour).</summary>
    public const float MaxFrameSeconds = 3600f;

    // The input state both ends start from; the first frame writes whatever differs from it.
    public const float InitialFrameTime = 1f / 60f;
    public const int InitialScreenWidth = 540;
    public const int InitialScreenHeight = 960;
}
