/*
 * Checks a button component that plays the audio source on its own object. Unlike the registry's
 * Play, each click starts the sound over, and a missing source is tolerated.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Xunit;

namespace Wingfire.Game.Tests.Audio;

public class SoundButtonTests
{
    [Fact]
    public void The_click_takes_its_own_source_and_always_plays_from_the_beginning()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        AudioSource source = null!;
        SoundButton button = null!;
        runtime.Build(() =>
        {
            var go = new GameObject("Botao");
            // A 2 s clip is still playing after 30 frames, so the second click interrupts it.
            source = go.AddComponent<AudioSource>(s => s.Clip = AudioRig.Clip("Click", 2f));
            button = go.AddComponent<SoundButton>();
        });
        // The source is not picked up on creation but during the first frame, so PlaySound is
        // called only after a step.
        Assert.Null(button.soundf);

        runtime.Step(AudioRig.Frame);
        Assert.Same(source, button.soundf);
        button.PlaySound();
        runtime.StepFrames(30);
        Assert.True(source.Time > 0.4f);

        button.PlaySound();

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // Two clicks, two starts from the beginning.
        Assert.Equal(2, source.PlayVersion);
    }

    [Fact]
    public void A_button_without_a_source_stays_silent()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        SoundButton button = AudioRig.Component<SoundButton>(runtime, "Botao");
        runtime.Step(AudioRig.Frame);

        button.PlaySound();

        Assert.Null(button.soundf);
        Assert.Equal(0, runtime.Log.Errors);
    }
}
