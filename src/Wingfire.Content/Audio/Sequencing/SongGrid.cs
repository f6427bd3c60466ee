using System;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// A song's name, tempo, key and step grid, checked where they are given: what a song being written
/// (<see cref="SongBuilder"/>) and a written one (<see cref="Song"/>) both are.
/// </summary>
public abstract class SongGrid
{
    protected SongGrid(string name, float beatsPerMinute, MusicKey key, int beatsPerBar, int stepsPerBeat)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(beatsPerMinute > 0f && beatsPerMinute < 1000f)) throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), "tempo must be within (0, 1000) beats per minute");
        if (beatsPerBar <= 0) throw new ArgumentOutOfRangeException(nameof(beatsPerBar));
        if (stepsPerBeat <= 0) throw new ArgumentOutOfRangeException(nameof(stepsPerBeat));
        Name = name;
        BeatsPerMinute = beatsPerMinute;
        Key = key;
        BeatsPerBar = beatsPerBar;
        StepsPerBeat = stepsPerBeat;
    }

    public string Name { get; }
    public float BeatsPerMinute { get; }
    public MusicKey Key { get; }
    public int BeatsPerBar { get; }
    public int StepsPerBeat { get; }
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;
}
