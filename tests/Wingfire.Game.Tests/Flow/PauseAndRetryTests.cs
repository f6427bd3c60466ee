/*
 * Checks pausing, resuming, the special's behaviour across a pause, and the paid continue after a
 * game over. The pause tests run on a ShipRig, to which the Pause helper adds a PauseButton with
 * its screen and special image, and drive it by key or by calling Pause and Resume. The continue
 * test needs the wallet and loadable scenes, so it uses a FlowRig.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;
using Wingfire.Game.Player;
using Wingfire.Game.Tests.Player;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

public class PauseAndRetryTests
{
    /// <summary>
    /// The pause screen starts hidden and the button sits on an object of its own, so showing or
    /// hiding the screen does not switch the button off with it.
    /// </summary>
    private static (PauseButton Pause, GameObject Screen, Image Special) Pause(ShipRig rig)
    {
        GameObject screen = null!;
        Image special = null!;
        PauseButton pause = null!;
        rig.Runtime.Build(() =>
        {
            screen = new GameObject("pause screen");
            screen.SetActive(false);
            special = new GameObject("special button").AddComponent<Image>();
            pause = new GameObject("pause").AddComponent<PauseButton>(p =>
            {
                p.pauseScreenUI = screen;
                p.especialUI = special;
            });
        });
        rig.Runtime.Step();
        return (pause, screen, special);
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that a second Tap of the same
    /// key counts as a new press.
    /// </summary>
    private static void Tap(ShipRig rig, KeyCode key)
    {
        rig.Input.Press(key);
        rig.Runtime.Step();
        rig.Input.Lift(key);
        rig.Runtime.Step();
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.PadStart)]
    public void The_back_key_pressed_twice_pauses_then_resumes(KeyCode key)
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross" });
        (PauseButton pause, GameObject screen, Image special) = Pause(rig);

        Tap(rig, key);
        Assert.True(pause.pausado);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(screen.ActiveSelf);
        Assert.False(special.Enabled);
        Assert.False(rig.Touch.Enabled);

        // This press has to be heard while TimeScale is 0, so the pause key cannot depend on game
        // time moving.
        Tap(rig, key);
        Assert.False(pause.pausado);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(screen.ActiveSelf);
        Assert.True(special.Enabled);
        Assert.True(rig.Touch.Enabled);
    }

    [Fact]
    public void Pausing_during_the_special_suspends_it_and_resuming_runs_it_on_with_the_time_it_had_left()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "ross", Muzzles = true });
        (PauseButton pause, _, _) = Pause(rig);
        rig.Special.AtivaEspecial();
        rig.Runtime.StepFrames(30);
        // Taken after 30 frames, when part of the time is spent. The 60 paused frames must leave
        // exactly this value, and a single frame after Resume must bring it below.
        float left = rig.Special.tempoDoEspecial;
        AudioSource tiro = Wingfire.Game.Audio.AudioManager.Instance!.sons[Wingfire.Game.Audio.SoundSlots.Tiro].source;
        Assert.True(tiro.Loop);

        pause.Pause();
        Assert.False(rig.Special.ativo);
        // Pausing turns ativo off, so estavaAtivo is what remembers that Resume has to turn the
        // special on again.
        Assert.True(pause.estavaAtivo);
        Assert.False(tiro.Loop);
        rig.Runtime.StepFrames(60);
        Assert.Equal(left, rig.Special.tempoDoEspecial);

        pause.Resume();
        Assert.True(rig.Special.ativo);
        Assert.False(pause.estavaAtivo);
        rig.Runtime.Step();
        Assert.True(rig.Special.tempoDoEspecial < left);
    }

    [Fact]
    public void Pausing_with_no_special_running_leaves_it_off_after_resuming()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "michael" });
        (PauseButton pause, _, _) = Pause(rig);
        // The counterpart of the test above: with no special running there is nothing to remember,
        // so Resume must not start one.
        pause.Pause();
        pause.Resume();
        Assert.False(rig.Special.ativo);
        Assert.False(pause.estavaAtivo);
    }

    [Fact]
    public void The_special_key_clicks_the_special_button_only_while_the_game_runs()
    {
        using ShipRig rig = ShipRig.Create(new ShipSetup { Pilot = "michael" });
        (PauseButton pause, _, Image special) = Pause(rig);
        Button button = null!;
        rig.Runtime.Build(() =>
        {
            button = special.GameObject.AddComponent<Button>();
            button.OnClick.AddCall(rig.Special, nameof(JogadorEspecial.AtivaEspecial));
            special.GameObject.AddComponent<SpecialShortcut>(s =>
            {
                s.botao = button;
                s.image = special;
            });
        });
        rig.Runtime.Step();

        pause.Pause();
        // The same key with the same wiring starts the special after Resume, so it is the pause
        // that makes this press do nothing.
        Tap(rig, KeyCode.Space);
        Assert.False(rig.Special.ativo);

        pause.Resume();
        Tap(rig, KeyCode.Space);
        Assert.True(rig.Special.ativo);
    }

    [Fact]
    public void A_continue_with_three_tokens_leaves_two_and_loads_the_level_anew()
    {
        using var rig = new FlowRig();
        rig.Wallet.fichas = 3;
        Text tokens = null!;
        Retry retry = null!;
        rig.Runtime.Build(() =>
        {
            tokens = new GameObject("tokens").AddComponent<Text>();
            retry = new GameObject("retry").AddComponent<Retry>(r => r.fichas = tokens);
        });
        rig.Runtime.Step();
        Assert.Equal("3", tokens.Value);

        retry.TentarDeNovo(FlowRig.Fase1);
        // The token is taken within the call, 3 to 2, while the scene changes only with the next
        // frame.
        Assert.Equal(2, rig.Wallet.fichas);
        rig.Runtime.Step();
        Assert.Equal(FlowRig.Fase1, rig.Scene);
        // Read after the level has loaded, so the mark has to outlive the change of scene along
        // with the wallet.
        Assert.True(rig.Wallet.morreu);
    }
}
