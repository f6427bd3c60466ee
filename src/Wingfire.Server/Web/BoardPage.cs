/*
 * Builds the leaderboard's HTML as one string from a level number and the rows the caller has
 * already fetched and ordered. Render appends the parts in page order to a single StringBuilder:
 * the head with the inline style, one tab per level, the table, then the note. It holds no state
 * between calls and reads no data store itself. Text columns pass through WebUtility.HtmlEncode,
 * while numbers are appended as they are.
 */
using System.Collections.Generic;
using System.Globalization;
using System.Net;
using System.Text;
using Wingfire.Server.Data;
using Wingfire.Server.Verification;

namespace Wingfire.Server.Web;

/// <summary>
/// The leaderboard page: the six levels as tabs, the chosen level's board as a table, each row
/// linking its replay. Plain HTML made on the server, readable on a phone; every name is escaped.
/// </summary>
public static class BoardPage
{
    /// <summary>
    /// A raw string without interpolation, so the CSS braces need no escaping. The narrow-screen
    /// rule hides the date class, which both the header cell and the row cells carry; dropping it
    /// from one of them would shift the columns.
    /// </summary>
    private const string Style = """
        body{font-family:system-ui,sans-serif;margin:0;padding:1rem;background:#0b1d33;color:#eef3f8}
        h1{font-size:1.4rem;margin:0 0 .75rem}
        nav{display:flex;flex-wrap:wrap;gap:.4rem;margin-bottom:1rem}
        nav a{padding:.45rem .8rem;border-radius:.4rem;background:#1c3658;color:#eef3f8;text-decoration:none}
        nav a[aria-current=page]{background:#f2b630;color:#0b1d33;font-weight:bold}
        table{width:100%;max-width:48rem;border-collapse:collapse}
        th,td{padding:.4rem .5rem;text-align:left;border-bottom:1px solid #23436b}
        td.score{text-align:right;font-variant-numeric:tabular-nums}
        a{color:#8fd0ff}
        p.note{color:#a9bbd0;font-size:.9rem;max-width:48rem}
        @media (max-width:34rem){body{padding:.6rem}th,td{padding:.35rem .25rem}.date{display:none}}
        """;

    /// <summary>
    /// The level is only printed and compared with the tab numbers, so one that has no tab leaves
    /// none marked.
    /// </summary>
    public static string Render(int level, IReadOnlyList<BoardRow> rows)
    {
        var html = new StringBuilder(4096);
        html.Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\">");
        html.Append("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\">");
        html.Append("<title>Wingfire leaderboard: level ").Append(level).Append("</title><style>").Append(Style).Append("</style></head><body>");
        html.Append("<h1>Wingfire leaderboard</h1><nav aria-label=\"Levels\">");
        for (int i = 1; i <= StartingState.Levels.Count; i++)
        {
            html.Append("<a id=\"level-").Append(i).Append("\" href=\"/?level=").Append(i).Append('"');
            // The style's aria-current selector colours the chosen tab, so this attribute serves
            // screen readers and the highlight alike.
            if (i == level) html.Append(" aria-current=\"page\"");
            html.Append(">Level ").Append(i).Append("</a>");
        }
        html.Append("</nav><table id=\"board\" data-level=\"").Append(level).Append("\"><caption>Level ").Append(level).Append("</caption>");
        html.Append("<thead><tr><th>#</th><th>Player</th><th>Ship</th><th>Score</th><th>Ended</th><th class=\"date\">Date</th><th>Replay</th></tr></thead><tbody>");
        // The span of 7 matches the seven header cells above and must change with them.
        if (rows.Count == 0) html.Append("<tr><td colspan=\"7\">No verified runs yet.</td></tr>");
        for (int i = 0; i < rows.Count; i++)
        {
            BoardRow r = rows[i];
            // The rank is the position in the list, so rows must arrive best first, and equal
            // scores still get different ranks. The date cell keeps the first ten characters of
            // ServerApp.Date's text; a shorter text would make the slice throw.
            html.Append("<tr><td>").Append(i + 1).Append("</td><td class=\"player\">").Append(WebUtility.HtmlEncode(r.Player))
                .Append("</td><td>").Append(WebUtility.HtmlEncode(r.Ship))
                .Append("</td><td class=\"score\">").Append(r.Score.ToString(CultureInfo.InvariantCulture))
                .Append("</td><td>").Append(WebUtility.HtmlEncode(r.Ending))
                .Append("</td><td class=\"date\">").Append(ServerApp.Date(r.SubmittedMs)[..10])
                .Append("</td><td><a href=\"/api/runs/").Append(r.RunId).Append("/replay\">run ").Append(r.RunId).Append("</a></td></tr>");
        }
        html.Append("</tbody></table>");
        html.Append("<p class=\"note\">Every score here is the one the server reached by playing the run's recorded input back with the game's own code; a score a client claims counts for nothing. ");
        html.Append("Watch a run in the game's REPLAYS screen (its top runs online), or with <code>wingfire --replay FILE</code>.</p></body></html>\n");
        return html.ToString();
    }
}
