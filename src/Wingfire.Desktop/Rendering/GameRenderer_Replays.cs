/*
 * Paints two layers that Draw calls for after the canvases: the replays screen, when it is open,
 * and the theatre's bar, buttons and closing notice, when a playback is set. Both only read the
 * state of the screen or playback and change nothing in it. Each first lets _serviceTexts follow
 * the runtime, then takes its rectangles from the layout classes in view coordinates and passes
 * them through ViewRect. The replay rows' strings are kept in _replaysLines, which Lines refills
 * when the screen's version, the view or the language differs from what they were written for.
 */
using System;
using System.Globalization;
using Raylib_cs;
using Wingfire.Content.Flow;
using Wingfire.Engine;
using Wingfire.Playback;
using Color = Raylib_cs.Color;

namespace Wingfire.Desktop;

// The replays screen over the main menu, and the theatre's controls over a run played back. Where
// things sit comes from ReplaysLayout and TheatreLayout, which the input reads too.
public sealed partial class GameRenderer
{
    /// <summary>
    /// Mostly transparent, so the panel shows through the chosen row.
    /// </summary>
    private static readonly Color s_chosen = new(120, 190, 255, 70);
    private static readonly Color s_bar = new(4, 8, 20, 250);

    /// <summary>
    /// One instance, refilled in place by Lines; its arrays are replaced, not grown.
    /// </summary>
    private readonly ReplaysLines _replaysLines = new();

    /// <summary>The run the theatre plays in this window, whose controls are drawn over it; null in a game.</summary>
    public TheatrePlayback? Theatre { get; set; }

    /// <summary>The replays screen's lines, written again only when the screen or the language changed.</summary>
    private sealed class ReplaysLines
    {
        /// <summary>
        /// This, the language version and the view are the key the lines were written for; a
        /// difference in one of them makes Lines write them all again.
        /// </summary>
        public int Version = -1;
        public int LanguageVersion = -1;
        public bool Online;
        /// <summary>
        /// A flat table of five cells a row: row 2 starts at 10 and its date, cell 3, is at 13.
        /// </summary>
        public string[] Cells = [];
        /// <summary>
        /// One flag a row, set for saved runs only; online rows keep the default false.
        /// </summary>
        public bool[] Kept = [];
        public string Page = "";
    }

