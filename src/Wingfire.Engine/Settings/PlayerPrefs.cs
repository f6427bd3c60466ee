namespace Wingfire.Engine;

/// <summary>Static view of the current runtime's settings store, in the shape game code expects.</summary>
public static class PlayerPrefs
{
    private static SettingsStore Store => Runtime.Current.Settings;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>True while the store keeps the disk as it is (a demo flight): what changes meanwhile is put back at its end.</summary>
    public static bool IsHeld => Store.IsHeld;

    /// <summary>Flushes to disk now.</summary>
    public static void Save() => Store.Flush();
}
