using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// On the language screen: once a language has been chosen, in this start or an earlier one, the
/// screen is passed by and <see cref="nextScene"/> loads at once (the language can be changed in
/// the settings). The screen is hidden meanwhile so it does not flash for the one frame the load takes.
/// </summary>
public sealed class LanguageAlreadyChosen : Behaviour
{
    public string nextScene = "";
    public GameObject? screen;

    protected override void Awake()
    {
        if (PlayerPrefs.GetString(ChangeScene.IdiomaKey).Length == 0) return;
        if (!SceneLoading.Load(nextScene)) return;
        if (screen != null) screen.SetActive(false);
    }
}
