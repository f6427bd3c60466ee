/*
 * Follows the player's music and effects volumes from the settings to the sources. Start writes
 * the settings and then builds the standard registry, Volumes adds the StoredVolumes component,
 * and a frame is stepped before results are read. A source's volume should equal its entry's
 * designer volume times the stored share of its group, so the tests compare those products. The
 * slider tests go the other way, from a changed slider to both the settings and the sources.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Flow;
using Wingfire.Game.Tests.Audio;
using Xunit;

namespace Wingfire.Game.Tests.Audio;

/// <summary>The player's music and effects volumes: applied when the game starts, shown and changed by the sliders.</summary>
public class StoredVolumesTests
{
    /// <summary>
    /// Positions in the standard registry: one entry that follows the music volume and one that
    /// follows the effects volume.
    /// </summary>
    private const int MusicaMenu = 7;
    private const int Click = 0;

    /// <summary>
    /// Takes settings as "key=value;key=value"; an empty string stores nothing. The values are
    /// written before the registry is built, so its sources are created with them in place. The
    /// caller disposes the returned runtime.
    /// </summary>
    private static Runtime Start(string settings, out AudioManager registry)
    {
        var rt = new Runtime(new RuntimeOptions
        {
            ThrowExceptions = true,
            Scenes = [new SceneDefinition("Splash", _ => { }), new SceneDefinition("Menu", _ => new GameObject("menu"))],
        });
        rt.LoadSceneNow(0);
        foreach (string pair in settings.Split(';', System.StringSplitOptions.RemoveEmptyEntries))
        {
            string[] kv = pair.Split('=');
            // The invariant culture keeps "0.25" readable on a machine whose decimal sign is a
            // comma.
            rt.Settings.SetFloat(kv[0], float.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        }
        registry = AudioRig.StandardRegistry(rt);
        return rt;
    }

    private static StoredVolumes Volumes(Runtime rt, string name = "StoredVolumes")
    {
        StoredVolumes volumes = null!;
        rt.Build(() =>
        {
            var go = new GameObject(name);
            volumes = go.AddComponent<StoredVolumes>();
        });
        return volumes;
    }

    /// <summary>
    /// Values are held between 0 and 1: a stored 3 becomes 1 and -1 becomes 0. A missing key or NaN
    /// counts as 1, the full designer volume.
    /// </summary>
    [Theory]
    // stored values, then: the music's and the effects' share of their designer volume
    [InlineData("musicVolume=0.25;effectsVolume=0.5", 0.25f, 0.5f)]
    [InlineData("", 1f, 1f)]
    [InlineData("musicVolume=3;effectsVolume=-1", 1f, 0f)]
    [InlineData("musicVolume=NaN", 1f, 1f)]
    public void The_stored_volumes_are_applied_when_the_game_starts_brought_into_range(string settings, float music, float effects)
    {
        using Runtime rt = Start(settings, out AudioManager registry);
        Volumes(rt);
        rt.Step();

        Assert.Equal(registry.sons[MusicaMenu].volume * music, registry.sons[MusicaMenu].source.Volume, 4);
        Assert.Equal(registry.sons[Click].volume * effects, registry.sons[Click].source.Volume, 4);
        Assert.Equal(music, StoredVolumes.Read(VolumeGroup.Music));
        Assert.Equal(effects, StoredVolumes.Read(VolumeGroup.Effects));
    }

    [Fact]
    public void One_object_keeps_the_volumes_for_the_run_and_a_later_copy_goes()
    {
        using Runtime rt = Start("musicVolume=0.5", out _);
        StoredVolumes first = Volumes(rt);
        rt.Step();
        // The copy lives on a differently named object, so it is recognised by the existing
        // Instance and not by its name. Its whole GameObject must be gone after the next frame.
        StoredVolumes second = Volumes(rt, "copy");
        rt.Step();

        Assert.Same(first, StoredVolumes.Instance);
        Assert.False(second.GameObject.IsAlive);
        // Loading another scene checks that the first object outlives the scene it was created in.
        rt.LoadSceneNow(1);
        rt.Step();
        Assert.True(first.GameObject.IsAlive);
        Assert.Same(first, StoredVolumes.Instance);
    }

    [Fact]
    public void A_registry_with_an_empty_entry_is_applied_around_it()
    {
        using Runtime rt = Start("musicVolume=0.5", out AudioManager registry);
        // The entry is emptied after the registry has built its sources, so it is the later
        // applying of volumes that meets the null. Position 7 lies beyond the hole and must still
        // be reached.
        registry.sons[3] = null!;
        Volumes(rt);
        rt.Step();
        Assert.Equal(registry.sons[MusicaMenu].volume * 0.5f, registry.sons[MusicaMenu].source.Volume, 4);
    }

    [Fact]
    public void Two_entries_with_one_name_each_play_at_their_own_volume_times_the_players()
    {
        using Runtime rt = Start("musicVolume=0.5", out AudioManager registry);
        // A second entry under the menu music's name, as a designer might leave it: the player's
        // volume reaches each source from its own entry, not the first entry of the name.
        const int Copy = 14;
        registry.sons[Copy].name = registry.sons[MusicaMenu].name;
        registry.sons[MusicaMenu].volume = 0.8f;
        registry.sons[Copy].volume = 0.4f;
        // With music at 0.5 the sources get 0.8 * 0.5 = 0.4 and 0.4 * 0.5 = 0.2. A lookup by name
        // would find the first entry both times and leave the copy's source wrong.
        Volumes(rt);
        rt.Step();

        Assert.Equal(0.4f, registry.sons[MusicaMenu].source.Volume, 4);
        Assert.Equal(0.2f, registry.sons[Copy].source.Volume, 4);
    }

    [Fact]
    public void Without_a_registry_nothing_is_applied()
    {
        // No AudioManager is created here, and ThrowExceptions makes an exception fail the test.
        // Applying is tried both through the component's first frame and by a direct call.
        using var bare = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        bare.Build(() => new GameObject("volumes").AddComponent<StoredVolumes>());
        bare.Step();
        StoredVolumes.Apply(VolumeGroup.Music);
        Assert.Equal(0, bare.Log.Errors);
    }

    [Theory]
    [InlineData(VolumeGroup.Music, "musicVolume")]
    [InlineData(VolumeGroup.Effects, "effectsVolume")]
    public void A_volume_slider_opens_at_the_stored_volume_and_each_change_is_heard_and_stored(VolumeGroup group, string key)
    {
        using Runtime rt = Start(key + "=0.4", out AudioManager registry);
        Slider slider = null!;
        VolumeSlider volume = null!;
        rt.Build(() =>
        {
            var go = new GameObject("slider");
            slider = go.AddComponent<Slider>(s =>
            {
                s.MinValue = 0f;
                s.MaxValue = 1f;
            });
            // The slider is found on its own object.
            volume = go.AddComponent<VolumeSlider>(v => v.group = group);
        });
        // The call is bound by method name, as in a scene, so the name and signature of
        // TrocaVolume matter to the slider's event.
        slider.OnValueChanged.AddCall(volume, nameof(VolumeSlider.TrocaVolume));
        rt.Step();
        Assert.Equal(0.4f, slider.Value, 4);

        // Setting Value raises the slider's event, which runs TrocaVolume; that stores 0.7 and
        // applies it at once, without another frame.
        slider.Value = 0.7f;

        Assert.Equal(0.7f, rt.Settings.GetFloat(key), 4);
        int entry = group == VolumeGroup.Music ? MusicaMenu : Click;
        int other = group == VolumeGroup.Music ? Click : MusicaMenu;
        Assert.Equal(registry.sons[entry].volume * 0.7f, registry.sons[entry].source.Volume, 4);
        // The other group has no stored value, so its source stays at the full designer volume.
        Assert.Equal(registry.sons[other].volume, registry.sons[other].source.Volume, 4);
    }

    [Fact]
    public void A_volume_slider_without_a_slider_says_so_and_changes_nothing()
    {
        using Runtime rt = Start("", out _);
        VolumeSlider volume = null!;
        rt.Build(() => volume = new GameObject("lonely").AddComponent<VolumeSlider>());
        rt.Step();
        volume.TrocaVolume();

        // The count is still one after both the first frame and the direct TrocaVolume call, and
        // no music volume has been stored.
        Assert.Equal(1, rt.Log.Count(LogLevel.Error, "VolumeSlider on 'lonely': there is no slider"));
        Assert.False(rt.Settings.HasKey(StoredVolumes.MusicKey));
    }
}
