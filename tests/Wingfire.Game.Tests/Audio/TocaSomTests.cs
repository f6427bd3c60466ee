/*
 * Checks the scene-side component that passes sound requests on to the audio registry. It starts
 * the menu music on the title screen, offers play, pause, stop and volume operations by name for
 * buttons and sliders, and can silence the shot sound. The tests call it directly or load scenes,
 * then read the registry's sources, where position 7 is the menu music and 8 the first level's.
 * Scene tests load the registry's scene first, because later scenes rely on it staying alive.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Xunit;

namespace Wingfire.Game.Tests.Audio;

public class TocaSomTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Only_the_title_screen_starts_the_menu_music(bool telaInicial, bool plays)
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager registry = AudioRig.StandardRegistry(runtime);
        AudioRig.Component<TocaSom>(runtime, "Menu", t => t.telaInicial = telaInicial);

        // The menu music is started during the first frame, not when the component is added.
        runtime.Step(AudioRig.Frame);

        Assert.Equal(plays, registry.sons[7].source.IsPlaying);
        Assert.False(registry.sons[8].source.IsPlaying);
    }

    [Fact]
    public void Coming_back_to_the_title_screen_leaves_the_menu_music_playing_from_where_it_was()
    {
        SceneDefinition splash = new("Splash", r => new GameObject("AudioManager").AddComponent<AudioManager>(m => m.sons = AudioRig.Standard()));
        SceneDefinition menu = new("Menu", r => new GameObject("TocaSom").AddComponent<TocaSom>(t => t.telaInicial = true));
        SceneDefinition shop = new("Loja", r => new GameObject("Loja"));
        using Runtime runtime = AudioRig.NewRuntime(splash, menu, shop);
        runtime.LoadSceneNow(0);
        // The splash scene has to come first, since it alone creates the registry that the menu
        // scene's component uses.
        runtime.LoadScene("Menu");
        runtime.StepFrames(2);
        AudioSource music = AudioManager.Instance!.sons[7].source;
        Assert.True(music.IsPlaying);

        runtime.LoadScene("Loja");
        runtime.StepFrames(30);
        runtime.LoadScene("Menu");
        runtime.StepFrames(30);

        Assert.True(music.IsPlaying);
        Assert.Equal(1, music.PlayVersion);
        // The 30 frames in the shop and the 30 after returning make about 1 s; a restart on return
        // could reach only about 0.5 s.
        Assert.True(music.Time > 0.9f);
    }

    [Theory]
    [InlineData("PlaySom", AudioSourceState.Playing)]
    [InlineData("PauseSom", AudioSourceState.Paused)]
    [InlineData("StopSom", AudioSourceState.Stopped)]
    public void The_button_operations_reach_the_named_sound(string operation, AudioSourceState expected)
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager registry = AudioRig.StandardRegistry(runtime);
        TocaSom toca = AudioRig.Component<TocaSom>(runtime, "Botoes");
        AudioSource level = registry.sons[8].source;
        // Pause and stop need a sound that is already playing, while for play the source must
        // start out stopped so that the change is visible.
        if (operation != "PlaySom") level.Play();
        runtime.StepFrames(10);

        Action<string> call = operation switch
        {
            "PlaySom" => toca.PlaySom,
            "PauseSom" => toca.PauseSom,
            _ => toca.StopSom,
        };
        call("MusicaLevel1");

        Assert.Equal(expected, level.State);
        Assert.Equal(AudioSourceState.Stopped, registry.sons[7].source.State);
    }

    /// <summary>
    /// Builds a volume screen in which the slider's event calls TrocaVolume with the fixed name
    /// "MusicaMenu". The event passes only that name, so the component reads the new volume from
    /// its own slider field.
    /// </summary>
    private static void VolumeScreen(Runtime runtime)
    {
        var sliderObject = new GameObject("VolumeMenu");
        // Set without notifying, so opening the screen does not overwrite the current music
        // volume.
        Slider slider = sliderObject.AddComponent<Slider>(s => s.SetValueWithoutNotify(0.5f));
        TocaSom toca = new GameObject("TocaSom").AddComponent<TocaSom>(t => t.slider = slider);
        slider.OnValueChanged.AddCall(toca, nameof(TocaSom.TrocaVolume), "MusicaMenu");
    }

    [Fact]
    public void A_volume_slider_moves_only_the_named_source_and_shows_its_own_value_when_reopened()
    {
        SceneDefinition splash = new("Splash", r => new GameObject("AudioManager").AddComponent<AudioManager>(m => m.sons = AudioRig.Standard()));
        SceneDefinition options = new("Opcoes", VolumeScreen);
        SceneDefinition menu = new("Menu", r => new GameObject("Menu"));
        using Runtime runtime = AudioRig.NewRuntime(splash, options, menu);
        runtime.LoadSceneNow(0);
        runtime.LoadSceneNow(1);
        runtime.Step(AudioRig.Frame);
        Sound music = AudioManager.Instance!.sons[7];
        Slider slider = runtime.FindObjectOfType<Slider>()!;

        // The event fires inside the setter, so the source follows at once, with no frame in
        // between.
        slider.Value = 0.2f;
        Assert.Equal(0.2f, music.source.Volume);
        slider.Value = 0.35f;
        Assert.Equal(0.35f, music.source.Volume);

        Assert.Equal(0.8f, music.volume);
        Assert.Equal(0.8f, AudioManager.Instance.sons[8].source.Volume);
        runtime.LoadScene("Menu");
        runtime.Step(AudioRig.Frame);
        runtime.LoadScene("Opcoes");
        runtime.Step(AudioRig.Frame);
        Slider reopened = runtime.FindObjectOfType<Slider>()!;
        Assert.NotSame(slider, reopened);
        // The screen is built anew on each load, so the slider shows its starting value of 0.5
        // while the music keeps the 0.35 set earlier; the two are not synchronised.
        Assert.Equal(0.5f, reopened.Value);
        Assert.Equal(0.35f, music.source.Volume);
    }

    [Fact]
    public void TrocaVolume_without_a_slider_changes_nothing()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager registry = AudioRig.StandardRegistry(runtime);
        // The slider field is left unset, so there is no value to apply and the call must leave
        // the volume alone without an error.
        TocaSom toca = AudioRig.Component<TocaSom>(runtime, "Botoes");

        toca.TrocaVolume("MusicaMenu");

        Assert.Equal(0.8f, registry.sons[7].source.Volume);
        Assert.Equal(0, runtime.Log.Errors);
    }

    [Fact]
    public void TrocaVolumeBoss_sets_only_the_named_source()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager registry = AudioRig.StandardRegistry(runtime);
        TocaSom toca = AudioRig.Component<TocaSom>(runtime, "Botoes");

        // Here the volume comes as an argument, so no slider is needed.
        toca.TrocaVolumeBoss("MusicaBossFinal", 0.25f);

        Assert.Equal(0.25f, registry.sons[SoundSlots.MusicaBossFinal].source.Volume);
        // The entry keeps its designer volume of 1, and the other music slot keeps its own 0.6.
        Assert.Equal(1f, registry.sons[SoundSlots.MusicaBossFinal].volume);
        Assert.Equal(0.6f, registry.sons[SoundSlots.MusicaFase5_6].source.Volume);
    }

    [Fact]
    public void After_TiraLoopTiro_the_shot_is_never_heard_again()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioManager registry = AudioRig.StandardRegistry(runtime);
        TocaSom toca = AudioRig.Component<TocaSom>(runtime, "Botoes");
        AudioSource tiro = registry.sons[SoundSlots.Tiro].source;
        registry.Play("Tiro");
        runtime.StepFrames(3);
        Assert.True(tiro.IsPlaying);

        // Disables the source besides stopping it, which is why the later Play has no effect even
        // though the registry still finds the name.
        toca.TiraLoopTiro();
        Assert.False(tiro.IsPlaying);
        registry.Play("Tiro");
        runtime.StepFrames(3);

        Assert.False(tiro.Enabled);
        Assert.False(tiro.IsPlaying);
        Assert.Equal(0f, tiro.Time);
        // No warning, because the name is still known; only its source is disabled.
        Assert.Equal(0, runtime.Log.Warnings);
    }

    [Fact]
    public void Without_a_registry_the_operations_do_nothing()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        // With telaInicial set, the first frame also tries to start the menu music, so the
        // start-up path is covered along with the two direct calls.
        TocaSom toca = AudioRig.Component<TocaSom>(runtime, "Menu", t => t.telaInicial = true);

        runtime.Step(AudioRig.Frame);
        toca.PlaySom("MusicaMenu");
        toca.TiraLoopTiro();

        Assert.Equal(0, runtime.Log.Errors);
    }
}
