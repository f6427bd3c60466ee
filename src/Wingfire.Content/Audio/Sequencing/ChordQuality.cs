/*
 * Names the chord shapes: triads, suspended chords, a bare fifth and seventh chords.
 */
namespace Wingfire.Content.Audio.Sequencing;

public enum ChordQuality
{
    Major,
    Minor,
    Diminished,
    Augmented,
    Sus2,
    Sus4,
    /// <summary>Root and fifth only.</summary>
    Power,
    Dominant7,
    Minor7,
    Major7,
    HalfDiminished7,
    Diminished7,
}
