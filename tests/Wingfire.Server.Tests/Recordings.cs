using System;
using System.Collections.Generic;
using System.IO;
using Wingfire.Desktop;
using Wingfire.Engine;

namespace Wingfire.Server.Tests;

/// <summary>
/// Real runs to upload, recorded once per test process by the desktop program: the pilot flies from
/// the splash through the menus (where it picks Ross) into level 1, and the level run is recorded.
/// </summary>
public static class Recordings
{
    private static readonly Lazy<byte[]> s_first = new(() => Record(3, 2400));
    private static readonly Lazy<byte[]> s_second = new(() => Record(7, 3000));

    /// <summary>Level 1 flown for some 30 s.</summary>
    public static byte[] First => s_first.Value;

    /// <summary>Another level 1 run, longer and from another seed: another score.</summary>
    public static byte[] Second => s_second.Value;

    private static byte[] Record(int seed, int frames)
    {
        string folder = Directory.CreateTempSubdirectory("wingfire-server-runs-").FullName;
        try
        {
            return Record(folder, seed, frames);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static byte[] Record(string folder, int seed, int frames)
    {
        string path = Path.Combine(folder, $"run-{seed}.wfreplay");
        var err = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--autoplay", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture), "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--profile", Path.Combine(folder, "profile"), "--record", path], new StringWriter(), err);
        if (code != 0 || !File.Exists(path)) throw new InvalidOperationException("the recording failed: " + err);
        byte[] bytes = File.ReadAllBytes(path);
        Replay replay = Replay.Parse(bytes);
        if (replay.Level != "Fase1" || replay.Ship.Length == 0) throw new InvalidOperationException($"the pilot recorded {replay.Level} with '{replay.Ship}'");
        return bytes;
    }

    /// <summary>The run written again with some of its parts changed.</summary>
    public static byte[] Rebuilt(byte[] bytes, string? build = null, string? level = null, IReadOnlyList<KeyValuePair<string, SettingValue>>? settings = null,
        byte[]? input = null, IReadOnlyList<long>? final = null)
    {
        Replay r = Replay.Parse(bytes);
        return new Replay
        {
            Level = level ?? r.Level,
            Ship = r.Ship,
            Build = build ?? r.Build,
            RunSeed = r.RunSeed,
            RandomState = r.RandomState,
            Clock = r.Clock,
            Settings = settings ?? r.Settings,
            Watches = r.Watches,
            Frames = r.Frames,
            Input = input ?? r.Input,
            Marks = r.Marks,
            Final = final ?? r.Final,
            Ending = r.Ending,
            NextScene = r.NextScene,
        }.ToBytes();
    }

    /// <summary>The settings with <paramref name="key"/> set to a whole number.</summary>
    public static IReadOnlyList<KeyValuePair<string, SettingValue>> SettingsWith(byte[] bytes, string key, int value)
    {
        var list = new List<KeyValuePair<string, SettingValue>>();
        bool set = false;
        foreach (KeyValuePair<string, SettingValue> kv in Replay.Parse(bytes).Settings)
        {
            if (kv.Key == key)
            {
                list.Add(new(key, SettingValue.Of(value)));
                set = true;
            }
            else list.Add(kv);
        }
        if (!set) list.Add(new(key, SettingValue.Of(value)));
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    /// <summary>
    /// The offset of a byte of a finger's x position in the middle of the run, where a change of
    /// one in it moves the finger by about a pixel: the input still decodes, and plays another run.
    /// </summary>
    public static int FingerByte(Replay replay)
    {
        byte[] input = replay.Input;
        var found = new List<int>();
        int pos = 0;
        for (int f = 0; f < replay.Frames; f++)
        {
            byte flags = input[pos++];
            if ((flags & 1) != 0) pos += 4;
            if ((flags & 2) != 0)
            {
                SkipVarint(input, ref pos);
                SkipVarint(input, ref pos);
            }
            if ((flags & 4) != 0)
            {
                int count = input[pos++];
                for (int i = 0; i < count; i++)
                {
                    SkipVarint(input, ref pos);
                    found.Add(pos + 2);
                    pos += 9;
                }
            }
            if ((flags & 8) != 0) pos += 1 + input[pos];
            if ((flags & 16) != 0) pos += 8;
            if ((flags & 32) != 0) pos += 8;
            if ((flags & 64) != 0) pos += 1;
            if ((flags & 128) != 0)
            {
                pos += 8;
                int chars = input[pos++];
                for (int i = 0; i < chars; i++) SkipVarint(input, ref pos);
            }
        }
        if (found.Count == 0) throw new InvalidOperationException("the run has no finger on the screen");
        return found[found.Count / 2];
    }

    private static void SkipVarint(byte[] input, ref int pos)
    {
        while ((input[pos++] & 0x80) != 0)
        {
        }
    }
}
