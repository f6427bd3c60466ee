using System;
using System.Collections.Generic;
using System.IO;

namespace Wingfire.Engine;

/// <summary>
/// One recorded level run: where it began (the level, the ship, the generator's state, the clock,
/// the settings store), each frame's input, and its result as marks of the watched values. The
/// engine is deterministic, so this is enough to run the level again, frame for frame.
/// The layout on disk is in docs/replays.md; <see cref="Parse"/> refuses anything else.
/// </summary>
public sealed partial class Replay
{
    public required string Level { get; init; }
    public required string Ship { get; init; }

    /// <summary>
    /// The build of the game that recorded the run (<see cref="IReplayGame.Build"/>): another build
    /// may play the same input to another result. Empty in a file of version 1.
    /// </summary>
    public string Build { get; init; } = "";

    /// <summary>The run's --seed (for people; the generator's state is what a replay restores).</summary>
    public int RunSeed { get; init; }
    public (uint, uint, uint, uint) RandomState { get; init; }
    public ReplayClock Clock { get; init; }

    /// <summary>The settings store when the level began, in key order.</summary>
    public required IReadOnlyList<KeyValuePair<string, SettingValue>> Settings { get; init; }
    public required IReadOnlyList<ReplayWatch> Watches { get; init; }

    /// <summary>The number of frames the level ran.</summary>
    public int Frames { get; init; }

    /// <summary>The frames' input, one record a frame (see <see cref="ReplayFrameFlags"/>).</summary>
    public required byte[] Input { get; init; }

    /// <summary>Changes of the watched values, in frame order, then watch order.</summary>
    public required IReadOnlyList<ReplayMark> Marks { get; init; }

    /// <summary>Each watch's value after the last frame.</summary>
    public required IReadOnlyList<long> Final { get; init; }
    public ReplayEnding Ending { get; init; }

    /// <summary>The scene the level loaded at its end ("" when the run ended instead).</summary>
    public string NextScene { get; init; } = "";

    /// <summary>Reads a replay file; a missing, unreadable, oversized or damaged file is a <see cref="ReplayFormatException"/>.</summary>
    public static Replay Load(string path)
    {
        // Only a regular file: a pipe with no writer would wait forever, a device never ends.
        FileKind kind = FileKinds.Of(path);
        if (kind is not (FileKind.Regular or FileKind.Missing)) throw new ReplayFormatException($"the file cannot be read: it is {FileKinds.Describe(kind)}, not a file");
        byte[] bytes;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            // Refused before reading: the limit bounds what a foreign file can make us allocate.
            if (stream.Length > ReplayFileLayout.MaxFileBytes) throw new ReplayFormatException($"the file is {stream.Length} bytes, more than any replay ({ReplayFileLayout.MaxFileBytes})");
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new ReplayFormatException("the file cannot be read: " + ex.Message);
        }
        return Parse(bytes);
    }

    /// <summary>
    /// The same run with another level or another result claimed at its end (its final values, the
    /// way it ended and the scene it loaded); what is not given stays as it is.
    /// </summary>
    public Replay WithResult(IReadOnlyList<long>? final = null, ReplayEnding? ending = null, string? nextScene = null, string? level = null) => new()
    {
        Level = level ?? Level,
        Ship = Ship,
        Build = Build,
        RunSeed = RunSeed,
        RandomState = RandomState,
        Clock = Clock,
        Settings = Settings,
        Watches = Watches,
        Frames = Frames,
        Input = Input,
        Marks = Marks,
        Final = final ?? Final,
        Ending = ending ?? Ending,
        NextScene = nextScene ?? NextScene,
    };

    /// <summary>
    /// Writes the file whole or not at all (a temporary file renamed over the name), on disk when it
    /// returns: a replay is written once, at a level's end, and nothing writes it again, so a sync
    /// failing later on the disk syncer's thread could not be mended; the caller's warning comes now.
    /// </summary>
    public void Save(string path) => AtomicFile.Write(path, ToBytes());
}
