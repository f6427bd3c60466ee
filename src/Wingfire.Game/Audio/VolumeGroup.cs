namespace Wingfire.Game.Audio;

/// <summary>The two volumes a player sets: the music tracks ("Musica…") and every other sound.</summary>
public enum VolumeGroup
{
    Music,
    Effects,
}
