namespace Wingfire.Engine;

/// <summary>
/// A typed value of the settings store. <see cref="FromFile"/> marks a value read from the file
/// rather than set in this run: the file's numbers carry no type of their own, so a whole number
/// read from it (<c>15</c>, <c>15.0</c>, <c>1e3</c>) serves both as an int and as a float
/// (<see cref="Float"/> holds it too), and reading it as a type it cannot be is warned about once.
/// </summary>
public readonly record struct SettingValue(SettingKind Kind, int Int, float Float, string String)
{
    public bool FromFile { get; init; }

    // Stryker disable once String : the text of a number is never read: every reader goes by the kind
    public static SettingValue Of(int v) => new(SettingKind.Int, v, 0f, "");
    // Stryker disable once String : the text of a number is never read: every reader goes by the kind
    public static SettingValue Of(float v) => new(SettingKind.Float, 0, v, "");
    public static SettingValue Of(string v) => new(SettingKind.String, 0, 0f, v);
}
