using Wingfire.Engine;
using Wingfire.Game.Audio;

namespace Wingfire.Game.Flow;

/// <summary>
/// A settings slider for the music or the effects volume: it opens at the stored volume, and each
/// change is heard at once (through <see cref="tocaSom"/>) and stored. The store is written, not
/// flushed, on every step of a drag; the next periodic save puts it on disk.
/// </summary>
public sealed class VolumeSlider : Behaviour
{
    public Slider? slider;
    public TocaSom? tocaSom;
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
        float v = slider.Value;
        PlayerPrefs.SetFloat(StoredVolumes.KeyOf(group), v);
        StoredVolumes.Apply(tocaSom, group, v);
    }
}
