using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// Removes its own sound object once a second object tagged "SoundToStop" exists, for example when
/// a scene brings its own music object while one that survived the load is still playing.
/// </summary>
public class DesativaSom : Behaviour
{
    private const string StopTag = "SoundToStop";

    // An object that gives way stays in the scene until the end of the frame, so every
    // DesativaSom of the frame sees the same count.
    protected override void Update()
    {
        if (Runtime.Current.CountWithTag(StopTag) >= 2) Destroy(GameObject);
    }
}
