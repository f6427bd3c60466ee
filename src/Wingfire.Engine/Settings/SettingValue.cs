namespace Wingfire.Engine;

/// <summary>A typed value of the settings store.</summary>
public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string String)
{
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0f, "");
    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, "");
    public static SettingValue Of(string v) => new(SettingKind.String, 0, 0f, v);
}
