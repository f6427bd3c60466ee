using System;
using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// One entry of the sound registry. The designer fills the first five fields; the registry gives the
/// entry its audio source when it is created, and later changes of <see cref="volume"/> reach the
/// source only when someone applies them.
/// </summary>
[Serializable]
public class Sound
{
    /// <summary>The key callers use; compared exactly, case included.</summary>
    public string name = "";

    public AudioClip? clip;

    /// <summary>0..1.</summary>
    public float volume = 1f;

    /// <summary>0.1..3.</summary>
    public float pitch = 1f;

    public bool loop;

    /// <summary>Made by the registry when it is created; callers that use fixed positions drive it directly.</summary>
    public AudioSource source = null!;
}
