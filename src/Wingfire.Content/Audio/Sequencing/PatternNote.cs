namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// One note of a parsed pattern, in steps from the pattern's start. <see cref="Value"/> is a MIDI note
/// for melodies, a chord tone (1, 3, 5, 7) for chord-tone templates and 0 for drum hits;
/// <see cref="Octave"/> shifts chord tones by whole octaves.
/// </summary>
public readonly record struct PatternNote(int Step, int Length, int Value, int Octave, float Velocity);
