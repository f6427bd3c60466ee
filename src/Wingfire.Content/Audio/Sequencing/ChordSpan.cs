namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A chord of a progression and the steps it lasts.</summary>
public readonly record struct ChordSpan(Chord Chord, int Step, int Length);
