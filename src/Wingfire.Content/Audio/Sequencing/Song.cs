using System.Collections.Generic;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A written song: tempo, key, step grid and tracks, ready for <see cref="SongRenderer"/>.</summary>
public sealed class Song
{
    internal Song(string name, float beatsPerMinute, MusicKey key, int beatsPerBar, int stepsPerBeat, int totalSteps,
        IReadOnlyList<Track> tracks, EchoSettings? echo, bool loops)
    {
        Name = name;
        BeatsPerMinute = beatsPerMinute;
        Key = key;
        BeatsPerBar = beatsPerBar;
        StepsPerBeat = stepsPerBeat;
        TotalSteps = totalSteps;
        Tracks = tracks;
        Echo = echo;
        Loops = loops;
    }

    public string Name { get; }
    public float BeatsPerMinute { get; }
    public MusicKey Key { get; }
    public int BeatsPerBar { get; }
    public int StepsPerBeat { get; }
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
    public int TotalSteps { get; }
    public int Bars => TotalSteps / StepsPerBar;
    public IReadOnlyList<Track> Tracks { get; }
    public EchoSettings? Echo { get; }

    /// <summary>A looping song is rendered as one seamless cycle; otherwise its last notes ring out.</summary>
    public bool Loops { get; }

    public double SecondsPerStep => 60.0 / BeatsPerMinute / StepsPerBeat;
    public double LengthSeconds => TotalSteps * SecondsPerStep;
}
