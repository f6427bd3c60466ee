using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// A level's own piece of music, set as the clip of the registry entry the level plays (<see cref="entry"/>)
/// before the scene's music starts: several levels share one entry, each with its own piece, and
/// whatever stops the entry by its name stops the piece.
/// </summary>
public sealed class LevelPiece : Behaviour
{
    public string entry = "";
    public AudioClip? clip;

    // On creation, ahead of every first frame: the scene's music starts in its first frame.
    protected override void Awake()
    {
        if (clip is null || entry.Length == 0) return;
        AudioManager.Instance?.SetClip(entry, clip);
    }
}
