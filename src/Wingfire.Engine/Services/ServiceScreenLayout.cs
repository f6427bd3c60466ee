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

    /// <summary>Row <paramref name="row"/> of the table (0 is the column heads, then the scores, best first).</summary>
    public static Rect LeaderboardRow(int width, int height, int row)
    {
        Rect panel = LeaderboardPanel(width, height);
        Rect title = LeaderboardTitle(width, height);
        float h = panel.Height * 0.062f;
        float pad = panel.Width * 0.05f;
        return new Rect(panel.X + pad, title.Y - h * (row + 1), panel.Width - 2f * pad, h);
    }

    /// <summary>The leaderboard screen's close button, under the table.</summary>
    public static Rect LeaderboardClose(int width, int height)
    {
        Rect panel = LeaderboardPanel(width, height);
        float w = panel.Width * 0.5f, h = panel.Height * 0.08f;
        return new Rect(panel.X + (panel.Width - w) * 0.5f, panel.Y + panel.Height * 0.04f, w, h);
    }
}