    /// <summary>
    /// Calls are in layer order, the veil and panel first and the text last; moving a fill below
    /// its words would cover them.
    /// </summary>
    private void DrawReplays(ViewLayout v)
    {
        if (ReplaysScreen.Of(_runtime) is not { IsOpen: true } screen) return;
        // Must precede the first text lookup and the call to Lines, which compares the language's
        // generation.
        _serviceTexts.Follow(_runtime);
        int w = v.Width, h = v.Height;
        Raylib.DrawRectangle(v.X, v.Y, w, h, s_veil);
        Rectangle panel = ViewRect(ReplaysLayout.Panel(w, h), v);
        (float bandTop, float bandBottom) = DrawPanel(panel, Canvas.ScaleFor(w, h));
        var title = new Rectangle(panel.X + panel.Width * 0.06f, panel.Y + bandTop, panel.Width * 0.88f, bandBottom - bandTop);
        DrawServiceTitle(_serviceTexts[ServiceTexts.ReplaysTitleKey], _serviceTexts.Font, title.Height * TitleShare, title);
        DrawTab(ViewRect(ReplaysLayout.Tab(w, h, false), v), _serviceTexts[ServiceTexts.ReplaysSavedKey], !screen.OnlineView);
        DrawTab(ViewRect(ReplaysLayout.Tab(w, h, true), v), _serviceTexts[ServiceTexts.ReplaysOnlineKey], screen.OnlineView);

        // Taken once, after Follow; the rows below index its arrays by place in the whole list.
        ReplaysLines lines = Lines(screen);
        Rectangle heads = ViewRect(ReplaysLayout.Heads(w, h), v);
        float size = heads.Height * 0.5f;
        if (screen.OnlineView) DrawReplayRow(heads, _serviceTexts[ServiceTexts.LevelKey], _serviceTexts.HeadPlayer, _serviceTexts.HeadShip, _serviceTexts.HeadScore, "", size, s_soft, _serviceTexts.Font);
        else DrawReplayRow(heads, _serviceTexts[ServiceTexts.LevelKey], _serviceTexts.HeadShip, _serviceTexts.HeadScore, _serviceTexts.HeadDate, _serviceTexts[ServiceTexts.ReplaysEndingKey], size, s_soft, _serviceTexts.Font);
        // Pages count from 0, so page 2 starts after two full pages; the loop stops early on a
        // last page that is not full.
        int first = screen.Page * ReplaysLayout.RowsPerPage;
        for (int i = 0; i < ReplaysLayout.RowsPerPage && first + i < screen.Count; i++)
        {
            // Two indexes: i is the place on the page and picks the rectangle, at is the place in
            // the list and picks the cells, the flag and the selection.
            int at = first + i;
            Rectangle row = ViewRect(ReplaysLayout.Entry(w, h, i), v);
            // The selection replaces the stripe instead of lying over it. Stripes go by place on
            // the page, so each page begins with a shaded row.
            if (at == screen.Selected) Raylib.DrawRectangleRec(row, s_chosen);
            else if (i % 2 == 0) Raylib.DrawRectangleRec(row, s_rowShade);
            Color tint = lines.Kept[at] ? s_gold : s_ink;
            int c = at * 5;
            // The level, the ship and the figures are names and numbers; the ending is words of the language.
            DrawReplayRow(row, lines.Cells[c], lines.Cells[c + 1], lines.Cells[c + 2], lines.Cells[c + 3], "", size, tint, Wingfire.Engine.Font.Default);
            // Drawn apart from the other cells because it needs the language's words, not the
            // default font. Online rows leave it empty.
            if (lines.Cells[c + 4].Length > 0)
            {
                DrawServiceWords(lines.Cells[c + 4], size, new Rectangle(row.X + row.Width * 0.8f, row.Y, row.Width * 0.2f, row.Height), TextAnchor.MiddleRight, lines.Kept[at] ? s_gold : s_dim);
            }
        }
        // While the online list is still being fetched, an empty table says nothing, since there
        // may yet be rows.
        if (screen.Count == 0 && !(screen.OnlineView && screen.OnlineState == OnlineState.Working))
        {
            // Online, only a signed-in player is told that there are no runs; in other states this
            // is empty and the status line speaks for the state.
            string none = screen.OnlineView ? (screen.OnlineState == OnlineState.SignedIn ? _serviceTexts[ServiceTexts.ReplaysNoTopKey] : "") : _serviceTexts[ServiceTexts.ReplaysNoneKey];
            DrawServiceWords(none, size, ViewRect(ReplaysLayout.Entry(w, h, 1), v), TextAnchor.MiddleCenter, s_ink);
        }

        foreach (bool next in (ReadOnlySpan<bool>)[false, true])
        {
            Rectangle arrow = ViewRect(ReplaysLayout.PageButton(w, h, next), v);
            // With three pages, back works on pages 1 and 2 and next on 0 and 1. With none, both
            // are greyed.
            bool usable = next ? screen.Page < screen.Pages - 1 : screen.Page > 0;
            DrawKitButton(arrow, usable ? s_white : s_disabled);
            DrawServiceText(next ? ServiceTexts.LevelNext : ServiceTexts.LevelBack, arrow.Height * 0.5f, Lift(arrow), TextAnchor.MiddleCenter, s_caption);
        }
        Rectangle pageRow = ViewRect(ServiceScreenLayout.LeaderboardRow(w, h, ReplaysLayout.RowsPerPage + 1), v);
        DrawServiceText(lines.Page, size, pageRow, TextAnchor.MiddleCenter, s_dim);

        // A negative selection means no row is chosen; this also guards the lookup in Saved below.
        bool chosen = screen.Selected >= 0;
        Rectangle watch = ViewRect(ReplaysLayout.Action(w, h, false), v);
        // Greyed during a download as well, though a row is still chosen.
        DrawKitButton(watch, chosen && !screen.Downloading ? s_white : s_disabled);
        DrawServiceWords(_serviceTexts[ServiceTexts.ReplaysWatchKey], watch.Height * 0.42f, Lift(Inset(watch, watch.Height * 0.3f)), TextAnchor.MiddleCenter, s_caption);
        // Keeping applies to runs in the saved list, so the online view has no such button.
        if (!screen.OnlineView)
        {
            Rectangle keep = ViewRect(ReplaysLayout.Action(w, h, true), v);
            // The test of chosen must come first: without a selection the index would be negative.
            bool kept = chosen && screen.Saved[screen.Selected].Kept;
            DrawKitButton(keep, chosen ? s_white : s_disabled);
            DrawServiceWords(_serviceTexts[kept ? ServiceTexts.ReplaysKeptKey : ServiceTexts.ReplaysKeepKey], keep.Height * 0.42f, Lift(Inset(keep, keep.Height * 0.3f)), TextAnchor.MiddleCenter, s_caption);
        }

        // The one line: a file that cannot be read, a download on its way, how the server answered, or what keeping does.
        Rectangle status = ViewRect(ReplaysLayout.Status(w, h), v);
        (string line, bool red, bool words) = StatusLine(screen);
        // StatusLine clears the words flag only for a problem, which is why the other branch can
        // use the failure colour without looking at red.
        if (words) DrawServiceWords(line, status.Height * 0.5f, status, TextAnchor.MiddleCenter, red ? s_failure : s_dim);
        else DrawServiceText(line, status.Height * 0.45f, status, TextAnchor.MiddleCenter, s_failure);

        Rectangle close = ViewRect(ReplaysLayout.Close(w, h), v);
        DrawKitButton(close, s_white);
        DrawServiceWords(_serviceTexts.CloseBoard, close.Height * 0.42f, Lift(close), TextAnchor.MiddleCenter, s_caption);
    }

