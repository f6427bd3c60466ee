namespace Wingfire.Content.Audio.Sequencing;

/// <summary>Handle of a track while its song is being written.</summary>
public readonly record struct TrackId(int Index);
