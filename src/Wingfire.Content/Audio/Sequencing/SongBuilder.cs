using System;
using System.Collections.Generic;
using System.Linq;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// Writes a song section by section. Every track is silent in a section that gives it nothing;
/// a pattern shorter than its section repeats to fill it.
/// </summary>
public sealed class SongBuilder : SongGrid
{
    private readonly List<TrackDraft> _tracks = new();
    private EchoSettings? _echo;
    /// <summary>
    /// Length of the song so far in steps, which is also where the next section starts.
    /// </summary>
    private int _steps;

    public SongBuilder(string name, float beatsPerMinute, MusicKey key, int beatsPerBar = 4, int stepsPerBeat = 4)
        : base(name, beatsPerMinute, key, beatsPerBar, stepsPerBeat)
    {
    }

    public TrackId AddTrack(string name, TrackRole role, Instrument instrument, float gain = 1f, float echoSend = 0f, float pan = 0f)
    {
        if (!(pan >= -1f && pan <= 1f)) throw new ArgumentOutOfRangeException(nameof(pan), "pan must be within [-1, 1]");
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(instrument);
        if (!(gain >= 0f) || !float.IsFinite(gain)) throw new ArgumentOutOfRangeException(nameof(gain));
        if (!(echoSend >= 0f && echoSend <= 1f)) throw new ArgumentOutOfRangeException(nameof(echoSend), "echo send must be within [0, 1]");
        foreach (var track in _tracks)
            if (track.Name == name) throw new ArgumentException($"song '{Name}' already has a track '{name}'", nameof(name));
        _tracks.Add(new TrackDraft(new Track(name, role, instrument, gain, echoSend, Array.Empty<NoteEvent>(), pan)));
        return new TrackId(_tracks.Count - 1);
    }

    public SongBuilder Echo(int delaySteps, params float[] tapGains) => Echo(delaySteps, 0f, tapGains);

    /// <summary>The song's echo; <paramref name="spread"/> sends a stereo song's repeats left and right in turn.</summary>
    public SongBuilder Echo(int delaySteps, float spread, float[] tapGains)
    {
        if (!(spread >= 0f && spread <= 1f)) throw new ArgumentOutOfRangeException(nameof(spread), "echo spread must be within [0, 1]");
        if (delaySteps <= 0) throw new ArgumentOutOfRangeException(nameof(delaySteps), "echo delay must be at least one step");
        ArgumentNullException.ThrowIfNull(tapGains);
        if (tapGains.Length == 0) throw new ArgumentException("an echo needs at least one tap", nameof(tapGains));
        foreach (var gain in tapGains)
            if (!(gain > 0f && gain < 1f)) throw new ArgumentOutOfRangeException(nameof(tapGains), "tap gains must be within (0, 1)");
        _echo = new EchoSettings(delaySteps, (float[])tapGains.Clone(), spread);
        return this;
    }

    /// <summary>Appends a section of <paramref name="bars"/> bars written by <paramref name="compose"/>.</summary>
    public SongBuilder Section(int bars, Action<SectionBuilder> compose)
    {
        if (bars <= 0) throw new ArgumentOutOfRangeException(nameof(bars), "a section needs at least one bar");
        ArgumentNullException.ThrowIfNull(compose);
        // At the default 16 steps a bar, a first section of 2 bars covers steps 0 to 31 and the
        // next starts at 32.
        var section = new SectionBuilder(this, _steps, bars * StepsPerBar);
        compose(section);
        _steps += bars * StepsPerBar;
        return this;
    }

    /// <param name="loopStartStep">Where the loop goes on from after the end: a bar line, 0 unless an intro plays once before it.</param>
    public Song Build(bool loops = true, bool stereo = false, float knee = Song.DefaultKnee, int loopStartStep = 0)
    {
        if (loopStartStep != 0 && (!loops || loopStartStep < 0 || loopStartStep >= _steps || loopStartStep % StepsPerBar != 0))
            throw new ArgumentOutOfRangeException(nameof(loopStartStep), loopStartStep, $"song '{Name}': a loop goes on from a bar line inside a looping song");
        if (!(knee > 0f && knee < 1f)) throw new ArgumentOutOfRangeException(nameof(knee), "the limiter's knee must be within (0, 1)");
        if (_steps == 0) throw new InvalidOperationException($"song '{Name}' has no sections");
        var tracks = new List<Track>(_tracks.Count);
        foreach (var draft in _tracks)
        {
            // A stable order: notes on one step keep the order they were written in.
            var notes = draft.Notes.OrderBy(n => n.Step).ToArray();
            Track mix = draft.Mix;
            tracks.Add(new Track(mix.Name, mix.Role, mix.Instrument, mix.Gain, mix.EchoSend, notes, mix.Pan));
        }
        return new Song(Name, BeatsPerMinute, Key, BeatsPerBar, StepsPerBeat, _steps, tracks, _echo, loops, stereo, knee, loopStartStep);
    }

    internal TrackDraft Draft(TrackId id)
    {
        // As unsigned, a negative index becomes huge, so one comparison guards both ends of the
        // list.
        if ((uint)id.Index >= (uint)_tracks.Count) throw new ArgumentException($"track {id.Index} does not belong to song '{Name}'", nameof(id));
        return _tracks[id.Index];
    }

    /// <summary>A track being written: its place in the mix (a track without notes yet) and the notes so far.</summary>
    internal sealed class TrackDraft
    {
        public TrackDraft(Track mix) => Mix = mix;

        public Track Mix { get; }
        public string Name => Mix.Name;
        public Instrument Instrument => Mix.Instrument;
        public List<NoteEvent> Notes { get; } = new();
    }
}
