using System;
using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>The scenery selectors' flag names by value, and the rule that sets one.</summary>
internal static class AnimationFlags
{
    /// <summary>Index i holds the name of value i, for 1..<paramref name="last"/>; index 0 (nothing chosen) holds none.</summary>
    public static string[] NamesOf<TEnum>(int last) where TEnum : struct, Enum
    {
        var names = new string[last + 1];
        names[0] = string.Empty;
        for (int i = 1; i <= last; i++) names[i] = Enum.GetName(typeof(TEnum), i)!;
        return names;
    }

    /// <summary>Sets the flag of <paramref name="value"/> on <paramref name="animator"/>; nothing chosen, or a value out of range, sets none.</summary>
    public static void Set(Animator? animator, string[] names, int value)
    {
        if (value < 1 || value >= names.Length || animator == null) return;
        animator.SetBool(names[value], true);
    }
}
