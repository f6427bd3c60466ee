using System;

namespace Wingfire.Engine;

/// <summary>
/// Where the parts of the screens drawn over the game sit, in view pixels (origin bottom left, y
/// up), for a view of a given size: the input of <see cref="ServiceScreens"/> and the desktop's
/// drawing both measure from here, so what is drawn is what can be clicked.
/// </summary>
public static class ServiceScreenLayout
{
    /// <summary>Ad sizes are in density-independent pixels of a phone this wide.</summary>
    public const float ReferenceWidthDp = 360f;

    public const int LeaderboardRows = LocalLeaderboard.DefaultCapacity;

    /// <summary>The full-screen ad's close button, at the top right.</summary>
    public static Rect AdCloseButton(int width, int height)
    {
        float size = MathF.Max(24f, width * 0.11f), margin = width * 0.03f;
        return new Rect(width - size - margin, height - size - margin, size, size);
    }

    /// <summary>A banner of <paramref name="size"/> at <paramref name="position"/>, kept inside the view.</summary>
    public static Rect Banner(int width, int height, AdSize size, AdPosition position)
    {
        float scale = width / ReferenceWidthDp;
        float w = MathF.Min(width, size.Width * scale), h = MathF.Min(height, size.Height * scale);
        float left = 0f, centreX = (width - w) * 0.5f, right = width - w;
        float bottom = 0f, centreY = (height - h) * 0.5f, top = height - h;
        return position switch
        {
            AdPosition.Top => new Rect(centreX, top, w, h),
            AdPosition.TopLeft => new Rect(left, top, w, h),
            AdPosition.TopRight => new Rect(right, top, w, h),
            AdPosition.BottomLeft => new Rect(left, bottom, w, h),
            AdPosition.BottomRight => new Rect(right, bottom, w, h),
            AdPosition.Center => new Rect(centreX, centreY, w, h),
            _ => new Rect(centreX, bottom, w, h),
        };
    }

    /// <summary>The leaderboard screen's panel.</summary>
    public static Rect LeaderboardPanel(int width, int height)
    {
        float w = width * 0.9f, h = height * 0.82f;
        return new Rect((width - w) * 0.5f, (height - h) * 0.5f, w, h);
    }

    /// <summary>The leaderboard's title band, at the top of the panel (the panel's header, down to its rule).</summary>
    public static Rect LeaderboardTitle(int width, int height)
    {
        Rect panel = LeaderboardPanel(width, height);
        float h = panel.Height * 0.15f;
        return new Rect(panel.X, panel.YMax - h, panel.Width, h);
    }

    /// <summary>The tab of <paramref name="view"/> (Local at the left, Online at the right), under the title band.</summary>
    public static Rect LeaderboardTab(int width, int height, LeaderboardView view)
    {
        Rect panel = LeaderboardPanel(width, height);
        Rect title = LeaderboardTitle(width, height);
        float pad = panel.Width * 0.05f, gap = panel.Width * 0.02f;
        float w = (panel.Width - 2f * pad - gap) * 0.5f, h = panel.Height * 0.06f;
        float x = view == LeaderboardView.Local ? panel.X + pad : panel.X + pad + w + gap;
        return new Rect(x, title.Y - h, w, h);
    }

    /// <summary>
    /// Row <paramref name="row"/> of the table, under the tabs. The Local view has the column heads
    /// in row 0 and the scores, best first, from row 1; the Online view the level's name in row 0,
    /// the column heads in row 1, the board from row 2 (<see cref="OnlineBoardRows"/> rows), the
    /// uploads' heading in row <see cref="UploadsHeadRow"/> and the uploads under it.
    /// </summary>
    public static Rect LeaderboardRow(int width, int height, int row)
    {
        Rect panel = LeaderboardPanel(width, height);
        Rect tabs = LeaderboardTab(width, height, LeaderboardView.Local);
        float h = panel.Height * RowShare;
        // Clear of the panel's gilded frame on both sides.
        float pad = panel.Width * 0.07f;
        return new Rect(panel.X + pad, tabs.Y - panel.Height * 0.01f - h * (row + 1), panel.Width - 2f * pad, h);
    }

    /// <summary>The rows of a level's online board shown, best first.</summary>
    public const int OnlineBoardRows = 6;

    /// <summary>The Online view's row holding the heading of the player's uploads.</summary>
    public const int UploadsHeadRow = OnlineBoardRows + 2;

    /// <summary>The player's uploads shown, newest first.</summary>
    public const int UploadRows = 3;

    // 13 rows: the Online view's level, heads, board, uploads' heading and uploads.
    private const float RowShare = 0.046f;

    /// <summary>The Online view's buttons beside the level's name: back a level (<paramref name="next"/> false) or on.</summary>
    public static Rect LeaderboardLevelButton(int width, int height, bool next)
    {
        Rect row = LeaderboardRow(width, height, 0);
        float w = row.Height * 1.6f;
        return new Rect(next ? row.XMax - w : row.X, row.Y, w, row.Height);
    }

    /// <summary>The one line that tells how the server answered (or that online is off), over the close button.</summary>
    public static Rect LeaderboardStatus(int width, int height)
    {
        Rect panel = LeaderboardPanel(width, height);
        Rect close = LeaderboardClose(width, height);
        float pad = panel.Width * 0.05f, h = panel.Height * 0.05f;
        return new Rect(panel.X + pad, close.YMax + panel.Height * 0.005f, panel.Width - 2f * pad, h);
    }

    /// <summary>The leaderboard screen's close button, under the table.</summary>
    public static Rect LeaderboardClose(int width, int height)
    {
        Rect panel = LeaderboardPanel(width, height);
        float w = panel.Width * 0.5f, h = panel.Height * 0.08f;
        return new Rect(panel.X + (panel.Width - w) * 0.5f, panel.Y + panel.Height * 0.04f, w, h);
    }
}
