/*
 * Builds the settings screen as a tree of UI objects whose events are bound, by method name, to
 * the components that do the work. Build lays the rows out in one panel by moving a single running
 * y downwards, with SliderRow, ToggleRow and LanguageChoice making the rows. It then joins up the
 * arrow-key path, builds the two overlay panels after the rest and hides them until their buttons
 * are pressed. ToggleRow and Click also serve the overlays, so a change to them shows there too.
 * Keeping and applying the values is left to the attached components.
 */
using System;
using Wingfire.Content.Flow;
using Wingfire.Content.Interface;
using Wingfire.Content.Localization;
using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Flow;
using Wingfire.Game.Localization;

namespace Wingfire.Content.Settings;

/// <summary>
/// The settings: drag sensitivity, music and effects volume, full screen, the language (which
/// relabels the screen at once), the comfort switches (screen shake, flashes, high-contrast enemy
/// bullets), the online leaderboard panel (<see cref="OnlineScreen"/>) and a controls panel that lists every binding and lets the player change the keys and
/// pad buttons of pause and the special. Back returns to the main menu.
/// </summary>
public static class SettingsScene
{
    public const string Name = FlowScenes.Settings;
    public const string BackScene = "MainMenu";

    /// <summary>
    /// The sensitivity slider moves in whole numbers between these two, so it has 20 positions.
    /// </summary>
    public const float SensitivityMin = 1f;
    public const float SensitivityMax = 20f;

    /// <summary>
    /// A slider's label takes the slider's name plus "Texto", so this one gives
    /// "SensibilidadeTexto"; renaming a slider renames its label as well.
    /// </summary>
    public const string SensitivitySlider = "Sensibilidade";
    public const string MusicSlider = "VolumeMusica";
    public const string EffectsSlider = "VolumeEfeitos";
    public const string ControlsButton = "Controles";
    public const string ControlsPanel = "PainelControles";
    public const string BackButton = "Voltar";
    public const string OnlineButton = "Online";
    /// <summary>
    /// From here to the status line, the names go to objects that OnlineScreen builds, while
    /// OnlineButton above belongs to this screen.
    /// </summary>
    public const string OnlinePanel = "PainelOnline";
    public const string OnlineSwitch = "OnlineLigado";
    public const string OnlineServerField = "OnlineServidor";
    public const string OnlineNameField = "OnlineNome";
    public const string OnlineStatus = "OnlineEstado";

    /// <summary>
    /// ToggleRow sizes its rows from this width, 1000 - 110 = 890, even when OnlineScreen calls it.
    /// A panel that holds such a row must be wider than 890.
    /// </summary>
    private const float PanelWidth = 1000f;
    /// <summary>
    /// The steps in Build add up to 1182 from the first label to the two bottom buttons, which are
    /// 124 tall, so the content needs 1306 below the title. A new row has to fit in what is left.
    /// </summary>
    internal const float PanelHeight = 1640f;
    internal const float PanelTop = -30f;

    /// <summary>A slider's track: its top this far below its label's top, and its height (the knob stands half as tall again).</summary>
    internal const float SliderDrop = 66f;
    /// <summary>
    /// With the knob at 72, half as tall again, it reaches 12 past the track on both sides: from 54
    /// to 126 below the label's top. That clears the 48-tall label above by 6 and the next label,
    /// 155 down, by 29.
    /// </summary>
    internal const float TrackHeight = 48f;

    /// <summary>From one slider's label to the next: the knob keeps clear of the label below it.</summary>
    internal const float SliderStep = 155f;
    internal const float ControlsButtonHeight = 124f;

