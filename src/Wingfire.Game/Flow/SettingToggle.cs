using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Flow;

/// <summary>
/// An on/off switch of the settings screen for one comfort or display setting (full screen, screen
/// shake, flashes, high-contrast bullets): a click flips it and stores it at once; its label shows
/// the state in the chosen language.
/// </summary>
public sealed class SettingToggle : Behaviour
{
    public const string OnKey = "settingsOn";
    public const string OffKey = "settingsOff";

    // Stryker disable once String : the settings screen names the setting of every switch
    public string settingKey = "";
    public Text? stateText;
    public Image? stateImage;
    public Color onColour = new(1f, 0.85f, 0.3f, 1f);
    public Color offColour = new(0.55f, 0.6f, 0.72f, 1f);

    // Stryker disable once Unary : the switch is drawn when the state or the language version differs from these; neither can be -1, so either one alone forces the first drawing
    private int _shownVersion = -1;
    // Stryker disable once Unary : the switch is drawn when the state or the language version differs from these; neither can be -1, so either one alone forces the first drawing
    private int _shownState = -1;

    public bool IsOn => ComfortSettings.Get(Runtime.Current.Settings, settingKey);

    /// <summary>Bound to the switch's click.</summary>
    public void Toggle() => ComfortSettings.Set(Runtime.Current.Settings, settingKey, !IsOn);

    protected override void Update()
    {
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        int state = IsOn ? 1 : 0;
        // Stryker disable once Statement : only spares rewriting the same text every frame
        if (state == _shownState && table.Version == _shownVersion) return;
        _shownState = state;
        _shownVersion = table.Version;
        if (stateText != null) stateText.Value = table.Get(state == 1 ? OnKey : OffKey);
        if (stateImage != null) stateImage.Color = state == 1 ? onColour : offColour;
    }
}
