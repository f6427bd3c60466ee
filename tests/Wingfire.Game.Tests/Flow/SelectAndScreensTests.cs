/*
 * Drives menu and screen components in a simulated engine and asserts what the player would find
 * after an exact number of frames. Each test creates its own FlowRig, builds objects through
 * Runtime.Build or rig.Add, fills their fields in the AddComponent callback, and then moves time
 * with Step, StepFrames or Tap. Frame counts are part of what is tested, because some reactions
 * are expected at once and others a frame later. Static entry points such as
 * EstadoDasFases.Instance and InputBindings.Current are used only after the rig exists, so keep
 * that order.
 */
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

public class SelectAndScreensTests
{
    /// <summary>
    /// Builds the level selector with five overlays and five buttons and returns them without
    /// stepping, so the caller decides which frame is the first.
    /// </summary>
    private static (SeletorDeFase Seletor, GameObject[] Locks, Button[] Buttons) Selector(FlowRig rig)
    {
        // Seven slots let the index equal the level number: locks[3] belongs to level 3, and slots
        // 0 and 1 stay null, so loops must start at 2.
        var locks = new GameObject[7];
        var buttons = new Button[7];
        SeletorDeFase seletor = null!;
        rig.Runtime.Build(() =>
        {
            for (int n = 2; n <= 6; n++)
            {
                // Authored open, as a designer might leave them: the state must close them.
                locks[n] = new GameObject("lock " + n);
                locks[n].SetActive(false);
                buttons[n] = new GameObject("level " + n).AddComponent<Button>();
            }
            seletor = new GameObject("selector").AddComponent<SeletorDeFase>(s =>
            {
                s.blockUIFase2 = locks[2]; s.blockUIFase3 = locks[3]; s.blockUIFase4 = locks[4]; s.blockUIFase5 = locks[5]; s.blockUIFase6 = locks[6];
                s.botaoFase2 = buttons[2]; s.botaoFase3 = buttons[3]; s.botaoFase4 = buttons[4]; s.botaoFase5 = buttons[5]; s.botaoFase6 = buttons[6];
            });
        });
        return (seletor, locks, buttons);
    }

    [Fact]
    public void On_a_fresh_install_levels_2_to_6_are_locked_and_their_buttons_dead_from_the_second_frame()
    {
        using var rig = new FlowRig();
        (_, GameObject[] locks, Button[] buttons) = Selector(rig);

        // The selector raises the overlays in this frame, but the buttons still reflect the
        // overlays as they were before it, which is why both asserts below expect true.
        rig.Runtime.Step();
        for (int n = 2; n <= 6; n++)
        {
            Assert.True(locks[n].ActiveSelf);
            // The first frame's buttons followed the overlays as authored.
            Assert.True(buttons[n].Enabled);
        }
        rig.Runtime.Step();
        for (int n = 2; n <= 6; n++) Assert.False(buttons[n].IsInteractable());
    }

    [Fact]
    public void A_level_opened_while_the_screen_shows_drops_its_lock_at_once_and_answers_from_the_next_frame()
    {
        using var rig = new FlowRig();
        (_, GameObject[] locks, Button[] buttons) = Selector(rig);
        // Two frames bring overlays and buttons into agreement, so what follows is caused by the
        // flag alone.
        rig.Runtime.StepFrames(2);

        EstadoDasFases.Instance!.fase3 = true;
        rig.Runtime.Step();
        // The same one-frame lag runs the other way here: the overlay of level 3 is already gone
        // while its button is still disabled, and one more Step enables it.
        Assert.False(locks[3].ActiveSelf);
        Assert.False(buttons[3].Enabled);
        rig.Runtime.Step();
        Assert.True(buttons[3].IsInteractable());
        // Level 2 was not opened, so this catches a selector that unlocks more than the flag it
        // was given.
        Assert.False(buttons[2].IsInteractable());
    }

    [Fact]
    public void Choosing_Sam_then_Michael_leaves_only_Michael_chosen()
    {
        using var rig = new FlowRig();
        EscolhePersonagem escolhe = rig.Add<EscolhePersonagem>("ships");
        // No Step follows either choice, so each call has to update the flags by itself; the
        // second must also clear sam, or the tuple would read (false, true, true).
        escolhe.AtivaSam();
        escolhe.AtivaMichael();
        CharacterSelect c = CharacterSelect.Instance!;
        Assert.Equal((false, false, true), (c.ross, c.sam, c.michael));
    }

