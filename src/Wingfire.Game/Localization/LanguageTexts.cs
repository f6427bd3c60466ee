using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// Reads the chosen language's texts into a record: the settings value "Idioma" names the text
/// resource. An empty choice or a name with no resource leaves the record empty without a word; a
/// resource that is not a JSON object is a warning and leaves it empty too, so the screen still
/// opens, with blank labels, instead of stopping.
/// </summary>
public static class LanguageTexts
{
    public const string IdiomaKey = "Idioma";
    public const string English = "English";
    public const string Portuguese = "Portugues";
    public const string Chines = "Chines";

    /// <summary>The language stored by the language buttons ("" before any choice).</summary>
    public static string Idioma => PlayerPrefs.GetString(IdiomaKey);

    /// <summary>The chosen language is the one that needs the Chinese font (the exact value "Chines").</summary>
    public static bool IsChines(string idioma) => idioma == Chines;

    /// <summary>Fills <paramref name="record"/> from the resource named <paramref name="idioma"/>; false when nothing was read.</summary>
    public static bool Fill(object record, string idioma)
    {
        string? json = TextResources.Current.Load(idioma);
        if (json is null) return false;
        JsonReadResult result = JsonRecordReader.Fill(record, json);
        if (!result.Success)
        {
            Debug.LogWarning($"the language texts '{idioma}' could not be read ({result.Error}); their labels stay empty");
            return false;
        }
        return true;
    }
}
