using Wingfire.Content.Interface;
using Wingfire.Engine;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Flow;

/// <summary>
/// What the victory panel says of the run under its score: four figures (enemies destroyed of the
/// total, rafts rescued, gold gained, hits taken), each a caption on the left and its value on the
/// right, then the level's three goals with their stars.
/// </summary>
public static class VictoryReport
{
    public const string FiguresName = "Numeros";
    public const string KillsName = "Abates";
    public const string RescuesName = "Resgates";
    public const string GoldName = "OuroGanho";
    public const string HitsName = "Golpes";

    public const float RowHeight = 58f;
    public const float GoalsGap = 26f;
    public const float GoalLineHeight = 60f;

    /// <summary>The room the report takes, down from where it starts.</summary>
    public const float Height = 4f * RowHeight + GoalsGap + 3f * GoalLineHeight;

    private const float Width = 760f;
    private const float ValueWidth = 220f;

    /// <summary>Builds the report on <paramref name="panel"/> from <paramref name="top"/> (measured down from the panel's top, negative) down.</summary>
    public static void Build(Transform panel, int level, float top)
    {
        GameObject figures = UiKit.Element(panel, FiguresName, UiKit.Top, new Vector2(0f, top), new Vector2(Width, 4f * RowHeight), UiKit.Top);
        Text kills = Row(figures.Transform, KillsName, 0, "Enemies destroyed", "victoryKills");
        Text rescues = Row(figures.Transform, RescuesName, 1, "Rafts rescued", "victoryRescues");
        Text gold = Row(figures.Transform, GoldName, 2, "Gold gained", "victoryGold");
        Text hits = Row(figures.Transform, HitsName, 3, "Hits taken", "victoryHits");
        figures.AddComponent<VictoryFigures>(f =>
        {
            f.kills = kills;
            f.rescues = rescues;
            f.gold = gold;
            f.hits = hits;
        });
        GoalLines.Build(panel, level, new Vector2(0f, top - 4f * RowHeight - GoalsGap), Width, GoalLineHeight, 42f, ofTheRun: true);
    }

    /// <summary>A figure's row: its caption in the chosen language and its value, which <see cref="VictoryFigures"/> writes.</summary>
    private static Text Row(Transform figures, string name, int row, string caption, string key)
    {
        GameObject line = UiKit.Element(figures, name, UiKit.Top, new Vector2(0f, -row * RowHeight), new Vector2(Width, RowHeight), UiKit.Top);
        UiKit.Localize(UiKit.Label(line.Transform, "Legenda", caption, UiKit.Left, Vector2.Zero, new Vector2(Width - ValueWidth - 10f, RowHeight), 42f,
            TextAnchor.MiddleLeft, UiKit.SoftText, UiKit.Left), key);
        return UiKit.Label(line.Transform, "Valor", "0", UiKit.Right, Vector2.Zero, new Vector2(ValueWidth, RowHeight), 48f, TextAnchor.MiddleRight, UiKit.TextColour, UiKit.Right);
    }
}