    public static void Build(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        // Comes before the build because the labels made there are filled from language keys.
        LanguageResources.Install(runtime);
        runtime.Build(() =>
        {
            UiKit.ScreenBackdrop();
            // Without an audio manager the call is skipped and the screen is built all the same.
            AudioManager.Instance?.Play("MusicaMenu");
            GameObject canvas = HudKit.Canvas("Ajustes", 0);

            GameObject panel = UiKit.KeyedPanel(canvas.Transform, "Painel", "settingsTitle", UiKit.Top, new Vector2(0f, PanelTop), new Vector2(PanelWidth, PanelHeight), UiKit.Top);
            Transform p = panel.Transform;
            // The running y is the top of the current row, measured down from the panel's top, so
            // it is negative. Writing "y -= step" inside a call moves it first and passes the new
            // value: from -200, a step of 155 passes -355. The order of the rows in the code is
            // therefore their order on the screen.
            float y = -UiKit.ContentTop(PanelHeight);

            Slider sens = SliderRow(p, SensitivitySlider, "settingsSensitivity", y, SensitivityMin, SensitivityMax, true);
            SensibilidadeSlider sensibilidade = sens.GameObject.AddComponent<SensibilidadeSlider>();
            sens.OnValueChanged.AddCall(sensibilidade, nameof(SensibilidadeSlider.SalvaSpeed));

            Volume(SliderRow(p, MusicSlider, "settingsMusic", y -= SliderStep, 0f, 1f, false), VolumeGroup.Music);
            Slider effects = SliderRow(p, EffectsSlider, "settingsEffects", y -= SliderStep, 0f, 1f, false);
            Volume(effects, VolumeGroup.Effects);

            Button fullscreen = ToggleRow(p, "TelaCheia", "settingsFullscreen", ComfortSettings.FullscreenKey, y -= 150f);

            // The pivot is the label's top left corner, so -500 + 70 puts its left edge 70 inside
            // the panel.
            UiKit.Localized(p, "IdiomaTexto", "settingsLanguage", UiKit.Top, new Vector2(-PanelWidth / 2f + 70f, y -= 92f), new Vector2(400f, 52f), 42f, TextAnchor.MiddleLeft, UiKit.TextColour, new Vector2(0f, 1f));
            y -= 62f;
            // The buttons are 270 wide and 300 apart, which leaves 30 between them. The Chinese
            // one gets its own font, as its caption needs those characters.
            Button[] languages =
            [
                LanguageChoice(p, "English", "English", -300f, y, Font.Default),
                LanguageChoice(p, "Portugues", "Português", 0f, y, Font.Default),
                LanguageChoice(p, "Chines", "中文", 300f, y, Font.Chinese),
            ];

            UiKit.Localized(p, "ConfortoTexto", "settingsComfort", UiKit.Top, new Vector2(0f, y -= 142f), new Vector2(800f, 70f), 50f, TextAnchor.MiddleCenter, UiKit.GoldText, UiKit.Top);
            Button shake = ToggleRow(p, "Tremor", "settingsShake", ComfortSettings.ScreenShakeKey, y -= 80f);
            // The flashes button is not kept, since the focus links below need just the first and
            // last switches of this group.
            ToggleRow(p, "Clarões", "settingsFlashes", ComfortSettings.FlashesKey, y -= 108f);
            Button contrast = ToggleRow(p, "AltoContraste", "settingsContrast", ComfortSettings.HighContrastBulletsKey, y -= 108f);

            (Button controls, Text controlsText) = UiKit.ScreenButton(p, ControlsButton, "", UiKit.Top, new Vector2(-225f, y -= 130f), new Vector2(420f, ControlsButtonHeight), UiKit.Top);
            // The two bottom buttons are 420 wide and centred at -225 and 225, so 30 stays free
            // between them. The second one reuses y unchanged to stand on the same line.
            UiKit.Localize(controlsText, "settingsControls");
            Click(controls);
            (Button online, Text onlineText) = UiKit.ScreenButton(p, OnlineButton, "", UiKit.Top, new Vector2(225f, y), new Vector2(420f, ControlsButtonHeight), UiKit.Top);
            UiKit.Localize(onlineText, "settingsOnline");
            Click(online);

            // The switches sit at the rows' right ends, out of the arrows' way down the middle: the
            // arrows go row by row all the same.
            effects.SelectOnDown = fullscreen;
            // Links go one way, so the way back up has to be set on its own.
            fullscreen.SelectOnUp = effects;
            // Whichever language has the focus, down leads to the first comfort switch.
            foreach (Button language in languages) language.SelectOnDown = shake;
            contrast.SelectOnDown = controls;
            controls.SelectOnUp = contrast;
            online.SelectOnUp = contrast;

            (Button back, Text backText) = UiKit.ScreenButton(canvas.Transform, BackButton, "", UiKit.Bottom, new Vector2(0f, 50f), new Vector2(460f, 140f), UiKit.Bottom);
            UiKit.Localize(backText, "buttonBack");
            Click(back);

            // The overlays are built after the panel and the back button so that they cover both.
            GameObject controlsPanel = ControlsScreen.Build(canvas.Transform);
            controls.OnClick.AddCall(controlsPanel, nameof(GameObject.SetActive), true);
            GameObject onlinePanel = OnlineScreen.Build(canvas.Transform);
            online.OnClick.AddCall(onlinePanel, nameof(GameObject.SetActive), true);
            // The exit takes references to both panels, so it has to be made after them.
            ScreenExit exit = canvas.AddComponent<ScreenExit>(e =>
            {
                e.sceneName = BackScene;
                e.panels = [controlsPanel, onlinePanel];
            });
            back.OnClick.AddCall(exit, nameof(ScreenExit.Leave));
            canvas.AddComponent<DefaultFocus>(d => d.target = sens);
            // Hidden once everything is wired. The buttons bound above show them with
            // SetActive(true), and the overlays' own close buttons hide them again.
            controlsPanel.SetActive(false);
            onlinePanel.SetActive(false);
        });
    }

