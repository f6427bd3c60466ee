using Wingfire.Engine;

namespace Wingfire.Game.Audio;

/// <summary>
/// A settings slider for the music or the effects volume: it opens at the stored volume, and each
/// change is stored and heard at once. The store is written, not
/// flushed, on every step of a drag; the next periodic save puts it on disk.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public Slider? slider;
    public VolumeGroup group;

    protected override void Start()
    {
        if (slider == null) slider = GetComponent<Slider>();
        if (slider == null)
        {
            Debug.LogError($"VolumeSlider on '{Name}': there is no slider");
            return;
        }
        slider.SetValueWithoutNotify(StoredVolumes.Read(group));
    }

    /// <summary>Bound to the slider's value-changed event.</summary>
    public void TrocaVolume()
    {
        if (slider == null) return;
        PlayerPrefs.SetFloat(StoredVolumes.KeyOf(group), slider.Value);
        StoredVolumes.Apply(group);
    }
}
