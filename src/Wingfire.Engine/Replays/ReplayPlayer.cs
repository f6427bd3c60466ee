using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Plays a replay on a fresh runtime: restores the level run's starting state, gives each frame its
/// recorded frame time, view size and input (the player's own devices are ignored), and after each
/// frame compares the watched values with the recording. The first difference is the desync; the
/// playback stops there.
/// The runner calls <see cref="PrepareFrame"/> before each step, until <see cref="Finished"/>,
/// then <see cref="Complete"/>.
/// </summary>
public sealed class ReplayPlayer : IInputTap, IUIInputSource, ISceneLoadObserver
{
    private readonly Runtime _runtime;
    private readonly Replay _replay;
    private readonly IReplayGame _game;
    private readonly ReplayInputDecoder _decoder = new();
    private readonly long[] _expected;
    private readonly bool[] _known;
    private ReplayCursor _input;
    private int _nextMark;
    private bool _inLevel;
    private bool _left;

    private ReplayPlayer(Runtime runtime, Replay replay, IReplayGame game)
    {
        _runtime = runtime;
        _replay = replay;
        _game = game;
        _input = new ReplayCursor(replay.Input, 0, replay.Input.Length);
        _expected = new long[replay.Watches.Count];
        _known = new bool[replay.Watches.Count];
    }

    public Replay Replay => _replay;

    /// <summary>Frames played so far.</summary>
    public int Frame { get; private set; }

    public ReplayDesync? Desync { get; private set; }

    /// <summary>Every recorded frame has played, or the playback parted from the recording.</summary>
    public bool Finished => Desync is not null || Frame >= _replay.Frames || _left;

    Vector2 IUIInputSource.ScrollDelta => _decoder.State.Scroll;
    ReadOnlySpan<int> IUIInputSource.TypedText => new(_decoder.State.Typed, 0, _decoder.State.TypedCount);

    /// <summary>
    /// Sets <paramref name="runtime"/> (new, nothing loaded, its settings in memory) where the
    /// recording began and loads the level. Throws <see cref="ReplayFormatException"/> when the
    /// replay does not fit this game (its level is not in the build list, its ship or its watched
    /// values are unknown here).
    /// </summary>
    public static ReplayPlayer Start(Runtime runtime, Replay replay, IReplayGame game)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(replay);
        ArgumentNullException.ThrowIfNull(game);
        int level = runtime.IndexOfScene(replay.Level);
        if (level < 0) throw new ReplayFormatException($"its level '{replay.Level}' is not a scene of this game");
        if (replay.Watches.Count != game.Watches.Count) throw new ReplayFormatException($"it watches {replay.Watches.Count} values; this game watches {game.Watches.Count}");
        for (int i = 0; i < replay.Watches.Count; i++)
        {
            if (replay.Watches[i] != game.Watches[i]) throw new ReplayFormatException($"it watches '{replay.Watches[i].Name}' where this game watches '{game.Watches[i].Name}'");
        }

        var player = new ReplayPlayer(runtime, replay, game);
        player.SeedSettings();
        // The clock first: the persistent objects schedule their saves by it when they start.
        replay.Clock.Restore(runtime);
        if (level != 0)
        {
            runtime.LoadSceneNow(0);
            runtime.StartPending();
        }
        if (!game.ChooseShip(replay.Ship)) throw new ReplayFormatException($"its ship '{replay.Ship}' is not a ship of this game");
        runtime.AddSceneObserver(player);
        runtime.Input.Tap = player;
        runtime.AddFrameHook(player.AfterFrame);
        runtime.LoadSceneNow(level);
        return player;
    }

    // The store as the level found it, whatever the first scene's objects wrote into it on their way.
    private void SeedSettings()
    {
        SettingsStore store = _runtime.Settings;
        store.DeleteAll();
        foreach ((string key, SettingValue v) in _replay.Settings)
        {
            switch (v.Kind)
            {
                case SettingKind.Int: store.SetInt(key, v.Int); break;
                case SettingKind.Float: store.SetFloat(key, v.Float); break;
                default: store.SetString(key, v.String); break;
            }
        }
    }

    /// <summary>Decodes the next frame, gives the runtime its view size, and returns the frame time to step by.</summary>
    public float PrepareFrame()
    {
        if (Finished) throw new InvalidOperationException("the replay has finished");
        _decoder.Next(ref _input);
        Frame++;
        _runtime.ScreenWidth = _decoder.State.Width;
        _runtime.ScreenHeight = _decoder.State.Height;
        return _decoder.State.FrameTime;
    }

    void IInputTap.AfterPoll(InputFrame frame, float unscaledDelta)
    {
        if (_inLevel) _decoder.State.CopyTo(frame);
        else frame.Clear();
    }

    void ISceneLoadObserver.Building(Runtime runtime, Scene scene)
    {
        if (_inLevel || _left || scene.Name != _replay.Level) return;
        SeedSettings();
        runtime.Random.State = _replay.RandomState;
        _inLevel = true;
    }

    void ISceneLoadObserver.Unloading(Runtime runtime, Scene leaving, string next)
    {
        if (!_inLevel) return;
        _inLevel = false;
        _left = true;
        if (Desync is not null) return;
        if (Frame < _replay.Frames)
        {
            Part(Frame, $"the level loads '{next}' here; the recording plays on to frame {_replay.Frames}");
        }
        else if (_replay.Ending != ReplayEnding.SceneLoad)
        {
            Part(Frame, $"the level loads '{next}' here; the recording's run ended in the level");
        }
        else if (next != _replay.NextScene)
        {
            Part(Frame, $"the level loads '{next}'; the recording loads '{_replay.NextScene}'");
        }
    }

    private void AfterFrame(Runtime runtime)
    {
        if (!_inLevel || Frame == 0 || Desync is not null) return;
        if (Frame == 1) _game.LevelStarted(runtime);
        IReadOnlyList<ReplayMark> marks = _replay.Marks;
        while (_nextMark < marks.Count && marks[_nextMark].Frame == Frame)
        {
            ReplayMark m = marks[_nextMark++];
            _expected[m.Watch] = m.Value;
            _known[m.Watch] = true;
        }
        IReadOnlyList<ReplayWatch> watches = _replay.Watches;
        bool last = Frame == _replay.Frames;
        for (int i = 0; i < watches.Count; i++)
        {
            bool due = watches[i].IsDueAt(Frame, _replay.Frames);
            if (!due && !last) continue;
            long actual = _game.Read(i);
            long expected = last ? _replay.Final[i] : _expected[i];
            if ((last || _known[i]) && actual != expected)
            {
                Part(Frame, $"{watches[i].Name} is {actual}; the recording has {expected}");
                return;
            }
        }
    }

    /// <summary>
    /// The runner has stopped: checks that a playback of every frame also left the level where the
    /// recording did. A playback cut short (by --frames) is judged on the frames it played.
    /// </summary>
    public void Complete()
    {
        if (Desync is not null || _left || Frame < _replay.Frames) return;
        if (_replay.Ending == ReplayEnding.SceneLoad)
        {
            Part(Frame, $"the recording loads '{_replay.NextScene}' after this frame; the playback stays in the level");
        }
    }

    private void Part(int frame, string what) => Desync ??= new ReplayDesync(frame, what);
}
