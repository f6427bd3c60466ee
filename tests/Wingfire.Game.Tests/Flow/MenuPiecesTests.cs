/*
 * Checks the small menu components one at a time: ship choice, skins, life icon, score lines,
 * language screen, music, exits, back key, splash skip and sensitivity slider. A typical test
 * starts a FlowRig, sets the stored state the component reads, builds the component on a bare
 * object, steps a frame and asserts on what it shows or changes. That order matters, since a
 * choice made after the frame would come too late for the asserts. Two tests use a plain Runtime,
 * without the singletons that the rig's first scene creates.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Flow;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

/// <summary>The menus' smaller pieces: what each shows or changes for the choice the player made.</summary>
public class MenuPiecesTests
{
    [Theory]
    // the ship chosen (null: none), then: ross, sam, michael
    [InlineData("ross", true, false, false)]
    [InlineData("sam", false, true, false)]
    [InlineData("michael", false, false, true)]
    public void Each_ship_button_chooses_its_ship_alone(string ship, bool ross, bool sam, bool michael)
    {
        using var rig = new FlowRig();
        EscolhePersonagem escolhe = rig.Add<EscolhePersonagem>("ships");
        // Whatever was chosen before is replaced.
        CharacterSelect c = CharacterSelect.Instance!;
        (c.ross, c.sam, c.michael) = (true, true, true);

        switch (ship)
        {
            case "ross": escolhe.AtivaRoss(); break;
            case "sam": escolhe.AtivaSam(); break;
            // The remaining row, "michael", is the one that ends here.
            default: escolhe.AtivaMichael(); break;
        }

        // Compares the three flags together, so a button that sets its own flag but leaves another
        // one on fails. For "sam" the start (true, true, true) must end as (false, true, false).
        Assert.Equal((ross, sam, michael), (c.ross, c.sam, c.michael));
    }

    /// <summary>
    /// Builds a ship with a TrocaSkin and a life icon with a TrocaIconeVida, then steps one frame.
    /// A pilot has to be chosen before the call, because the look returned is the one after that
    /// frame. Both objects begin with an "authored" look that belongs to no pilot, so an untouched
    /// one can be told from a dressed one.
    /// </summary>
    private static (Animator Animator, Image Icon, AnimatorController Ross, AnimatorOverrideController Sam, AnimatorOverrideController Michael, Sprite[] Icons)
        Dressed(FlowRig rig)
    {
        var ross = new AnimatorController("ross");
        ross.AddState("Idle", null);
        var sam = new AnimatorOverrideController("sam", ross);
        var michael = new AnimatorOverrideController("michael", ross);
        var authored = new AnimatorController("authored");
        authored.AddState("Idle", null);
        // The order is part of the contract with the tests: 0 to 2 are the pilots ross, sam and
        // michael, and 3 is the authored icon. The sprites are compared by reference, so their
        // pixels play no part.
        Sprite[] icons = [new("ross", 1, 1, new byte[4]), new("sam", 1, 1, new byte[4]), new("michael", 1, 1, new byte[4]), new("authored", 1, 1, new byte[4])];
        Animator animator = null!;
        Image icon = null!;
        rig.Runtime.Build(() =>
        {
            var ship = new GameObject("ship");
            animator = ship.AddComponent<Animator>(a => a.Controller = authored);
            ship.AddComponent<TrocaSkin>(t =>
            {
                t.defaultSkin = ross;
                t.samSkin = sam;
                t.michaelSkin = michael;
            });
            icon = new GameObject("lives").AddComponent<Image>(i => i.Sprite = icons[3]);
            icon.GameObject.AddComponent<TrocaIconeVida>(t =>
            {
                t.icone = icon;
                t.naveRoss = icons[0];
                t.naveSam = icons[1];
                t.naveMichael = icons[2];
            });
        });
        rig.Runtime.Step();
        return (animator, icon, ross, sam, michael, icons);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(-1)]
    public void The_ship_and_its_life_icon_follow_the_pilot_chosen_and_keep_their_authored_look_without_one(int pilot)
    {
        using var rig = new FlowRig();
        // The row -1 matches none of the comparisons below, which leaves the three flags false and
        // so no pilot chosen.
        CharacterSelect c = CharacterSelect.Instance!;
        (c.ross, c.sam, c.michael) = (pilot == 0, pilot == 1, pilot == 2);

        var (animator, icon, ross, sam, michael, icons) = Dressed(rig);

        RuntimeAnimatorController?[] sets = [ross, sam, michael];
        // The test on pilot keeps -1 from being used as an index and expects the authored look
        // instead. For pilot 1 the animator must carry "sam" and the icon must be icons[1]; for -1
        // they are "authored" and icons[3].
        Assert.Equal(pilot >= 0 ? sets[pilot]!.Name : "authored", animator.Controller!.Name);
        Assert.Same(icons[pilot >= 0 ? pilot : 3], icon.Sprite);
    }

    [Fact]
    public void A_skin_given_without_a_set_leaves_the_animator_as_it_was()
    {
        using var rig = new FlowRig();
        var (animator, _, _, _, _, _) = Dressed(rig);
        // Read after the frame in Dressed, so the comparison is with the look the ship had just
        // before the call, whatever that was.
        RuntimeAnimatorController? before = animator.Controller;
        TrocaSkin skin = animator.GetComponent<TrocaSkin>()!;
        // Removed only now, so that the direct call to SamSkin below is the one that meets the
        // missing set.
        skin.samSkin = null;

        skin.SamSkin();

        Assert.Same(before, animator.Controller);
    }

    [Fact]
    public void The_prototype_skin_swap_dresses_the_animator_it_is_given_and_nothing_without_a_set()
    {
        using var rig = new FlowRig();
        var ross = new AnimatorController("ross");
        ross.AddState("Idle", null);
        var red = new AnimatorOverrideController("red", ross);
        Animator animator = null!;
        rig.Runtime.Build(() => animator = new GameObject("ship").AddComponent<Animator>(a => a.Controller = ross));
        ChangeSkin change = rig.Add<ChangeSkin>("swap");

        // The set has not been given yet, so this call has to leave ross in place. The same
        // component then gets one and must dress the same animator, which shows that the first
        // call changed nothing for want of a set.
        change.ChangeSkinColor(animator);
        Assert.Same(ross, animator.Controller);

        change.skins = red;
        change.ChangeSkinColor(animator);
        Assert.Same(red, animator.Controller);
    }

    [Theory]
    // a best score stored for the chosen ship, a ship chosen, then: the line shown
    [InlineData(12400, true, "Best 12400")]
    [InlineData(0, true, "")]
    [InlineData(900, false, "Best 900")]
    public void A_level_card_shows_the_chosen_ships_best_score_or_nothing(int best, bool chosen, string shown)
    {
        using var rig = new FlowRig();
        // With no pilot chosen the label falls back to Ross: the third row stores 900 for Ross,
        // chooses nobody and still expects "Best 900".
        if (chosen) PilotChoice.Choose(Pilot.Sam);
        BestScores.Record(3, chosen ? Pilot.Sam : Pilot.Ross, best);
        // A far higher score of another pilot on the same level. A label that took the best of all
        // pilots would show 99999 in each row.
        BestScores.Record(3, Pilot.Michael, 99999);
        Text text = null!;
        rig.Runtime.Build(() =>
        {
            var go = new GameObject("card");
            // The placeholder tells a cleared line from one that was never written: in the row
            // with a best of 0 the label has to replace it.
            text = go.AddComponent<Text>(t => t.Value = "placeholder");
            go.AddComponent<BestScoreLabel>(b =>
            {
                // Must be the level the scores were recorded under above.
                b.fase = 3;
                b.text = text;
            });
        });
        rig.Runtime.Step();

        Assert.Equal(shown, text.Value);
    }

    [Theory]
    // a language stored, then: the screen passed by
    [InlineData("English", true)]
    [InlineData("", false)]
    public void The_language_screen_is_passed_by_and_hidden_once_a_language_was_chosen(string idioma, bool passed)
    {
        using var rig = new FlowRig();
        // Stored before the component is built, so that it is already there on the component's
        // first frame.
        rig.Runtime.Settings.SetString("Idioma", idioma);
        GameObject screen = null!;
        rig.Runtime.Build(() =>
        {
            screen = new GameObject("screen");
            new GameObject("skip").AddComponent<LanguageAlreadyChosen>(l =>
            {
                l.nextScene = FlowRig.Menu;
                l.screen = screen;
            });
        });
        rig.Runtime.Step();

        // Splash is the scene the rig starts in, so finding it here means that no load took place.
        Assert.Equal(passed ? FlowRig.Menu : "Splash", rig.Scene);
        // The reference kept from the build is enough to read the screen's state, even after Menu
        // has replaced the scene it was made in.
        Assert.Equal(!passed, screen.ActiveSelf);
    }

    [Fact]
    public void The_language_screen_stays_in_view_when_the_next_scene_is_not_in_the_build()
    {
        using var rig = new FlowRig();
        rig.Runtime.Settings.SetString("Idioma", "English");
        GameObject screen = null!;
        rig.Runtime.Build(() =>
        {
            screen = new GameObject("screen");
            // A language is stored, but nextScene is left unset, so the load is refused. Hiding
            // the screen all the same would leave the player in Splash with nothing to choose
            // from, hence the check that it is still active.
            new GameObject("skip").AddComponent<LanguageAlreadyChosen>(l => l.screen = screen);
        });
        rig.Runtime.Step();

        Assert.Equal("Splash", rig.Scene);
        Assert.True(screen.ActiveSelf);
        Assert.Equal(1, rig.Runtime.Log.Count(LogLevel.Warning, "Scene '' is not in this build; staying in 'Splash'"));
    }

    [Fact]
    public void The_game_over_screen_shows_the_score_the_gold_and_the_tokens_each_frame()
    {
        using var rig = new FlowRig();
        rig.Wallet.ouro = 340;
        rig.Wallet.fichas = 4;
        Text score = null!, gold = null!, tokens = null!;
        JogadorPontos player = null!;
        rig.Runtime.Build(() =>
        {
            var ship = new GameObject("ship");
            // The player's own score text is a separate object under the ship, so the Retry texts
            // below can be filled only by Retry.
            player = ship.AddComponent<JogadorPontos>(p => p.pontosText = new GameObject("hud", ship.Transform).AddComponent<Text>());
            score = new GameObject("score").AddComponent<Text>();
            gold = new GameObject("gold").AddComponent<Text>();
            tokens = new GameObject("tokens").AddComponent<Text>();
            new GameObject("retry").AddComponent<Retry>(r =>
            {
                r.pontos = score;
                r.moedas = gold;
                r.fichas = tokens;
            });
        });
        // Set after the build and before the first frame, the same frame in which Retry has to
        // pick up the gold and the tokens.
        player.pontos = 1250;
        rig.Runtime.Step();
        Assert.Equal(("1250", "340", "4"), (score.Value, gold.Value, tokens.Value));

        // Nothing is called on Retry between the two asserts. Only a frame passes, so 345 and 1300
        // can appear only if the values are read again in that frame.
        rig.Wallet.ouro = 345;
        player.pontos = 1300;
        rig.Runtime.Step();
        Assert.Equal(("1300", "345"), (score.Value, gold.Value));
    }

    [Fact]
    public void A_screen_without_music_of_its_own_plays_none_and_warns_of_nothing()
    {
        using var rig = new FlowRig();
        AudioManager registry = AudioManager.Instance!;
        registry.Play("MusicaMenu");
        // Gives a track to stop but none to play. MusicaMenu is not on the stop list, so it has to
        // go on playing, and the missing name must not be reported as an unknown sound.
        rig.Add<SceneMusic>("music", m => m.stop = ["MusicaLevel1"]);
        rig.Runtime.Step();

        // Slot 7 holds the source that the call to Play above started.
        Assert.True(registry.sons[7].source.IsPlaying);
        Assert.Equal(0, rig.Runtime.Log.Warnings);
    }

    [Fact]
    public void A_screens_music_without_a_sound_registry_does_nothing()
    {
        // FlowRig would not do here, because its first scene sets up the sound registry that this
        // test has to be without.
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        rt.Build(() => new GameObject("music").AddComponent<SceneMusic>(m =>
        {
            m.stop = ["MusicaLevel1"];
            m.play = "MusicaMenu";
        }));
        rt.Step();
        Assert.Equal(0, rt.Log.Warnings + rt.Log.Errors);
    }

    [Fact]
    public void Leaving_for_a_missing_screen_stays_without_an_error()
    {
        using var rig = new FlowRig();
        ScreenExit exit = rig.Add<ScreenExit>("exit", e => e.sceneName = "Loja");
        exit.Leave();
        rig.Runtime.Step();
        // A scene that is not in the build is reported as a warning, so the error count has to
        // stay at zero.
        Assert.Equal(0, rig.Runtime.Log.Errors);
        Assert.Equal("Splash", rig.Scene);

        ScreenExit unnamed = rig.Add<ScreenExit>("unnamed");
        unnamed.Leave();
        // No frame is stepped after Leave, so the warning has to come from the call itself. It
        // begins with the object's name, which keeps the earlier refusal of 'exit' out of this
        // count.
        Assert.Equal(1, rig.Runtime.Log.Count(LogLevel.Warning, "'unnamed': the scene '' is not in this build; staying on this screen"));
    }

    [Fact]
    public void The_back_key_on_a_screen_with_a_quit_question_asks_and_does_not_also_go_back()
    {
        using var rig = new FlowRig();
        GameObject quit = null!;
        Button back = null!;
        int clicks = 0;
        rig.Runtime.Build(() =>
        {
            quit = new GameObject("quit?");
            // Starts closed, so that the first Escape opens the question and the second closes it.
            quit.SetActive(false);
            back = new GameObject("back").AddComponent<Button>();
            new GameObject("back key").AddComponent<BackKey>(b =>
            {
                b.exitPanel = quit;
                b.botaoVoltar = back;
            });
        });
        back.OnClick.AddListener(() => clicks++);
        rig.Runtime.Step();

        rig.Tap(KeyCode.Escape);
        Assert.True(quit.ActiveSelf);
        rig.Tap(KeyCode.Escape);
        Assert.False(quit.ActiveSelf);
        // Checked after both presses: neither opening nor closing the question may pass the key on
        // to the back button.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_press_on_the_splash_first_frame_skips_it_and_a_second_finger_landing_skips_it_too()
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
            go.AddComponent<SplashSkip>(s => s.videoPlayer = video);
        });
        // The video shows its first frame: a key there already skips.
        rig.Input.Press(KeyCode.Return);
        // The key went down before this step, so the splash meets it on the first frame it runs.
        rig.Runtime.Step();
        Assert.Equal(ChangeSceneAfterSplash.LastFrame, video.Frame);

        // A second splash: one finger held from before, a second one lands.
        rig.Input.Lift(KeyCode.Return);
        // Moves the video off the leaving frame, otherwise another skip could not be seen.
        video.SkipTo(5);
        rig.Input.Touch(new Vector2(50f, 50f), 0);
        rig.Runtime.Step();
        // The first finger's landing may itself have skipped in the frame above. Putting the video
        // back to 10 clears that, so the next frame tests a finger that is merely held.
        video.SkipTo(10);
        rig.Runtime.Step();
        Assert.NotEqual(ChangeSceneAfterSplash.LastFrame, video.Frame);
        // Finger 0 is still down while finger 1 lands, so the splash has to notice the new touch
        // and not just the change from no finger to one.
        rig.Input.Touch(new Vector2(200f, 200f), 1);
        rig.Runtime.Step();
        Assert.Equal(ChangeSceneAfterSplash.LastFrame, video.Frame);
    }

    [Fact]
    public void The_settings_sensitivity_slider_without_a_slider_says_so_and_without_a_wallet_stores_nothing()
    {
        using var rig = new FlowRig();
        SensibilidadeSlider bare = rig.Add<SensibilidadeSlider>("bare");
        rig.Runtime.Step();
        Assert.Equal(1, rig.Runtime.Log.Count(LogLevel.Error, "SensibilidadeSlider on 'bare': there is no slider on its object"));
        // There is nothing to save from, and the call passes by returning without an exception.
        bare.SalvaSpeed();

        // The second half needs a runtime without the progress singletons, and so without a
        // wallet, which the rig would have created.
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        SensibilidadeSlider lone = null!;
        rt.Build(() =>
        {
            var go = new GameObject("lone");
            go.AddComponent<Slider>(s => s.MaxValue = 20f);
            lone = go.AddComponent<SensibilidadeSlider>();
        });
        rt.Step();
        // The test never assigns slider; the component has found the one on its own object by now.
        // With MaxValue at 20, the value 9 fits the range.
        lone.slider!.Value = 9f;
        lone.SalvaSpeed();
        // The slider does hold a value to save, so the absent key shows that saving was given up
        // for want of a wallet.
        Assert.False(rt.Settings.HasKey(SensibilidadeSlider.SpeedKey));
    }
}
