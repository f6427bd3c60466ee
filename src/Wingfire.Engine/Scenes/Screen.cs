namespace Wingfire.Engine;

/// <summary>The game viewport's size in pixels (the letterboxed 9:16 view on the desktop).</summary>
public static class Screen
{
    public static int Width => Runtime.Current.ScreenWidth;
    public static int Height => Runtime.Current.ScreenHeight;
}
