/*
 * Tells which SettingValue field holds the value.
 */
namespace Wingfire.Engine;

public enum SettingKind
{
    /// <summary>
    /// Includes whole file numbers like 1e3.
    /// </summary>
    Int,
    Float,
    String,
}
