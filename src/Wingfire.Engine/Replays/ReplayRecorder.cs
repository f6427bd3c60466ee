using System;
using System.Collections.Generic;
using System.IO;

namespace Wingfire.Engine;

/// <summary>
/// Records every level run of a runtime: when a level's scene is about to be built it takes the
/// starting state (the settings store after the game wrote its progress into it, the ship, the
/// generator, the clock), then each frame's input and the watched values, and when the level is
/// left (or the run ends) it writes the replay. Recording reads the run and changes nothing in it.
/// </summary>
public sealed class ReplayRecorder : ISceneLoadObserver, IInputTap
{
    // A moving finger costs about 20 bytes a frame; start big enough for most levels.
    private const int InputCapacity = 64 * 1024;

    private readonly Runtime _runtime;
    private readonly IReplayGame _game;
    private readonly Func<string, bool> _isLevel;
    private readonly string? _profile;
    private readonly string? _path;
    private readonly ReplayBuffer _input = new(InputCapacity);
    private readonly List<ReplayMark> _marks = new();
    private readonly List<string> _written = new();
    private readonly long[] _values;
    private readonly bool[] _known;
    private readonly long[] _final;
    private ReplayInputEncoder _encoder = new();
    private bool _recording;
    private int _frames;
    private int _runs;
    private string _level = "";
    private string _ship = "";
    private (uint, uint, uint, uint) _random;
    private ReplayClock _clock;
    private KeyValuePair<string, SettingValue>[] _settings = [];

    private ReplayRecorder(Runtime runtime, IReplayGame game, Func<string, bool> isLevel, string? profile, string? path)
    {
        _runtime = runtime;
        _game = game;
        _isLevel = isLevel;
        _profile = profile;
        _path = path;
        _values = new long[game.Watches.Count];
        _known = new bool[game.Watches.Count];
        _final = new long[game.Watches.Count];
    }

    /// <summary>Bytes free on the disk holding a folder, or null when unknown (tests put in a disk of their own).</summary>
    internal Func<string, long?> FreeBytes { get; set; } = ReplayFiles.FreeBytes;

    /// <summary>Told of each replay file written, with its bytes (the online outbox takes a copy).</summary>
    public Action<string, byte[]>? Saved { get; set; }

    /// <summary>The files written so far, in order.</summary>
    public IReadOnlyList<string> Written => _written;

    public bool Recording => _recording;

    /// <summary>
    /// While set, no new level run is recorded (one already being recorded goes on): a run the
    /// program flies by itself, like the menu's demo flight, is not a player's and must not push
    /// the player's runs out of the folder.
    /// </summary>
    public bool Paused { get; set; }

    /// <summary>
    /// Records the level runs of <paramref name="runtime"/> (scenes for which <paramref name="isLevel"/>
    /// holds): to <paramref name="path"/> (later runs numbered) when given, else as new files in the
    /// replays folder of <paramref name="profile"/>, keeping the newest <see cref="ReplayFiles.Keep"/>;
    /// with neither, nothing is recorded.
    /// </summary>
    public static ReplayRecorder Attach(Runtime runtime, IReplayGame game, Func<string, bool> isLevel, string? profile, string? path = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(isLevel);
        if (game.Watches.Count > ReplayFileLayout.MaxWatches) throw new ArgumentException($"at most {ReplayFileLayout.MaxWatches} values can be watched", nameof(game));
        var recorder = new ReplayRecorder(runtime, game, isLevel, profile, path);
        runtime.AddSceneObserver(recorder);
        runtime.Input.Tap = recorder;
        runtime.AddFrameHook(recorder.AfterFrame);
        return recorder;
    }

    /// <summary>The run is over: writes the level run that is still going, if any.</summary>
    public void Finish()
    {
        if (_recording) End(ReplayEnding.RunEnded, "");
    }

    void ISceneLoadObserver.Unloading(Runtime runtime, Scene leaving, string next)
    {
        if (_recording) End(ReplayEnding.SceneLoad, next);
    }

