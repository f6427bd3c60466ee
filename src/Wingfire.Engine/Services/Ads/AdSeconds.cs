using System;

namespace Wingfire.Engine;

/// <summary>The rule every desktop ad timing follows: seconds of real time, 0 or more and finite.</summary>
internal static class AdSeconds
{
    /// <summary><paramref name="value"/>, or an error that names the setting.</summary>
    public static float Check(float value, string name)
    {
        if (!(value >= 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(name, $"{name} is 0 s or more, got {value}");
        return value;
    }
}
