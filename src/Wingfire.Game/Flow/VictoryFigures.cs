using System.Globalization;
using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Flow;

/// <summary>
/// The victory panel's account of the run: enemies destroyed of those the run was given, rafts
/// rescued of those on the course, the gold taken and the lives lost, as <see cref="LevelRun"/>
/// counted them ("65 of 98": the chosen language's text of <see cref="OutOfKey"/>). Written when the
/// panel shows; a level without a run leaves the labels alone.
/// </summary>
public sealed class VictoryFigures : Behaviour
{
    public const string OutOfKey = "victoryOutOf";
    public const string OutOfEnglish = "{0} of {1}";

    public Text? kills;
    public Text? rescues;
    public Text? gold;
    public Text? hits;

    protected override void OnEnable() => Show();

    public void Show()
    {
        LevelRun? run = LevelRun.Instance;
        if (run == null) return;
        LanguageTable table = LanguageTable.Current;
        if (kills != null) kills.Value = LocalizedFormat.Write(table, OutOfKey, OutOfEnglish, run.kills, run.Enemies);
        if (rescues != null) rescues.Value = LocalizedFormat.Write(table, OutOfKey, OutOfEnglish, run.rescues, run.Rafts);
        if (gold != null) gold.Value = run.gold.ToString(CultureInfo.InvariantCulture);
        if (hits != null) hits.Value = run.hits.ToString(CultureInfo.InvariantCulture);
    }
}
