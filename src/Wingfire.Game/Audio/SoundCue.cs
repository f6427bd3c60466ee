using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// Plays a named sound once, the first time its object is switched on (a boss's warning as the boss is
/// called in). It only starts its own sound: nothing else playing is stopped or lowered.
/// </summary>
public sealed class SoundCue : Behaviour
{
    public string sound = "";

    protected override void Start()
    {
        if (sound.Length > 0) AudioManager.Instance?.Play(sound);
    }
}
