using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>A button's own click sound, on the button's object.</summary>
public class SoundButton : Behaviour
{
    public AudioSource? soundf;

    protected override void Start()
    {
        soundf = GetComponent<AudioSource>();
    }

    /// <summary>Bound to the button's click: the click always plays from its beginning.</summary>
    public void PlaySound()
    {
        if (soundf != null) soundf.Play();
    }
}
