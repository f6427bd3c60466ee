using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// The theatre's controls, in view pixels (origin bottom left, y up): a band along the bottom with
/// whose run it is and its speed over a row of buttons (clear of the level's score and lives at the
/// top), and the panel that tells that the run is over or why it stopped.
/// </summary>
public static class TheatreLayout
{
    public enum Control
    {
        PauseOrPlay,
        Speed1,
        Speed2,
        Speed4,
        Restart,
        Back,
    }

    public const int Controls = 6;

    /// <summary>The bar's <paramref name="control"/> button.</summary>
    public static Rect Button(int width, int height, Control control)
    {
        float margin = width * 0.02f, gap = width * 0.012f;
        float w = (width - 2f * margin - gap * (Controls - 1)) / Controls, h = height * 0.055f;
        return new Rect(margin + (int)control * (w + gap), height * 0.015f, w, h);
    }

    /// <summary>The band behind the bar.</summary>
    public static Rect Bar(int width, int height) => new(0f, 0f, width, height * 0.115f);

    /// <summary>Whose run it is and how fast it plays, over the buttons.</summary>
    public static Rect Label(int width, int height) => new(width * 0.02f, height * 0.074f, width * 0.96f, height * 0.038f);

    /// <summary>The panel that tells that the run is over, or why it stopped.</summary>
    public static Rect Notice(int width, int height) => new(width * 0.06f, height * 0.4f, width * 0.88f, height * 0.2f);
}
