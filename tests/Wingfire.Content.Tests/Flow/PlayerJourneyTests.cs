/*
 * Plays two complete sessions over fresh profiles, one with keys and one with clicks and drags,
 * and checks the scene, the stored settings and the purchases after each stage. FirstStart gives
 * both the same gold and leaves them on the splash. The keyboard run goes through FocusShown, Step
 * and Keys, so that the focus is proved visible and reachable along the way; the mouse run relies
 * on Hands.Click, which throws when something covers its target. The stages build on one another:
 * a key bound in the settings is used later in the level, so their order matters.
 */
using Wingfire.Content.Flow;
using Wingfire.Content.Settings;
using Wingfire.Content.Shop;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Flow;

/// <summary>
/// A first start played through with the keyboard alone, and again with the mouse alone: from the
/// splash to level 1 and back, a purchase in the shop, every setting changed, and out through the
/// quit question. Every step goes through the input as a player's hands would.
/// </summary>
public class PlayerJourneyTests
{
    /// <summary>
    /// Covers one extra life and the magnet; the keyboard run subtracts both prices from it to
    /// check what is left.
    /// </summary>
    private const int Gold = 1000;

    /// <summary>
    /// The settings must be in the profile's folder before Hands builds the runtime on it. With two
    /// dollar signs only doubled braces insert a value, so the text written is {"ouro": 1000}.
    /// </summary>
    private static Hands FirstStart(ProgressProfile profile)
    {
        profile.WriteSettings($$"""{"ouro": {{Gold}}}""");
        return new Hands(profile).FromSplash();
    }

    /// <summary>A keyboard player sees where Enter goes: the focus is on a widget they can reach, in its focus frame.</summary>
    private static void FocusShown(Hands hands, string? expected = null)
    {
        // No focus at all fails first, with the scene's name, so the later checks can rely on a
        // widget.
        Selectable focused = hands.Focused ?? throw new Xunit.Sdk.XunitException($"nothing has the focus on {hands.Scene}");
        if (expected is not null) Assert.Equal(expected, focused.Name);
        Assert.True(hands.Reachable(focused), $"'{focused.Name}' has the focus on {hands.Scene} but lies under something");
        Transform? frame = focused.Transform.Find("Foco");
        // A frame that exists but is switched off fails just like a missing one, since the player
        // would see neither.
        Assert.True(frame != null && frame.GameObject.ActiveInHierarchy, $"'{focused.Name}' has the focus on {hands.Scene} but shows no focus frame");
    }

    /// <summary>One key, after which the focus shows on <paramref name="expected"/>.</summary>
    private static void Step(Hands hands, KeyCode key, string expected)
    {
        // The expected name fixes the whole move: a key that leaves the focus where it was fails,
        // unless that same widget is expected, as after Enter on a toggle.
        hands.Key(key);
        FocusShown(hands, expected);
    }

    /// <summary>Keys, one after the other, with the focus shown after each.</summary>
    private static void Keys(Hands hands, params KeyCode[] keys)
    {
        // Checks only that the focus stays visible after each key, not which widget has it;
        // callers assert the outcome themselves.
        foreach (KeyCode k in keys)
        {
            hands.Key(k);
            FocusShown(hands);
        }
    }

