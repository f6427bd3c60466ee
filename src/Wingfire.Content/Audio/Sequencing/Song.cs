using System.Collections.Generic;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A written song: tempo, key, step grid and tracks, ready for <see cref="SongRenderer"/>.</summary>
public sealed class Song : SongGrid
{
    internal Song(string name, float beatsPerMinute, MusicKey key, int beatsPerBar, int stepsPerBeat, int totalSteps,
        IReadOnlyList<Track> tracks, EchoSettings? echo, bool loops, bool stereo = false, float knee = DefaultKnee, int loopStartStep = 0)
        : base(name, beatsPerMinute, key, beatsPerBar, stepsPerBeat)
    {
        LoopStartStep = loopStartStep;
        Knee = knee;
        Channels = stereo ? 2 : 1;
        TotalSteps = totalSteps;
        Tracks = tracks;
        Echo = echo;
        Loops = loops;
    }

    public int TotalSteps { get; }
    public int Bars => TotalSteps / StepsPerBar;
    public IReadOnlyList<Track> Tracks { get; }
    public EchoSettings? Echo { get; }

    /// <summary>A looping song is rendered as one seamless cycle; otherwise its last notes ring out.</summary>
    public bool Loops { get; }

    public const float DefaultKnee = 0.6f;

    /// <summary>The step a looping song goes on from after its end: 0, or the end of an intro that plays once.</summary>
    public int LoopStartStep { get; }

    /// <summary>
    /// Where the mastering limiter starts to bend, as a part of the peak: a lower knee rounds more of
    /// the loud moments, so a sparse piece plays as loud as a dense one at the same peak.
    /// </summary>
    public float Knee { get; }

    /// <summary>1 for a mono song; 2 for one written in stereo, rendered as interleaved left and right.</summary>
    public int Channels { get; }

    public double SecondsPerStep => 60.0 / BeatsPerMinute / StepsPerBeat;
    public double LengthSeconds => TotalSteps * SecondsPerStep;
}
