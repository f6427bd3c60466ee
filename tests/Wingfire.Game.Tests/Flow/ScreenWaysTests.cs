/*
 * Checks how a screen is entered and left: loads by name, exits with open panels, the back key,
 * the splash skip and the music a screen brings. The helpers Exit and Splash build the component
 * under test on a FlowRig and step it until it runs; the tests then send keys or touches and read
 * the scene, the panels, the video frame or the log. A load asked for by name takes effect in a
 * later frame, so a step stands between the request and the check of the scene.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

/// <summary>The ways into and out of the screens: scene loads, the back key, the splash, each screen's music.</summary>
public class ScreenWaysTests
{
    [Theory]
    // the scene asked for, then: loaded, the scene after the frame
    [InlineData("Splash", true, "Splash")]
    [InlineData(FlowRig.Menu, true, FlowRig.Menu)]
    [InlineData("ChangeLanguage", true, "ChangeLanguage")]
    [InlineData("Loja", false, "Splash")]
    [InlineData("", false, "Splash")]
    public void A_load_by_name_goes_to_any_scene_of_the_build_the_first_included_and_refuses_the_others(string scene, bool loads, string after)
    {
        using var rig = new FlowRig();
        // Starts from the level and not from Splash, so that the row asking for Splash is a real
        // change of scene. The index goes through IndexOfScene, which keeps the test independent
        // of the build order.
        rig.Runtime.LoadSceneNow(rig.Runtime.IndexOfScene(FlowRig.Fase1));
        rig.Runtime.Step();
        string from = rig.Scene;

        Assert.Equal(loads, SceneLoading.Exists(scene));
        // Load has to give the same answer as Exists: true when the scene will be loaded, false
        // when the request is refused.
        Assert.Equal(loads, SceneLoading.Load(scene));
        rig.Runtime.Step();

        // In the refused rows the expected scene is the one started from, Fase1; after is read
        // only where the load goes through.
        Assert.Equal(loads ? after : from, rig.Scene);
        Assert.Equal(loads ? 0 : 1, rig.Runtime.Log.Count(LogLevel.Warning, $"Scene '{scene}' is not in this build; staying in '{from}'"));
    }

    [Fact]
    public void Loaders_with_no_scene_named_stay_and_say_which_scene_they_were_given()
    {
        using var rig = new FlowRig();
        rig.Add<ChangeScene>("no name").SceneLoad();
        rig.Add<LoadScene>("no name either").CarregaCena();
        rig.Runtime.Step();

        Assert.Equal("Splash", rig.Scene);
        // Two different loaders are asked once each, so the same warning has to appear twice.
        Assert.Equal(2, rig.Runtime.Log.Count(LogLevel.Warning, "Scene '' is not in this build; staying in 'Splash'"));
    }

    /// <summary>
    /// Both panels start open, and their order in the list is what the back key test relies on. The
    /// exit's object name and scene turn up in the warning text, so they must match what the tests
    /// expect.
    /// </summary>
    private static (ScreenExit Exit, GameObject Low, GameObject High) Exit(FlowRig rig, string scene)
    {
        GameObject low = null!, high = null!;
        ScreenExit exit = null!;
        rig.Runtime.Build(() =>
        {
            low = new GameObject("controls");
            high = new GameObject("no gold");
            exit = new GameObject("exit").AddComponent<ScreenExit>(e =>
            {
                e.sceneName = scene;
                e.panels = [low, high];
            });
        });
        rig.Runtime.Step();
        return (exit, low, high);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.PadB)]
    public void The_back_key_closes_the_last_open_panel_first_then_the_next_then_leaves(KeyCode back)
    {
        using var rig = new FlowRig();
        (_, GameObject low, GameObject high) = Exit(rig, FlowRig.Menu);

        // Panels close from the end of the list: high goes with the first press, low with the
        // second, and only the third leaves for Menu. One press must not do two of these.
        rig.Tap(back);
        Assert.True(low.ActiveSelf);
        Assert.False(high.ActiveSelf);
        Assert.Equal("Splash", rig.Scene);

        rig.Tap(back);
        Assert.False(low.ActiveSelf);
        Assert.Equal("Splash", rig.Scene);

        rig.Tap(back);
        Assert.Equal(FlowRig.Menu, rig.Scene);
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_binding_waits_for_its_key_and_frames_without_it_do_nothing()
    {
        using var rig = new FlowRig();
        (_, GameObject low, _) = Exit(rig, FlowRig.Menu);
        BindingButton binding = rig.Add<BindingButton>("binding");
        // Without a key nothing may close, so a panel lost later in this test can be put down to
        // the Escape press.
        rig.Runtime.StepFrames(20);
        Assert.True(low.ActiveSelf);

        binding.BeginRebind();
        // Gives the binding a frame to start waiting before the key arrives.
        rig.Runtime.Step();
        rig.Tap(KeyCode.Escape);
        Assert.True(low.ActiveSelf);
        // Escape was used up by ending the wait. The open panel and the unchanged scene show that
        // the exit did not react to the same press.
        Assert.False(BindingButton.Waiting);
        Assert.Equal("Splash", rig.Scene);
    }

    [Fact]
    public void Leaving_for_a_screen_the_build_lacks_is_a_warning_and_the_screen_stays()
    {
        using var rig = new FlowRig();
        (ScreenExit exit, _, _) = Exit(rig, "Loja");
        // Called directly, without the back key, so the open panels do not come first as they
        // would with a key press.
        exit.Leave();
        rig.Runtime.Step();

        Assert.Equal("Splash", rig.Scene);
        Assert.Equal(1, rig.Runtime.Log.Count(LogLevel.Warning, "'exit': the scene 'Loja' is not in this build; staying on this screen"));

        // The first scene of the build can be left to as well.
        rig.Runtime.LoadSceneNow(rig.Runtime.IndexOfScene(FlowRig.Menu));
        (ScreenExit home, _, _) = Exit(rig, "Splash");
        home.Leave();
        rig.Runtime.Step();
        Assert.Equal("Splash", rig.Scene);
        // Still the one warning from 'exit', so leaving for Splash was accepted without another.
        Assert.Equal(1, rig.Runtime.Log.Warnings);
    }

    [Fact]
    public void The_back_key_clicks_the_screens_back_button_when_nothing_is_open_and_hands_the_focus_back_when_a_panel_closes()
    {
        using var rig = new FlowRig();
        GameObject panel = null!;
        Button back = null!, keep = null!;
        int clicks = 0;
        rig.Runtime.Build(() =>
        {
            panel = new GameObject("panel");
            back = new GameObject("back button").AddComponent<Button>();
            keep = new GameObject("focus after").AddComponent<Button>();
            new GameObject("back key").AddComponent<BackKey>(b =>
            {
                b.panels = [panel];
                b.botaoVoltar = back;
                b.focusOnClose = keep;
            });
        });
        back.OnClick.AddListener(() => clicks++);
        // Frames without a key must neither click the button nor count as a press.
        rig.Runtime.StepFrames(10);
        Assert.Equal(0, clicks);

        rig.Tap(KeyCode.Escape);
        Assert.False(panel.ActiveSelf);
        Assert.True(keep.IsFocused);
        // The press that closed the panel must not click the button as well; the next one, with
        // nothing left open, does.
        Assert.Equal(0, clicks);

        rig.Tap(KeyCode.Escape);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_back_key_asks_before_quitting_with_the_focus_on_the_question_and_its_no_gives_the_focus_back()
    {
        using var rig = new FlowRig();
        GameObject quit = null!;
        Button yes = null!, home = null!;
        BackKey key = null!;
        rig.Runtime.Build(() =>
        {
            quit = new GameObject("quit?");
            yes = new GameObject("yes", quit.Transform).AddComponent<Button>();
            // Switched off after its child is built, so yes is there to take the focus once the
            // question opens.
            quit.SetActive(false);
            home = new GameObject("start").AddComponent<Button>();
            key = new GameObject("back key").AddComponent<BackKey>(b =>
            {
                b.exitPanel = quit;
                b.focusOnExitPanel = yes;
                b.focusOnClose = home;
            });
        });
        rig.Runtime.Step();

        rig.Tap(KeyCode.Escape);
        Assert.True(quit.ActiveSelf);
        Assert.True(yes.IsFocused);

        // Stands in for answering no: the panel closes and the focus goes to focusOnClose, not
        // back to yes.
        key.CloseExitPanel();
        Assert.False(quit.ActiveSelf);
        Assert.True(home.IsFocused);
    }

    /// <summary>
    /// Builds a playing video with a SplashSkip and steps four frames, so the tests start with the
    /// video under way. The default of 600 frames can be raised by a test that needs room beyond
    /// the leaving frame.
    /// </summary>
    private static VideoPlayer Splash(FlowRig rig, int frames = 600)
    {
        VideoPlayer video = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("video");
            video = go.AddComponent<VideoPlayer>(v =>
            {
                v.FrameCount = frames;
                v.FrameRate = 30f;
            });
            go.AddComponent<SplashSkip>(s => s.videoPlayer = video);
        });
        rig.Runtime.StepFrames(4);
        return video;
    }

    [Fact]
    public void Frames_without_a_key_or_a_tap_leave_the_splash_playing_on()
    {
        using var rig = new FlowRig();
        VideoPlayer video = Splash(rig);
        int before = video.Frame;
        rig.Runtime.StepFrames(30);
        // The range centres on 15 frames, half a second of video at a FrameRate of 30, for 30
        // steps. A skip to the leaving frame or a stalled video would fall outside it.
        Assert.InRange(video.Frame, before + 10, before + 20);
    }

    [Fact]
    public void A_tap_on_the_splash_jumps_to_the_leaving_frame()
    {
        using var rig = new FlowRig();
        VideoPlayer video = Splash(rig);
        rig.Input.Touch(new Vector2(100f, 100f));
        rig.Runtime.Step();
        Assert.Equal(ChangeSceneAfterSplash.LastFrame, video.Frame);
    }

    [Fact]
    public void A_key_once_the_video_is_past_the_leaving_frame_changes_nothing()
    {
        using var rig = new FlowRig();
        // A longer clip, so that the position ten frames past LastFrame still lies inside the
        // video.
        VideoPlayer video = Splash(rig, frames: 2000);
        video.SkipTo(ChangeSceneAfterSplash.LastFrame + 10);
        rig.Runtime.Step();
        int at = video.Frame;
        rig.Tap(KeyCode.Return);
        // The video may play on during the two frames of Tap but must not go back, which is what a
        // skip to LastFrame would do here.
        Assert.True(video.Frame >= at);
        Assert.NotEqual(ChangeSceneAfterSplash.LastFrame, video.Frame);
    }

    [Fact]
    public void A_key_before_the_video_has_started_changes_nothing()
    {
        using var rig = new FlowRig();
        VideoPlayer video = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("video");
            video = go.AddComponent<VideoPlayer>(v =>
            {
                v.FrameCount = 600;
                // Keeps the video from starting. The Splash helper does not set this, so the
                // objects are built by hand.
                v.PlayOnAwake = false;
            });
            go.AddComponent<SplashSkip>(s => s.videoPlayer = video);
        });
        rig.Runtime.Step();
        rig.Tap(KeyCode.Return);
        // -1 is the frame of a video that has not started, and the key press must not move it.
        Assert.Equal(-1, video.Frame);
    }

    [Theory]
    // stopped, played, then: the menu music and the level music playing
    [InlineData(new[] { "MusicaLevel1" }, "MusicaMenu", true, false)]
    [InlineData(new[] { "MusicaMenu", "MusicaLevel1" }, "MusicaMenu", true, false)]
    [InlineData(new[] { "MusicaMenu" }, "", false, true)]
    public void A_screens_music_stops_the_others_and_plays_its_own_carrying_on_where_it_was(string[] stop, string play, bool menu, bool level)
    {
        using var rig = new FlowRig();
        AudioManager registry = AudioManager.Instance!;
        registry.Play("MusicaMenu");
        registry.Play("MusicaLevel1");
        // Lets both tracks move on, so that a restart would show as a time below menuAt.
        rig.Runtime.StepFrames(30);
        float menuAt = registry.sons[7].source.Time;

        // In the second row MusicaMenu is both on the stop list and the track to play. It must not
        // be stopped and begun again, so a screen's own track is spared from its stop list.
        rig.Add<SceneMusic>("music", m =>
        {
            m.stop = stop;
            m.play = play;
        });
        rig.Runtime.Step();

        Assert.Equal(menu, registry.sons[7].source.IsPlaying);
        // Slot 7 is the menu music and slot 8 the level music. In the third row only the menu
        // music is stopped, so slot 8 has to be left playing.
        Assert.Equal(level, registry.sons[8].source.IsPlaying);
        if (menu) Assert.True(registry.sons[7].source.Time >= menuAt);
        Assert.Equal(0, rig.Runtime.Log.Warnings);
    }
}