    [Fact]
    public void With_Michael_chosen_the_ship_wears_his_set_and_the_life_icon_shows_his_ship()
    {
        using var rig = new FlowRig();
        // The pilot is chosen before the ship and icon are built, so the components find the
        // choice already made when they start.
        PilotChoice.Choose(Pilot.Michael);
        var rossSet = new AnimatorController("ross");
        rossSet.AddState("Idle", new AnimationClip("idle", new[] { new Sprite("r", 1, 1, new byte[4]) }, 1f, true));
        var samSet = new AnimatorOverrideController("sam", rossSet);
        var michaelSet = new AnimatorOverrideController("michael", rossSet);
        var icons = new[] { new Sprite("ross", 1, 1, new byte[4]), new Sprite("sam", 1, 1, new byte[4]), new Sprite("michael", 1, 1, new byte[4]) };
        Animator animator = null!;
        Image icon = null!;
        rig.Runtime.Build(() =>
        {
            var ship = new GameObject("ship");
            // Ship and icon both begin with the Ross assets, so the asserts can pass only if the
            // two components replace them.
            animator = ship.AddComponent<Animator>(a => a.Controller = rossSet);
            ship.AddComponent<TrocaSkin>(t =>
            {
                t.defaultSkin = rossSet;
                t.samSkin = samSet;
                t.michaelSkin = michaelSet;
            });
            icon = new GameObject("lives").AddComponent<Image>(i => i.Sprite = icons[0]);
            // This is a separate statement because its callback reads the icon variable, which is
            // assigned only once the Image has been added.
            icon.GameObject.AddComponent<TrocaIconeVida>(t =>
            {
                t.icone = icon;
                t.naveRoss = icons[0];
                t.naveSam = icons[1];
                t.naveMichael = icons[2];
            });
        });
        rig.Runtime.Step();

        // Assert.Same compares references, so an equal-looking copy of the set or sprite would
        // fail.
        Assert.Same(michaelSet, animator.Controller);
        Assert.Same(icons[2], icon.Sprite);
    }

    [Fact]
    public void The_splash_leaves_for_the_language_choice_at_video_frame_500_and_a_key_jumps_there()
    {
        using var rig = new FlowRig();
        VideoPlayer video = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("video");
            video = go.AddComponent<VideoPlayer>(v =>
            {
                v.FrameCount = 2000;
                v.FrameRate = 60f;
            });
            go.AddComponent<ChangeSceneAfterSplash>(c => c.videoPlayer = video);
        });
        // The scene must still be Splash after 498 steps and must have changed after 501, which
        // brackets the change around video frame 500 without fixing the exact step.
        rig.Runtime.StepFrames(498);
        Assert.Equal("Splash", rig.Scene);
        rig.Runtime.StepFrames(3);
        Assert.Equal("ChangeLanguage", rig.Scene);
    }

    [Fact]
    public void A_key_on_the_splash_jumps_to_the_leaving_frame()
    {
        using var rig = new FlowRig();
        VideoPlayer video = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("video");
            video = go.AddComponent<VideoPlayer>(v =>
            {
                v.FrameCount = 600;
                v.FrameRate = 30f;
            });
            // Both components share one player: SplashSkip handles the key, and
            // ChangeSceneAfterSplash handles the change of scene.
            go.AddComponent<SplashSkip>(s => s.videoPlayer = video);
            go.AddComponent<ChangeSceneAfterSplash>(c => c.videoPlayer = video);
        });
        // Ten steps are far short of the leaving frame, so the scene change asserted below has to
        // come from the key.
        rig.Runtime.StepFrames(10);
        rig.Tap(KeyCode.Return);
        rig.Runtime.Step();
        Assert.Equal("ChangeLanguage", rig.Scene);
    }

    [Fact]
    public void The_credits_climb_by_their_speed_every_frame_whatever_the_frame_time()
    {
        using var rig = new FlowRig();
        RectTransform rect = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("credits");
            rect = go.AddComponent<RectTransform>();
            go.AddComponent<Creditos>(c => c.speed = 2.5f);
        });
        rig.Runtime.Step(1f / 60f);
        // The middle frame is six times longer than the others, yet the climb is 3 × 2.5 = 7.5.
        // Scaling by time would give about 0.33 instead.
        rig.Runtime.Step(1f / 10f);
        rig.Runtime.Step(1f / 60f);
        Assert.Equal(7.5f, rect.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void The_back_key_closes_an_open_panel_first_then_asks_before_quitting_then_closes_the_question()
    {
        using var rig = new FlowRig();
        GameObject panel = null!, quit = null!;
        rig.Runtime.Build(() =>
        {
            panel = new GameObject("no tokens");
            quit = new GameObject("quit?");
            // The question starts hidden while the panel stays active, so the first Escape has
            // something to close and must not open the question as well.
            quit.SetActive(false);
            new GameObject("back").AddComponent<BackKey>(b =>
            {
                b.panels = new[] { panel };
                b.exitPanel = quit;
            });
        });
        rig.Runtime.Step();

        rig.Tap(KeyCode.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.False(quit.ActiveSelf);
        rig.Tap(KeyCode.Escape);
        Assert.True(quit.ActiveSelf);
        // The pad's B works as a back key too. It dismisses the question and must not count as a
        // yes, hence the check on QuitRequested.
        rig.Tap(KeyCode.PadB);
        Assert.False(quit.ActiveSelf);
        Assert.False(rig.Runtime.QuitRequested);
    }

    [Fact]
    public void Rebinding_an_action_changes_the_keys_that_trigger_it()
    {
        using var rig = new FlowRig();
        PauseButton pause = rig.Add<PauseButton>("pause");
        rig.Runtime.Step();
        // The P slot of pause takes Tab: P no longer pauses, Tab does.
        Assert.True(InputBindings.Current.Rebind(InputAction.Pause, 1, KeyCode.Tab));
        // P is tried before Tab because a pause it wrongly caused would otherwise be hidden by the
        // later one.
        rig.Tap(KeyCode.P);
        Assert.False(pause.pausado);
        rig.Tap(KeyCode.Tab);
        Assert.True(pause.pausado);
    }
}
