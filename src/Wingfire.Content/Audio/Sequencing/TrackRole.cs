namespace Wingfire.Content.Audio.Sequencing;

public enum TrackRole
{
    Melody,
    Harmony,
    Bass,
    /// <summary>Arpeggios, stabs and pads built from the chords.</summary>
    Chords,
    Drums,
}