    void ISceneLoadObserver.Building(Runtime runtime, Scene scene)
    {
        if (Paused || !_isLevel(scene.Name) || (_profile is null && _path is null)) return;
        _game.SaveProgress(runtime);
        var settings = new List<KeyValuePair<string, SettingValue>>(runtime.Settings.Count);
        foreach (string key in runtime.Settings.Keys)
        {
            // The player's online account (its token above all) is no part of a run: a replay is
            // uploaded and shown to anyone, and its playback never reaches the network.
            if (OnlineSettings.IsAccountKey(key)) continue;
            if (runtime.Settings.TryGet(key, out SettingValue v)) settings.Add(new KeyValuePair<string, SettingValue>(key, v));
        }
        _settings = settings.ToArray();
        _level = scene.Name;
        _ship = _game.ChosenShip;
        _random = runtime.Random.State;
        _clock = ReplayClock.Capture(runtime);
        _input.Clear();
        _marks.Clear();
        Array.Clear(_known);
        _encoder = new ReplayInputEncoder();
        _frames = 0;
        _recording = true;
    }

    void IInputTap.AfterPoll(InputFrame frame, float unscaledDelta)
    {
        if (!_recording) return;
        _frames++;
        _encoder.Encode(_input, frame, unscaledDelta, _runtime.ScreenWidth, _runtime.ScreenHeight, _runtime.Input.Source as IUIInputSource);
    }

    private void AfterFrame(Runtime runtime)
    {
        if (!_recording || _frames == 0) return;
        if (_frames == 1) _game.LevelStarted(runtime);
        IReadOnlyList<ReplayWatch> watches = _game.Watches;
        for (int i = 0; i < watches.Count; i++)
        {
            long v = _game.Read(i);
            // Every value is read each frame so the last frame's are at hand whenever the level ends;
            // a mark is written only where the playback will compare.
            if (watches[i].IsDueAt(_frames, int.MaxValue) && (!_known[i] || _values[i] != v))
            {
                _marks.Add(new ReplayMark(_frames, i, v));
                _known[i] = true;
                _values[i] = v;
            }
            _final[i] = v;
        }
    }

    private void End(ReplayEnding ending, string next)
    {
        _recording = false;
        if (_frames == 0) return;
        var replay = new Replay
        {
            Level = _level,
            Ship = _ship,
            Build = _game.Build,
            RunSeed = _runtime.Random.Seed,
            RandomState = _random,
            Clock = _clock,
            Settings = _settings,
            Watches = _game.Watches,
            Frames = _frames,
            Input = _input.ToArray(),
            Marks = _marks.ToArray(),
            Final = (long[])_final.Clone(),
            Ending = ending,
            NextScene = next,
        };
        _runs++;
        string path = _path is not null ? ReplayFiles.Numbered(_path, _runs) : ReplayFiles.NewPath(ReplayFiles.FolderOf(_profile!), _level, DateTime.UtcNow);
        // A replay is no progress: one that is not written is a warning, never a failed save.
        if (_path is not null && _runs > 1)
        {
            // The path named on the command line was checked before the run; its numbered
            // followers are checked here, by the same rule: a regular file (a link followed) or a new name.
            FileKind kind = FileKinds.Of(path);
            if (kind is not (FileKind.Regular or FileKind.Missing))
            {
                _runtime.Log.Warning($"the replay of {_level} was not saved: '{path}' is {FileKinds.Describe(kind)}, not a file");
                return;
            }
            if (kind == FileKind.Regular) path = File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? path;
        }
        byte[] bytes = replay.ToBytes();
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (FreeBytes(folder) is { } free && free - bytes.Length < ReplayFiles.DiskReserve)
        {
            _runtime.Log.Warning($"the replay of {_level} was not saved: it would leave less than {ReplayFiles.DiskReserve / (1024 * 1024)} MB free on the disk holding '{folder}' ({free / (1024 * 1024)} MB free now), which the game keeps for its saves");
            return;
        }
        try
        {
            AtomicFile.Write(path, bytes);
            _written.Add(path);
            _runtime.Log.Info($"replay of {_level} ({_frames} frames) saved to '{path}'");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning($"could not save the replay of {_level} to '{path}': {ex.Message}");
            return;
        }
        if (_path is null) ReplayFiles.Prune(ReplayFiles.FolderOf(_profile!), _runtime.Log);
        Saved?.Invoke(path, bytes);
    }
}
