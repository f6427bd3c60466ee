using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// Where the replays screen's parts sit, in view pixels (origin bottom left, y up): the leaderboard
/// screen's panel, tabs, rows, line and close button, with the runs in its rows, the page arrows
/// under them and the watch and keep buttons under those. Its input and its drawing both measure from here.
/// </summary>
public static class ReplaysLayout
{
    /// <summary>Runs shown on one page, under the column heads.</summary>
    public const int RowsPerPage = 9;

    public static Rect Panel(int width, int height) => ServiceScreenLayout.LeaderboardPanel(width, height);

    /// <summary>The tab of the saved runs (<paramref name="online"/> false) or of the server's top runs.</summary>
    public static Rect Tab(int width, int height, bool online) => ServiceScreenLayout.LeaderboardTab(width, height, online ? LeaderboardView.Online : LeaderboardView.Local);

    public static Rect Heads(int width, int height) => ServiceScreenLayout.LeaderboardRow(width, height, 0);

    /// <summary>The <paramref name="index"/>th run of the page, from 0.</summary>
    public static Rect Entry(int width, int height, int index) => ServiceScreenLayout.LeaderboardRow(width, height, index + 1);

    /// <summary>The arrows to the page before (<paramref name="next"/> false) or after, under the runs.</summary>
    public static Rect PageButton(int width, int height, bool next)
    {
        Rect row = ServiceScreenLayout.LeaderboardRow(width, height, RowsPerPage + 1);
        float w = row.Height * 1.6f;
        return new Rect(next ? row.XMax - w : row.X, row.Y, w, row.Height);
    }

    /// <summary>The watch button (<paramref name="keep"/> false) or the keep button, side by side under the page arrows.</summary>
    public static Rect Action(int width, int height, bool keep)
    {
        Rect top = ServiceScreenLayout.LeaderboardRow(width, height, RowsPerPage + 2);
        Rect bottom = ServiceScreenLayout.LeaderboardRow(width, height, RowsPerPage + 3);
        float gap = top.Width * 0.04f, w = (top.Width - gap) * 0.5f, h = top.YMax - bottom.Y;
        return new Rect(keep ? top.X + w + gap : top.X, bottom.Y + h * 0.08f, w, h * 0.84f);
    }

    public static Rect Status(int width, int height) => ServiceScreenLayout.LeaderboardStatus(width, height);

    public static Rect Close(int width, int height) => ServiceScreenLayout.LeaderboardClose(width, height);
}
