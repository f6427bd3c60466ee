using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>A button's plain scene change; the language buttons also record the language chosen.</summary>
public sealed class ChangeScene : Behaviour
{
    /// <summary>The settings key of the chosen language, also the name of its text resource.</summary>
    public const string IdiomaKey = "Idioma";

    public string NomeCena = "";

    public void SceneLoad() => SceneLoading.Load(NomeCena);

    /// <summary>Written, not flushed: the next flush by any part of the game takes it to disk.</summary>
    public void SceneLoad(string language)
    {
        PlayerPrefs.SetString(IdiomaKey, language);
        SceneLoading.Load(NomeCena);
    }
}
