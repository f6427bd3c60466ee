namespace Wingfire.Engine;

/// <summary>
/// The player's display and comfort choices, kept in the settings store: full screen, screen shake,
/// flashes and high-contrast enemy bullets. The desktop honours full screen and the bullets where it
/// draws; the game's camera shake and hit flashes ask <see cref="ScreenShake"/> and
/// <see cref="Flashes"/> first. Absent keys give the defaults: a window, shake and flashes on,
/// bullets as drawn.
/// </summary>
public static class ComfortSettings
{
    public const string FullscreenKey = "fullscreen";
    public const string ScreenShakeKey = "screenShake";
    public const string FlashesKey = "flashes";
    public const string HighContrastBulletsKey = "highContrastBullets";

    public static bool Fullscreen => IsFullscreen(Runtime.Current.Settings);
    public static bool ScreenShake => IsScreenShake(Runtime.Current.Settings);
    public static bool Flashes => IsFlashes(Runtime.Current.Settings);
    public static bool HighContrastBullets => IsHighContrastBullets(Runtime.Current.Settings);

    public static bool IsFullscreen(SettingsStore store) => store.GetInt(FullscreenKey, 0) != 0;
    public static bool IsScreenShake(SettingsStore store) => store.GetInt(ScreenShakeKey, 1) != 0;
    public static bool IsFlashes(SettingsStore store) => store.GetInt(FlashesKey, 1) != 0;
    public static bool IsHighContrastBullets(SettingsStore store) => store.GetInt(HighContrastBulletsKey, 0) != 0;

    /// <summary>Whether a setting that defaults to on (shake, flashes) or off (the others) is on now.</summary>
    public static bool Get(SettingsStore store, string key) => store.GetInt(key, DefaultOf(key) ? 1 : 0) != 0;

    /// <summary>Stores a choice and flushes at once: a choice the player made is not lost to a crash.</summary>
    public static void Set(SettingsStore store, string key, bool on)
    {
        store.SetInt(key, on ? 1 : 0);
        store.Flush();
    }

    public static bool DefaultOf(string key) => key is ScreenShakeKey or FlashesKey;
}
