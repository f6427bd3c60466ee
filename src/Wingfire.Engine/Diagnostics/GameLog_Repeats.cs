using System.Collections.Generic;

namespace Wingfire.Engine;

// Holding back a line that repeats within a few seconds, and writing its count later.
public sealed partial class GameLog
{
    private sealed class Repeat
    {
        public double WrittenAt;
        public int HeldBack;
    }

    /// <summary>
    /// -1 when the line is held back; 0 when it is written as it is; otherwise the times it came
    /// since it was last written (this one included), to write with the line.
    /// </summary>
    private int HoldBack(LogLevel level, string message)
    {
        double now = _clock();
        if (_repeats.TryGetValue((level, message), out Repeat? r))
        {
            if (now - r.WrittenAt < RepeatWindowSeconds && now >= r.WrittenAt)
            {
                r.HeldBack++;
                return -1;
            }
            int times = r.HeldBack == 0 ? 0 : r.HeldBack + 1;
            r.HeldBack = 0;
            r.WrittenAt = now;
            return times;
        }
        if (_repeats.Count >= MaxTrackedLines) Forget(now);
        _repeats[(level, message)] = new Repeat { WrittenAt = now };
        return 0;
    }

    // Lines that all differ (they carry a number) must not grow the table without end: drop the ones
    // whose window has passed with nothing held back, and write out the counts of the rest.
    private void Forget(double now)
    {
        var drop = new List<(LogLevel, string)>();
        foreach (KeyValuePair<(LogLevel, string), Repeat> kv in _repeats)
        {
            if (kv.Value.HeldBack == 0 && now - kv.Value.WrittenAt >= RepeatWindowSeconds) drop.Add(kv.Key);
        }
        if (drop.Count == 0)
        {
            WriteHeldBack();
            _repeats.Clear();
            return;
        }
        foreach ((LogLevel, string) key in drop) _repeats.Remove(key);
    }

    /// <summary>Writes every line still held back, with its count (the log's close does it too).</summary>
    public void WriteHeldBack()
    {
        if (_repeats.Count == 0) return;
        int frame = _now().frame;
        double now = _clock();
        foreach (KeyValuePair<(LogLevel, string), Repeat> kv in _repeats)
        {
            if (kv.Value.HeldBack == 0) continue;
            Output(kv.Key.Item1, WithCount(kv.Key.Item2, kv.Value.HeldBack), frame, kv.Key.Item1 >= ConsoleLevel);
            kv.Value.HeldBack = 0;
            kv.Value.WrittenAt = now;
        }
    }
}
