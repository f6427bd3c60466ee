using System;
using System.Text;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>Small helpers for writing long hit patterns: repeats, empty bars, a fill at the end.</summary>
public static class PatternText
{
    /// <summary>The pattern written <paramref name="times"/> times.</summary>
    public static string Repeat(string pattern, int times)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        if (times <= 0) throw new ArgumentOutOfRangeException(nameof(times));
        var text = new StringBuilder(pattern.Length * times + times);
        for (var i = 0; i < times; i++) text.Append(pattern).Append(' ');
        return text.ToString();
    }

    /// <summary>Steps of rest in hit notation.</summary>
    public static string Rest(int steps) => new('.', steps);

    /// <summary>A bar-long pattern played for all but the last bar of a section, then the fill.</summary>
    public static string WithFill(string bar, string fill, int bars) => Repeat(bar, bars - 1) + fill;

    /// <summary>A one-bar pattern at the start of a section and silence for the rest (a crash on the downbeat).</summary>
    public static string Once(string bar, int bars, int stepsPerBar = 16) => bar + " " + Rest((bars - 1) * stepsPerBar);
}
