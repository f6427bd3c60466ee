using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Localization;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Flow;

/// <summary>
/// One of a level's goals on a screen: a star, full once the goal is earned, beside the goal's words
/// in the chosen language ("Destroy 90% of enemies"). On the victory panel (<see cref="ofTheRun"/>)
/// the star is full for a goal the run just met too (a watched replay's or a demo's, which are not
/// kept, included) and the words are bright for the goals this run met, dim for those it missed.
/// The line is written when it is shown. On a closed level's card it hides while the lock overlay
/// (<see cref="lockOverlay"/>) is up: the overlay's veil would let its words show through as ghosts.
/// </summary>
public sealed class GoalLine : Behaviour
{
    public int fase = 1;

    /// <summary>Which of the level's goals, 0 to 2.</summary>
    public int index;

    public LevelGoal goal;
    public Text? text;
    public Image? star;
    public Sprite? fullStar;
    public Sprite? emptyStar;

    /// <summary>Shown on the victory panel: judged by the run as well as by what is kept.</summary>
    public bool ofTheRun;

    /// <summary>The card's lock overlay, or none: the line hides while it is up.</summary>
    public GameObject? lockOverlay;

    /// <summary>The words' colours: a goal earned (or, on the victory panel, met by the run) and one still open.</summary>
    public Color doneColour = new(1f, 0.85f, 0.3f, 1f);
    public Color openColour = new(0.78f, 0.86f, 1f, 1f);

    protected override void OnEnable()
    {
        Show();
        Follow();
    }

    protected override void Update() => Follow();

    private void Follow()
    {
        bool visible = lockOverlay == null || !lockOverlay.ActiveSelf;
        if (text != null && text.Enabled != visible) text.Enabled = visible;
        if (star != null && star.Enabled != visible) star.Enabled = visible;
    }

    public void Show()
    {
        bool earned = LevelGoals.IsEarned(fase, index);
        bool met = false;
        LevelRun? run = LevelRun.Instance;
        if (ofTheRun && run != null && run.won && run.fase == fase) met = (run.goalsMet & LevelGoals.Bit(index)) != 0;
        if (star != null) star.Sprite = earned || met ? fullStar : emptyStar;
        // Stryker disable once Statement : every goal line has its words
        if (text == null) return;
        LanguageTable table = LanguageTable.Current;
        text.Value = LocalizedFormat.Write(table, goal.TextKey, goal.English, goal.Amount);
        text.Color = (ofTheRun ? met : earned) ? doneColour : openColour;
        if (LanguageTexts.IsChines(table.Idioma)) text.Font = Font.Chinese;
    }
}