    /// <summary>
    /// Gives a button its click sound. Call it once per button: a second call would add another
    /// TocaSom and another bound call, and the sound would be asked for twice.
    /// </summary>
    internal static void Click(Button button)
    {
        TocaSom toca = button.GameObject.AddComponent<TocaSom>();
        button.OnClick.AddCall(toca, nameof(TocaSom.PlaySom), "Click");
    }

    /// <summary>
    /// Here y is the top of the label, and the track goes SliderDrop below it: a row at -200 has
    /// its track at -266. Returns the slider without any listener, which the caller binds.
    /// </summary>
    private static Slider SliderRow(Transform panel, string name, string labelKey, float y, float min, float max, bool whole)
    {
        // One line's height, so the knob below stays clear of it.
        UiKit.Localized(panel, name + "Texto", labelKey, UiKit.Top, new Vector2(-PanelWidth / 2f + 70f, y), new Vector2(600f, 48f), 40f, TextAnchor.MiddleLeft, UiKit.TextColour, new Vector2(0f, 1f));
        return UiKit.Slider(panel, name, UiKit.Top, new Vector2(0f, y - SliderDrop), new Vector2(820f, TrackHeight), min, max, whole);
    }

    /// <summary>
    /// Both volume sliders use the same component, and the group tells it which volume it is for.
    /// </summary>
    private static void Volume(Slider slider, VolumeGroup group)
    {
        VolumeSlider volume = slider.GameObject.AddComponent<VolumeSlider>(v =>
        {
            v.slider = slider;
            v.group = group;
        });
        slider.OnValueChanged.AddCall(volume, nameof(VolumeSlider.TrocaVolume));
    }

    /// <summary>A row with the setting's name and, at its right, a switch that shows ON or OFF.</summary>
    internal static Button ToggleRow(Transform panel, string name, string labelKey, string settingKey, float y)
    {
        // The row is 890 by 100 and carries the name plus "Linha", while the plain name goes to
        // the button inside it. The label ends at 630 and the button starts at 670, so a longer
        // text has 40 to spare.
        GameObject row = HudKit.Element(panel, name + "Linha", UiKit.Top, new Vector2(0f, y), new Vector2(PanelWidth - 110f, 100f), UiKit.Top);
        row.AddComponent<Image>(i => i.Color = UiKit.RowColour);
        UiKit.Localized(row.Transform, "Texto", labelKey, UiKit.Left, new Vector2(30f, 0f), new Vector2(600f, 80f), 38f, TextAnchor.MiddleLeft, UiKit.TextColour, UiKit.Left);
        (Button button, Text state) = UiKit.ScreenButton(row.Transform, name, "", UiKit.Right, new Vector2(-10f, 0f), new Vector2(210f, 92f), UiKit.Right, 40f);
        // Relies on ScreenButton having put an Image on the button's own object; the toggle is
        // given it together with the state text.
        Image face = button.GetComponent<Image>()!;
        SettingToggle toggle = button.GameObject.AddComponent<SettingToggle>(t =>
        {
            t.settingKey = settingKey;
            t.stateText = state;
            t.stateImage = face;
        });
        button.OnClick.AddCall(toggle, nameof(SettingToggle.Toggle));
        Click(button);
        return button;
    }

    /// <summary>
    /// The idioma string serves three ends: it names the object (English gives "IdiomaEnglish"),
    /// picks the language the caption is written in, and is the value LanguageButton is given.
    /// Changing it changes all three.
    /// </summary>
    private static Button LanguageChoice(Transform panel, string idioma, string caption, float x, float y, Font font)
    {
        (Button button, Text text) = UiKit.ScreenButton(panel, "Idioma" + idioma, caption, UiKit.Top, new Vector2(x, y), new Vector2(270f, 110f), UiKit.Top, 44f);
        text.Font = font;
        // Each language is named in its own words, whichever is chosen.
        UiKit.LocalizeIn(text, UiKit.LanguageNameKey, idioma);
        // The mark is 12 tall and starts 16 below the button's bottom edge, so it sits just under
        // the button with a gap of 4.
        GameObject mark = HudKit.Element(button.GameObject.Transform, "Escolhido", UiKit.Bottom, new Vector2(0f, -16f), new Vector2(120f, 12f), UiKit.Bottom);
        mark.AddComponent<Image>(i => i.Color = new Color(1f, 1f, 1f, 0.95f));
        LanguageButton choice = button.GameObject.AddComponent<LanguageButton>(l =>
        {
            l.idioma = idioma;
            l.selectedLook = mark;
        });
        button.OnClick.AddCall(choice, nameof(LanguageButton.Choose));
        Click(button);
        return button;
    }
}
