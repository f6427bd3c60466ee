using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Localization;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// A level card's line with the chosen ship's best score in that level ("Best 12400", in the chosen
/// language: the text of <see cref="key"/> with the number in place of its "{0}"); empty while it has none.
/// </summary>
public sealed class BestScoreLabel : Behaviour
{
    public const string BestKey = "levelsBest";
    public const string BestEnglish = "Best {0}";

    public int fase = 1;
    public Text? text;
    public string key = BestKey;

    /// <summary>The ship shown when the run has no ship choice.</summary>
    public Pilot defaultPilot = Pilot.Ross;

    private NumberLabel _label;

    protected override void Start()
    {
        // Stryker disable once Statement : a level card always has its line
        if (text == null) return;
        long best = BestScores.Get(fase, PilotChoice.Chosen ?? defaultPilot);
        if (best <= 0)
        {
            text.Value = "";
            return;
        }
        LanguageTable table = LanguageTable.Current;
        (string before, string after) = table.AroundNumber(key, BestEnglish);
        _label.Show(text, best, before, after);
        if (LanguageTexts.IsChines(table.Idioma)) text.Font = Font.Chinese;
    }
}