    /// <summary>
    /// No click is made anywhere in this run, so every screen has to be usable from the widget it
    /// focuses on opening.
    /// </summary>
    [Fact]
    public void A_keyboard_player_goes_from_the_splash_to_level_1_and_back_shops_sets_everything_and_quits()
    {
        using var profile = new ProgressProfile();
        using Hands hands = FirstStart(profile);
        SettingsStore store = hands.Runtime.Settings;

        hands.Key(KeyCode.Return);
        // The splash does not have to hand over on the very frame of the key, so the language
        // screen gets a short wait.
        hands.Wait(0.2f);
        Assert.Equal(FlowScenes.ChangeLanguage, hands.Scene);
        FocusShown(hands, "English");
        // Down and Up cancel out, which brings the focus back to "English" before Enter chooses
        // it.
        Keys(hands, KeyCode.DownArrow, KeyCode.UpArrow);
        hands.Key(KeyCode.Return);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        Assert.Equal("English", store.GetString("Idioma"));
        FocusShown(hands, MainMenuScene.StartButton);

        // The shop: the first upgrade, then the magnet further down.
        hands.FocusWithArrows(hands.Button(MainMenuScene.ShopButton), KeyCode.DownArrow);
        hands.Key(KeyCode.Return);
        Assert.Equal(ShopScene.Name, hands.Scene);
        FocusShown(hands);
        // Read before buying, because both the new limit and the price paid are worked out from
        // the old one.
        int lives = EstadosDaLoja.Instance!.limiteVida;
        // Enter goes straight to the widget the shop focuses on opening, so this also proves that
        // the extra life is that widget.
        hands.Key(KeyCode.Return);
        Assert.Equal(lives + 1, EstadosDaLoja.Instance.limiteVida);
        hands.FocusWithArrows(hands.Button("ImaDeItens"), KeyCode.DownArrow);
        hands.Key(KeyCode.Return);
        Assert.True(EstadosDaLoja.Instance.itemMagnet);
        // The price is taken at the limit held before the purchase. Asking for it with the new
        // limit would give the price of the next life.
        Assert.Equal(Gold - VidasMaxButton.PriceFor(lives) - ShopScene.MagnetPrice, FichasManager.Instance!.ouro);
        FocusShown(hands);
        hands.Key(KeyCode.Escape);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        FocusShown(hands);

        // Every setting, walking down the screen row by row.
        hands.FocusWithArrows(hands.Button(MainMenuScene.SettingsButton), KeyCode.DownArrow);
        hands.Key(KeyCode.Return);
        Assert.Equal(SettingsScene.Name, hands.Scene);
        FocusShown(hands, SettingsScene.SensitivitySlider);
        float sens = hands.Widget<Slider>(SettingsScene.SensitivitySlider).Value;
        Keys(hands, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.RightArrow);
        // Three presses add exactly 3, so one press of the arrow moves this slider by one unit.
        Assert.Equal(sens + 3f, store.GetFloat(SensibilidadeSlider.SpeedKey));
        Step(hands, KeyCode.DownArrow, SettingsScene.MusicSlider);
        Keys(hands, KeyCode.LeftArrow, KeyCode.LeftArrow);
        Step(hands, KeyCode.DownArrow, SettingsScene.EffectsSlider);
        Keys(hands, KeyCode.LeftArrow);
        // Two presses left the music at 0.8 and one left the effects at 0.9: steps of 0.1 down
        // from 1. Three decimals absorb the float rounding.
        Assert.Equal(0.8f, store.GetFloat(StoredVolumes.MusicKey), 3);
        Assert.Equal(0.9f, store.GetFloat(StoredVolumes.EffectsKey), 3);
        Step(hands, KeyCode.DownArrow, "TelaCheia");
        // Enter flips the switch and must leave the focus on it, so a player can press it again at
        // once.
        Step(hands, KeyCode.Return, "TelaCheia");
        // Going down enters the language row at Chinese; Left then passes Portuguese and ends at
        // English. Each language is stored only when Enter is pressed.
        Step(hands, KeyCode.DownArrow, "IdiomaChines");
        Step(hands, KeyCode.LeftArrow, "IdiomaPortugues");
        Step(hands, KeyCode.Return, "IdiomaPortugues");
        Assert.Equal("Portugues", store.GetString("Idioma"));
        Step(hands, KeyCode.LeftArrow, "IdiomaEnglish");
        Step(hands, KeyCode.Return, "IdiomaEnglish");
        Assert.Equal("English", store.GetString("Idioma"));
        // The next step down starts from the English button, so these rows must be reachable from
        // any language and not just from the one the row was entered at.
        foreach (string toggle in new[] { "Tremor", "Clarões", "AltoContraste" })
        {
            Step(hands, KeyCode.DownArrow, toggle);
            Step(hands, KeyCode.Return, toggle);
        }
        // Each switch was pressed once, so the values also tell the defaults: full screen and high
        // contrast start off, shake and flashes start on.
        Assert.True(ComfortSettings.IsFullscreen(store));
        Assert.False(ComfortSettings.IsScreenShake(store));
        Assert.False(ComfortSettings.IsFlashes(store));
        Assert.True(ComfortSettings.IsHighContrastBullets(store));

        // The controls: pause on K instead of P, the special's first key Q instead of Space.
        Step(hands, KeyCode.DownArrow, SettingsScene.ControlsButton);
        hands.Key(KeyCode.Return);
        Assert.True(hands.Object(SettingsScene.ControlsPanel).ActiveSelf);
        FocusShown(hands, "PausaTecla");
        // Enter puts the binding in waiting, and the next key is taken as its value instead of
        // acting on the screen.
        hands.Key(KeyCode.Return);
        hands.Key(KeyCode.K);
        // Bindings are numbered from 0, so 1 is the second key of Pause and the 0 below is the
        // first key of Special.
        Assert.Equal(KeyCode.K, InputBindings.Current.Get(InputAction.Pause, 1));
        Step(hands, KeyCode.DownArrow, "EspecialTecla2");
        Step(hands, KeyCode.LeftArrow, "EspecialTecla1");
        hands.Key(KeyCode.Return);
        hands.Key(KeyCode.Q);
        Assert.Equal(KeyCode.Q, InputBindings.Current.Get(InputAction.Special, 0));
        FocusShown(hands, "EspecialTecla1");
        // Two presses of Escape are needed from here: this one closes only the panel and gives the
        // focus back, the next one leaves the settings.
        hands.Key(KeyCode.Escape);
        Assert.False(hands.Object(SettingsScene.ControlsPanel).ActiveSelf);
        FocusShown(hands, SettingsScene.ControlsButton);
        hands.Key(KeyCode.Escape);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);

