using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// A language button of the settings screen. It stores "Idioma" as the language choice does
/// (written, not flushed), and the screen's labels follow at once; the main menu and the in-game
/// screens show the new language the next time they load. <see cref="selectedLook"/> marks the
/// language in use.
/// </summary>
public sealed class LanguageButton : Behaviour
{
    public string idioma = "";
    public GameObject? selectedLook;

    public void Choose()
    {
        PlayerPrefs.SetString(LanguageTexts.IdiomaKey, idioma);
        LanguageTable.Current.Refresh();
    }

    protected override void Update()
    {
        if (selectedLook == null) return;
        bool chosen = PlayerPrefs.GetString(LanguageTexts.IdiomaKey) == idioma;
        if (selectedLook.ActiveSelf != chosen) selectedLook.SetActive(chosen);
    }
}
