using System.Collections.Generic;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>One part of a song: an instrument, its notes in song steps and its place in the mix.</summary>
public sealed class Track
{
    public Track(string name, TrackRole role, Instrument instrument, float gain, float echoSend, IReadOnlyList<NoteEvent> notes, float pan = 0f)
    {
        Pan = pan;
        Name = name;
        Role = role;
        Instrument = instrument;
        Gain = gain;
        EchoSend = echoSend;
        Notes = notes;
    }

    public string Name { get; }
    public TrackRole Role { get; }
    public Instrument Instrument { get; }
    public float Gain { get; }

    /// <summary>How much of the track feeds the song's echo.</summary>
    public float EchoSend { get; }

    public IReadOnlyList<NoteEvent> Notes { get; }

    /// <summary>Where a stereo song places the track: -1 left, 0 centre, 1 right (a mono song ignores it).</summary>
    public float Pan { get; }
}