    // The reader's words on a damaged file are the game's own (English), drawn as text; the rest are the language's.
    private (string Line, bool Red, bool Words) StatusLine(ReplaysScreen screen)
    {
        // The first match wins: a problem hides a download, and a download hides the online state.
        // The hint on keeping is left for a quiet saved view.
        if (screen.Problem.Length > 0) return (screen.Problem, true, false);
        if (screen.Downloading) return (_serviceTexts[ServiceTexts.ReplaysDownloadingKey], false, true);
        if (screen.OnlineView) return (_serviceTexts[ServiceTexts.StatusKey(screen.OnlineState)], ServiceTexts.IsFailure(screen.OnlineState), true);
        return (_serviceTexts[ServiceTexts.ReplaysHintKey], false, true);
    }

    private ReplaysLines Lines(ReplaysScreen screen)
    {
        ReplaysLines lines = _replaysLines;
        int language = _serviceTexts.Generation;
        // The usual way out: without it, each frame would format each row's numbers and dates
        // again.
        if (lines.Version == screen.Version && lines.LanguageVersion == language && lines.Online == screen.OnlineView) return lines;
        lines.Version = screen.Version;
        lines.LanguageVersion = language;
        lines.Online = screen.OnlineView;
        int n = screen.Count;
        // New arrays at the exact size. String cells start as null, so each branch below has to
        // fill all five.
        lines.Cells = new string[n * 5];
        lines.Kept = new bool[n];
        for (int i = 0; i < n; i++)
        {
            int c = i * 5;
            if (screen.OnlineView)
            {
                TopRun top = screen.Top[i];
                // Level and rank share the first cell: level 3 at rank 1 reads "3 #1".
                lines.Cells[c] = string.Concat(top.Level.ToString(CultureInfo.InvariantCulture), " #", top.Row.Rank.ToString(CultureInfo.InvariantCulture));
                lines.Cells[c + 1] = top.Row.Player.Length == 0 ? "-" : top.Row.Player;
                lines.Cells[c + 2] = top.Row.Ship.Length == 0 ? "-" : top.Row.Ship;
                // Grouped by thousands in the invariant culture, 12345 as "12,345", whatever the
                // system's settings.
                lines.Cells[c + 3] = top.Row.Score.ToString("N0", CultureInfo.InvariantCulture);
                // Empty and not null, because DrawReplays reads this cell's length.
                lines.Cells[c + 4] = "";
                continue;
            }
            SavedRun run = screen.Saved[i];
            lines.Kept[i] = run.Kept;
            // The level column says the level's number, as the online rows do; a scene that is no level keeps its name.
            int level = FlowScenes.LevelOf(run.Level);
            // A level number of 0 or less means the scene is no level.
            lines.Cells[c] = level > 0 ? level.ToString(CultureInfo.InvariantCulture) : run.Level;
            // A run with a problem leaves ship and score blank, as its last cell says that it is
            // damaged; a dash marks a readable run without a ship name.
            lines.Cells[c + 1] = run.Problem.Length > 0 ? "" : run.Ship.Length == 0 ? "-" : run.Ship;
            lines.Cells[c + 2] = run.Problem.Length > 0 ? "" : run.Score.ToString("N0", CultureInfo.InvariantCulture);
            // DateTime.MinValue stands for no date. Real times are held in UTC and shown in the
            // player's local time.
            lines.Cells[c + 3] = run.Utc == DateTime.MinValue ? "-" : run.Utc.ToLocalTime().ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);
            // A problem outranks the ending, and an ending not listed here reads as a quit.
            lines.Cells[c + 4] = _serviceTexts[run.Problem.Length > 0 ? ServiceTexts.ReplaysDamagedKey : run.Ending switch
            {
                SavedRunEnding.Cleared => ServiceTexts.ReplaysClearedKey,
                SavedRunEnding.GameOver => ServiceTexts.ReplaysGameOverKey,
                SavedRunEnding.Left => ServiceTexts.ReplaysLeftKey,
                _ => ServiceTexts.ReplaysQuitKey,
            }];
        }
        // Pages are shown from 1, so page 0 of 3 reads "1 / 3"; a single page shows no count.
        lines.Page = screen.Pages > 1 ? string.Concat((screen.Page + 1).ToString(CultureInfo.InvariantCulture), " / ", screen.Pages.ToString(CultureInfo.InvariantCulture)) : "";
        return lines;
    }

    // Columns: level, then (saved) ship, score, date and the ending's words drawn by the caller, or (online) player, ship, score.
    private void DrawReplayRow(Rectangle row, string a, string b, string c, string d, string e, float size, Color tint, Wingfire.Engine.Font font)
    {
        // Column places are shares of the row's width, and each text is laid out within its
        // column's own width. Headings and rows both come through here, which keeps them in line.
        float x = row.X, w = row.Width;
        DrawLaidOut(LayOutService(a, font, size, w * 0.17f), new Rectangle(x, row.Y, w * 0.17f, row.Height), TextAnchor.MiddleLeft, tint);
        DrawLaidOut(LayOutService(b, font, size, w * 0.2f), new Rectangle(x + w * 0.19f, row.Y, w * 0.2f, row.Height), TextAnchor.MiddleLeft, tint);
        // A score is right-aligned; the online view's third column is the ship, a name.
        bool name = ReplaysScreen.Of(_runtime)?.OnlineView == true;
        // The second column ends at 0.39. A name, starting on the left, begins at 0.41 to keep a
        // gap; a score ends on the right at 0.57 and has its gap before the digits.
        DrawLaidOut(LayOutService(c, font, size, w * 0.18f), new Rectangle(x + w * (name ? 0.41f : 0.39f), row.Y, w * 0.18f, row.Height), name ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight, tint);
        DrawLaidOut(LayOutService(d, font, size, w * 0.2f), new Rectangle(x + w * 0.59f, row.Y, w * 0.2f, row.Height), TextAnchor.MiddleRight, tint);
        // Used by the saved view's heading; the rows pass an empty string and DrawReplays draws
        // the ending itself.
        DrawLaidOut(LayOutService(e, font, size, w * 0.19f), new Rectangle(x + w * 0.81f, row.Y, w * 0.19f, row.Height), TextAnchor.MiddleRight, tint);
    }

    private void DrawTheatre(ViewLayout v)
    {
        if (Theatre is not { } theatre) return;
        // Needed here too: DrawReplays returns before its own call when the replays screen is
        // closed.
        _serviceTexts.Follow(_runtime);
        int w = v.Width, h = v.Height;
        Raylib.DrawRectangleRec(ViewRect(TheatreLayout.Bar(w, h), v), s_bar);
        Rectangle label = ViewRect(TheatreLayout.Label(w, h), v);
        // A run without an owner's name is presented as the player's own.
        string owner = theatre.Owner.Length == 0 ? _serviceTexts[ServiceTexts.TheatreYourRunKey] : string.Concat(_serviceTexts[ServiceTexts.TheatreRunByKey], " ", theatre.Owner);
        DrawServiceWords(owner, label.Height * 0.55f, Inset(label, label.Height * 0.3f), TextAnchor.MiddleLeft, s_ink);
        // The pause notice takes the place of the speed, in the same corner.
        if (theatre.Paused) DrawServiceWords(_serviceTexts[ServiceTexts.TheatrePausedKey], label.Height * 0.55f, Inset(label, label.Height * 0.3f), TextAnchor.MiddleRight, s_gold);
        else DrawServiceText(TheatreSpeed(theatre.Speed), label.Height * 0.55f, Inset(label, label.Height * 0.3f), TextAnchor.MiddleRight, s_gold);

        for (int i = 0; i < TheatreLayout.Controls; i++)
        {
            // The cast expects the controls to be numbered from 0 without gaps, up to the layout's
            // count.
            var control = (TheatreLayout.Control)i;
            Rectangle r = ViewRect(TheatreLayout.Button(w, h, control), v);
            // Among the speeds, the lit button marks the current one. Pause goes grey once the run
            // has ended, while restart and back stay lit.
            bool lit = control switch
            {
                TheatreLayout.Control.Speed1 => theatre.Speed == 1,
                TheatreLayout.Control.Speed2 => theatre.Speed == 2,
                TheatreLayout.Control.Speed4 => theatre.Speed == 4,
                TheatreLayout.Control.PauseOrPlay => !theatre.Ended,
                _ => true,
            };
            DrawKitButton(r, lit ? s_white : s_disabled);
            float size = r.Height * 0.36f;
            switch (control)
            {
                case TheatreLayout.Control.PauseOrPlay:
                    // The caption names what a press will do, not the present state: play while
                    // paused, pause while running.
                    DrawServiceWords(_serviceTexts[theatre.Paused ? ServiceTexts.TheatrePlayKey : ServiceTexts.TheatrePauseKey], size, Lift(Inset(r, r.Height * 0.15f)), TextAnchor.MiddleCenter, s_caption);
                    break;
                case TheatreLayout.Control.Restart:
                    DrawServiceWords(_serviceTexts[ServiceTexts.TheatreRestartKey], size, Lift(Inset(r, r.Height * 0.15f)), TextAnchor.MiddleCenter, s_caption);
                    break;
                case TheatreLayout.Control.Back:
                    DrawServiceWords(_serviceTexts[ServiceTexts.TheatreBackKey], size, Lift(Inset(r, r.Height * 0.15f)), TextAnchor.MiddleCenter, s_caption);
                    break;
                default:
                    // The speed controls must follow control 0 in the order of Speeds: control 1
                    // shows Speeds[0].
                    DrawServiceText(TheatreSpeed(TheatrePlayback.Speeds[i - 1]), size * 1.1f, Lift(r), TextAnchor.MiddleCenter, s_caption);
                    break;
            }
        }

        // The frame drawn while it plays is checked after it is drawn: the notice waits for the verdict.
        if (!theatre.Ended || theatre.Stepping) return;
        Rectangle notice = ViewRect(TheatreLayout.Notice(w, h), v);
        (float bandTop, float bandBottom) = DrawPanel(notice, Canvas.ScaleFor(w, h));
        // A problem on the playback means that it parted from the recorded run; this one flag
        // picks the heading, its colour and the text under it.
        bool parted = theatre.Problem is not null;
        // The verdict in the panel's header band, what it comes to under it.
        var top = new Rectangle(notice.X + notice.Width * 0.06f, notice.Y + bandTop, notice.Width * 0.88f, bandBottom - bandTop);
        DrawServiceWords(_serviceTexts[parted ? ServiceTexts.TheatrePartedKey : ServiceTexts.TheatreEndedKey], top.Height * 0.5f, top, TextAnchor.MiddleCenter, parted ? s_failure : s_gold);
        // Fills the panel below the band, less a margin of 8 percent: a notice 200 high with the
        // band ending at 60 leaves 200 - 60 - 16 = 124.
        var under = new Rectangle(top.X, notice.Y + bandBottom, top.Width, notice.Height - bandBottom - notice.Height * 0.08f);
        // Why it parted is the playback's own words, shown as they are; a run that ended shows its score.
        DrawServiceText(parted ? theatre.Problem! : theatre.Score.ToString("N0", CultureInfo.InvariantCulture), under.Height * (parted ? 0.32f : 0.5f), under, TextAnchor.MiddleCenter, s_ink);
    }

    /// <summary>
    /// Fixed strings, so nothing is formatted in a frame. Any value but 1 and 2 reads "4x", so a
    /// further speed needs its own arm.
    /// </summary>
    private static string TheatreSpeed(int speed) => speed switch
    {
        1 => "1x",
        2 => "2x",
        _ => "4x",
    };
}
