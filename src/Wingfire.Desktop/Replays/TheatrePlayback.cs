using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Engine;
using Wingfire.Playback;

namespace Wingfire.Desktop;

/// <summary>
/// One run played back in the theatre: a runtime of its own with no profile folder (its settings
/// live in memory, filled from the recording), so nothing the player has, progress, scores, saved
/// runs, changes while it plays. Each window frame advances it by <see cref="Speed"/> recorded
/// frames unless it is paused or has ended; <see cref="Restart"/> plays it again from its start on a
/// fresh runtime. A playback that parts from its recording stops there with the reason
/// (<see cref="Problem"/>), as does a file this game cannot play.
/// </summary>
public sealed class TheatrePlayback : IDisposable
{
    /// <summary>The speeds the theatre offers: recorded frames played per window frame.</summary>
    public static readonly int[] Speeds = [1, 2, 4];

    private readonly IReadOnlyList<SceneDefinition> _scenes;
    private readonly TextWriter _console;
    private readonly GameReplayBridge _game = new();
    private int _scoreWatch = -1;

    public TheatrePlayback(Replay replay, IReadOnlyList<SceneDefinition> scenes, string owner, TextWriter? console = null)
    {
        Replay = replay ?? throw new ArgumentNullException(nameof(replay));
        _scenes = scenes ?? throw new ArgumentNullException(nameof(scenes));
        Owner = owner ?? "";
        _console = console ?? TextWriter.Null;
        for (int i = 0; i < replay.Watches.Count; i++)
        {
            if (replay.Watches[i].Name == "score") _scoreWatch = i;
        }
        Begin();
    }

    public Replay Replay { get; }

    /// <summary>Whose run it is: a player's name from the server, or "" for the player's own.</summary>
    public string Owner { get; }

    public Runtime Runtime { get; private set; } = null!;
    public ReplayPlayer? Player { get; private set; }
    public int Speed { get; private set; } = 1;
    public bool Paused { get; set; }

    /// <summary>Why the playback stopped before its end: where it parted from its recording, or why it cannot be played; null while all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>Every recorded frame has played (and the run is over), or the playback stopped on a problem.</summary>
    public bool Ended => Problem is not null || Player is null || Player.Finished;

    /// <summary>Goes up at each fresh start, so the window makes its drawing and sound for the new runtime.</summary>
    public int Starts { get; private set; }

    /// <summary>The score the playback's ship has now (the watched value the recording checks).</summary>
    public long Score => _scoreWatch >= 0 && Player is not null && Player.Frame > 0 ? _game.Read(_scoreWatch) : 0;

    /// <summary>The recording's own final score.</summary>
    public long RecordedScore => _scoreWatch >= 0 && _scoreWatch < Replay.Final.Count ? Replay.Final[_scoreWatch] : 0;

    /// <summary>The player asked to go back to the list (the window's loop ends the theatre).</summary>
    public bool BackAsked { get; private set; }

    public void GoBack() => BackAsked = true;

    public void SetSpeed(int speed)
    {
        if (Array.IndexOf(Speeds, speed) < 0) throw new ArgumentOutOfRangeException(nameof(speed), speed, "the theatre plays at 1x, 2x or 4x");
        Speed = speed;
    }

    /// <summary>Plays the run again from its first frame, at the same speed, not paused.</summary>
    public void Restart()
    {
        Runtime.Dispose();
        Begin();
        Paused = false;
    }

    /// <summary>
    /// One window frame: steps <see cref="Speed"/> recorded frames (none while paused or ended).
    /// <paramref name="shown"/> is told before each whether it is the last of them, so a window draws
    /// only the frame it shows. Returns the frames stepped.
    /// </summary>
    public int Advance(Action<bool>? shown = null)
    {
        if (Paused || Ended) return 0;
        Stepping = true;
        try
        {
            return Step(shown);
        }
        finally
        {
            Stepping = false;
        }
    }

    /// <summary>Inside <see cref="Advance"/>: a frame drawn now has not been checked against the recording yet.</summary>
    public bool Stepping { get; private set; }

    private int Step(Action<bool>? shown)
    {
        int stepped = 0;
        for (int i = 0; i < Speed && !Ended; i++)
        {
            shown?.Invoke(i == Speed - 1);
            float delta = Player!.PrepareFrame();
            try
            {
                Runtime.Step(delta);
            }
            catch (Exception ex)
            {
                Runtime.Log.Exception(ex, "the run failed in the theatre");
                Problem = "the game raised an error while playing it: " + ex.Message;
                return stepped + 1;
            }
            stepped++;
            if (Runtime.Log.Exceptions > 0) Problem = "the game raised an error while playing it";
            if (Player.Desync is { } desync) Problem = desync.ToString();
        }
        if (Player!.Finished && Problem is null)
        {
            Player.Complete();
            if (Player.Desync is { } desync) Problem = desync.ToString();
        }
        return stepped;
    }

    private void Begin()
    {
        Problem = null;
        Player = null;
        Runtime = ReplayStart.NewRuntime(Replay, _scenes, _console, LogLevel.Warning);
        Starts++;
        try
        {
            Player = ReplayPlayer.Start(Runtime, Replay, _game);
        }
        catch (ReplayFormatException ex)
        {
            Problem = ex.Message;
        }
    }

    public void Dispose() => Runtime.Dispose();
}
