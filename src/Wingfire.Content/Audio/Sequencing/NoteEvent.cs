namespace Wingfire.Content.Audio.Sequencing;

/// <summary>A note of a track in song steps; <see cref="Midi"/> is 0 for drum hits.</summary>
public readonly record struct NoteEvent(int Step, int Length, int Midi, float Velocity);