        // To level 1 and back through the pause screen.
        FocusShown(hands, MainMenuScene.StartButton);
        hands.Key(KeyCode.Return);
        Assert.Equal(FlowScenes.ShipSelect, hands.Scene);
        FocusShown(hands);
        // One step down changes the pilot, and the check on sam below proves that Enter took the
        // newly focused card and not the first.
        Keys(hands, KeyCode.DownArrow);
        hands.Key(KeyCode.Return);
        Assert.Equal(FlowScenes.LevelSelect, hands.Scene);
        Assert.True(CharacterSelect.Instance!.sam);
        FocusShown(hands, LevelSelectScene.CardName(1));
        hands.Key(KeyCode.Return);
        Assert.Equal(FlowScenes.Fase(1), hands.Scene);
        // Flying with an arrow must not wake the focus, or Enter in the level would press a
        // button.
        hands.Hold(KeyCode.LeftArrow, 1f);
        Assert.Null(hands.Focused);
        // Uses the key bound earlier in the settings, so this fails if the new binding is stored
        // but not obeyed in play.
        hands.Key(KeyCode.K);
        Assert.True(hands.Object(LevelScreens.PauseScreenName).ActiveSelf);
        FocusShown(hands, LevelScreens.ResumeButtonName);
        hands.Key(KeyCode.Return);
        Assert.False(hands.Object(LevelScreens.PauseScreenName).ActiveSelf);
        Assert.Null(hands.Focused);
        // Escape pauses as well, although Pause was given another key in its second slot.
        hands.Key(KeyCode.Escape);
        FocusShown(hands, LevelScreens.ResumeButtonName);
        Keys(hands, KeyCode.DownArrow);
        FocusShown(hands, LevelScreens.PauseMenuButtonName);
        hands.Key(KeyCode.Return);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);

        // Out, through the question.
        FocusShown(hands, MainMenuScene.StartButton);
        hands.Key(KeyCode.Escape);
        FocusShown(hands, "Ficar");
        // The question opens on the answer that stays, so quitting by keyboard takes a deliberate
        // move to the other one.
        Keys(hands, KeyCode.RightArrow);
        hands.Key(KeyCode.Return);
        Assert.True(hands.Runtime.QuitRequested);
        // Checked once at the end, so an error logged at any stage of the run fails the test.
        Assert.Equal(0, hands.Runtime.Log.Errors);
    }

    [Fact]
    public void A_mouse_player_goes_from_the_splash_to_level_1_and_back_shops_sets_everything_and_quits()
    {
        using var profile = new ProgressProfile();
        using Hands hands = FirstStart(profile);
        SettingsStore store = hands.Runtime.Settings;

        // The splash is clicked at a bare screen point, without the check on what lies there that
        // a click on a widget makes.
        hands.ClickAt(new Vector2(270f, 480f));
        hands.Wait(0.2f);
        Assert.Equal(FlowScenes.ChangeLanguage, hands.Scene);
        hands.Click("English");
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        hands.Wait(1f);

        hands.Click(MainMenuScene.ShopButton);
        Assert.Equal(ShopScene.Name, hands.Scene);
        int lives = EstadosDaLoja.Instance!.limiteVida;
        hands.Click("VidasMax");
        hands.Click("ImaDeItens");
        Assert.Equal(lives + 1, EstadosDaLoja.Instance.limiteVida);
        Assert.True(EstadosDaLoja.Instance.itemMagnet);
        // Something too dear: the message takes the focus onto its OK, and the OK closes it.
        FichasManager.Instance!.ouro = 10;
        // With 10 gold left this purchase is refused; the untouched flag further down shows that
        // nothing was sold.
        hands.Click("MetadeCooldown");
        Assert.True(hands.Object(ShopScene.NoGoldPanel).ActiveSelf);
        Assert.Equal(ShopScene.NoGoldOk, hands.Focused?.Name);
        // Click looks at what would take the press before it sends any input, so the exception
        // proves that the message covers the button and leaves the game untouched.
        Assert.Throws<Xunit.Sdk.XunitException>(() => hands.Click(ShopScene.BackButton));
        hands.Click(ShopScene.NoGoldOk);
        Assert.False(hands.Object(ShopScene.NoGoldPanel).ActiveSelf);
        Assert.False(EstadosDaLoja.Instance.metadeTempoEspecial);
        hands.Click(ShopScene.BackButton);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        hands.Wait(1f);

        hands.Click(MainMenuScene.SettingsButton);
        Assert.Equal(SettingsScene.Name, hands.Scene);
        // Across 1 is the right end of the slider, which has to give the maximum exactly.
        hands.Click(hands.Widget<Slider>(SettingsScene.SensitivitySlider), across: 1f);
        Assert.Equal(SettingsScene.SensitivityMax, store.GetFloat(SensibilidadeSlider.SpeedKey));
        // The drag lets go at a quarter of the width, so 0.25 is expected and the place where it
        // began must not matter. The effects slider is set by a single click in the middle.
        hands.Drag(hands.Widget<Slider>(SettingsScene.MusicSlider), 0.9f, 0.25f);
        hands.Click(hands.Widget<Slider>(SettingsScene.EffectsSlider), across: 0.5f);
        // Two decimals are enough here, since the value comes from where the pointer lands and not
        // from fixed steps.
        Assert.Equal(0.25f, store.GetFloat(StoredVolumes.MusicKey), 2);
        Assert.Equal(0.5f, store.GetFloat(StoredVolumes.EffectsKey), 2);
        // The same four switches as in the keyboard run, each clicked once, so the same four
        // results are expected.
        foreach (string toggle in new[] { "TelaCheia", "Tremor", "Clarões", "AltoContraste" }) hands.Click(toggle);
        Assert.True(ComfortSettings.IsFullscreen(store));
        Assert.False(ComfortSettings.IsScreenShake(store));
        Assert.False(ComfortSettings.IsFlashes(store));
        Assert.True(ComfortSettings.IsHighContrastBullets(store));
        hands.Click("IdiomaChines");
        Assert.Equal("Chines", store.GetString("Idioma"));
        hands.Click("IdiomaEnglish");
        Assert.Equal("English", store.GetString("Idioma"));
        // The controls: a binding waits for a key a mouse cannot give; back to the defaults, and closed.
        InputBindings.Current.Rebind(InputAction.Pause, 1, KeyCode.K);
        // Pause was just bound to K from code, which gives the reset below something to undo.
        hands.Click(SettingsScene.ControlsButton);
        Assert.True(hands.Object(SettingsScene.ControlsPanel).ActiveSelf);
        hands.Click("PausaTecla");
        // Clicked while the pause binding is still waiting for a key: the wait must not swallow
        // the click, and P must come back.
        hands.Click("Padrao");
        Assert.Equal(KeyCode.P, InputBindings.Current.Get(InputAction.Pause, 1));
        hands.Click("Fechar");
        Assert.False(hands.Object(SettingsScene.ControlsPanel).ActiveSelf);
        hands.Click(SettingsScene.BackButton);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        hands.Wait(1f);

        hands.Click(MainMenuScene.StartButton);
        Assert.Equal(FlowScenes.ShipSelect, hands.Scene);
        // This run takes Michael and the keyboard run takes sam, so between them both choices are
        // followed through to the level.
        hands.Click(ShipSelectScene.CardName(Pilot.Michael));
        Assert.Equal(FlowScenes.LevelSelect, hands.Scene);
        Assert.True(CharacterSelect.Instance!.michael);
        hands.Wait(0.1f);
        hands.Click(LevelSelectScene.CardName(1));
        Assert.Equal(FlowScenes.Fase(1), hands.Scene);
        hands.Wait(1f);
        // No banner may remain once the level is running, where it would cover part of the play.
        Assert.Empty(hands.Services.AdOverlay.Banners);
        hands.Click(LevelScreens.PauseButtonName);
        Assert.True(hands.Object(LevelScreens.PauseScreenName).ActiveSelf);
        // The mouse opened the pause screen, yet Resume has the focus, so a player can carry on
        // with Enter.
        Assert.Equal(LevelScreens.ResumeButtonName, hands.Focused?.Name);
        hands.Click(LevelScreens.ResumeButtonName);
        Assert.False(hands.Object(LevelScreens.PauseScreenName).ActiveSelf);
        // Pausing a second time shows that the screen opens again after Resume, before its way
        // back to the menu is tried.
        hands.Click(LevelScreens.PauseButtonName);
        hands.Click(LevelScreens.PauseMenuButtonName);
        Assert.Equal(FlowScenes.MainMenu, hands.Scene);
        hands.Wait(1f);

        hands.Click(MainMenuScene.ExitButtonName);
        Assert.True(hands.Object(MainMenuScene.QuitPanel).ActiveSelf);
        // The quit question has to shield the menu behind it; a click that got through would open
        // the settings under the open question.
        Assert.Throws<Xunit.Sdk.XunitException>(() => hands.Click(MainMenuScene.SettingsButton));
        hands.Click("Sair");
        Assert.True(hands.Runtime.QuitRequested);
        Assert.Equal(0, hands.Runtime.Log.Errors);
    }
}
