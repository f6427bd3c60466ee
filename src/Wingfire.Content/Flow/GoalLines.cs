using System.Globalization;
using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Levels;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Flow;

/// <summary>
/// A level's three goals as three lines, each a star and the goal's words: on the level card (the
/// star full once the goal is earned) and on the victory panel (full for the goals the run met too).
/// </summary>
public static class GoalLines
{
    /// <summary>The name of the group that holds the lines, and of each line's star and words.</summary>
    public const string GroupName = "Objetivos";
    public const string StarName = "Estrela";
    public const string WordsName = "Texto";

    /// <summary>The name of goal line <paramref name="index"/> (0 to 2).</summary>
    public static string LineName(int index) => "Objetivo" + (index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The lines of level <paramref name="level"/>'s goals under <paramref name="parent"/>, top-anchored at
    /// <paramref name="position"/>, one under the other, each <paramref name="lineHeight"/> tall.
    /// </summary>
    public static GoalLine[] Build(Transform parent, int level, Vector2 position, float width, float lineHeight, float fontSize, bool ofTheRun)
    {
        LevelGoal[] goals = LevelGoalTable.For(level);
        GameObject group = UiKit.Element(parent, GroupName, UiKit.Top, position, new Vector2(width, lineHeight * goals.Length), UiKit.Top);
        var lines = new GoalLine[goals.Length];
        float starSize = lineHeight - 6f;
        for (int i = 0; i < goals.Length; i++)
        {
            GameObject line = UiKit.Element(group.Transform, LineName(i), UiKit.Top, new Vector2(0f, -i * lineHeight), new Vector2(width, lineHeight), UiKit.Top);
            Image star = UiKit.Picture(line.Transform, StarName, SpriteNames.UiStarOpen, UiKit.Left, Vector2.Zero, new Vector2(starSize, starSize), UiKit.Left);
            LevelGoal goal = goals[i];
            string english = string.Format(CultureInfo.InvariantCulture, goal.English, goal.Amount);
            Text words = UiKit.Label(line.Transform, WordsName, english, UiKit.Left, new Vector2(lineHeight + 4f, 0f), new Vector2(width - lineHeight - 4f, lineHeight),
                fontSize, TextAnchor.MiddleLeft, UiKit.SoftText, UiKit.Left);
            int index = i;
            lines[i] = line.AddComponent<GoalLine>(g =>
            {
                g.fase = level;
                g.index = index;
                g.goal = goal;
                g.text = words;
                g.star = star;
                g.fullStar = SpriteLibrary.Get(SpriteNames.UiStar);
                g.emptyStar = SpriteLibrary.Get(SpriteNames.UiStarOpen);
                g.ofTheRun = ofTheRun;
                g.doneColour = UiKit.GoldText;
                g.openColour = UiKit.SoftText;
            });
        }
        return lines;
    }
}
