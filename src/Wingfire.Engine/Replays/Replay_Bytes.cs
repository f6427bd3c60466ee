/*
 * Turns a Replay into its file form with ToBytes and back with Parse. Both walk the same fields in
 * the same order and nothing in the bytes names a field, so a change to one side needs the
 * matching change in the other. Parse settles size, magic, version and end marker first, then
 * hands one cursor by ref from helper to helper, which makes their call order part of the format.
 * Counts are bounded as they are read, the input is decoded once as a trial, and the Replay is
 * built only when the fields end exactly at the trailer.
 */
using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// The replay as bytes, and back: magic, version, the start of the level run, the input, the result, the trailer.
public sealed partial class Replay
{
    /// <summary>
    /// Checks nothing itself: the settings must already be in strict ordinal key order and the
    /// marks in order of frame, then watch, or Parse will refuse the result.
    /// </summary>
    public byte[] ToBytes()
    {
        var w = new ReplayBuffer(Input.Length + 1024);
        w.WriteBytes(ReplayFileLayout.Magic);
        w.WriteUInt16(ReplayFileLayout.Version);
        w.WriteString(Build);
        w.WriteString(Level);
        w.WriteString(Ship);
        w.WriteInt32(RunSeed);
        (uint s0, uint s1, uint s2, uint s3) = RandomState;
        w.WriteUInt32(s0);
        w.WriteUInt32(s1);
        w.WriteUInt32(s2);
        w.WriteUInt32(s3);
        w.WriteDouble(Clock.Time);
        w.WriteDouble(Clock.UnscaledTime);
        w.WriteDouble(Clock.FixedTime);
        w.WriteDouble(Clock.PhysicsAccumulator);
        w.WriteInt32(Clock.FrameCount);
        w.WriteSingle(Clock.TimeScale);
        w.WriteSingle(Clock.FixedDeltaTime);
        w.WriteSingle(Clock.MaximumDeltaTime);

        w.WriteVarUInt((ulong)Settings.Count);
        foreach ((string key, SettingValue value) in Settings)
        {
            w.WriteString(key);
            // The kind goes ahead of the value because it tells the reader how to read what
            // follows.
            w.WriteByte((byte)value.Kind);
            switch (value.Kind)
            {
                case SettingKind.Int: w.WriteInt32(value.Int); break;
                case SettingKind.Float: w.WriteSingle(value.Float); break;
                default: w.WriteString(value.String); break;
            }
        }

        w.WriteVarUInt((ulong)Watches.Count);
        // The order matters: marks and final values refer to a watch by its index here, and
        // ReplayPlayer.Start compares this list with the game's one by one.
        foreach (ReplayWatch watch in Watches)
        {
            w.WriteString(watch.Name);
            w.WriteVarUInt((ulong)watch.Interval);
        }

        w.WriteVarUInt((ulong)Frames);
        w.WriteVarUInt((ulong)Input.Length);
        w.WriteBytes(Input);

        w.WriteVarUInt((ulong)Marks.Count);
        int frame = 0;
        foreach (ReplayMark mark in Marks)
        {
            // The frame is stored as the step from the mark before, which keeps the numbers small:
            // marks on frames 1, 1 and 60 are written as 1, 0 and 59. A frame that went backwards
            // would become a huge unsigned step.
            w.WriteVarUInt((ulong)(mark.Frame - frame));
            frame = mark.Frame;
            w.WriteVarUInt((ulong)mark.Watch);
            w.WriteVarInt(mark.Value);
        }
        // No count is written, since there is one final value for each watch and the reader
        // already knows how many watches there are.
        foreach (long value in Final) w.WriteVarInt(value);
        w.WriteByte((byte)Ending);
        w.WriteString(NextScene);
        w.WriteBytes(ReplayFileLayout.Trailer);
        return w.ToArray();
    }

    /// <summary>Reads a replay from its bytes; anything but a whole, well-formed replay of this version is a <see cref="ReplayFormatException"/>.</summary>
    public static Replay Parse(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        if (bytes.Length > ReplayFileLayout.MaxFileBytes) throw new ReplayFormatException($"the file is {bytes.Length} bytes, more than any replay ({ReplayFileLayout.MaxFileBytes})");
        ReadOnlySpan<byte> magic = ReplayFileLayout.Magic;
        // The length is tested first because slicing a shorter array would throw an exception of
        // another type.
        if (bytes.Length < magic.Length || !bytes.AsSpan(0, magic.Length).SequenceEqual(magic)) throw new ReplayFormatException("it is not a Wingfire replay (the file does not start with WFREPLAY)");
        ReadOnlySpan<byte> trailer = ReplayFileLayout.Trailer;
        // This cursor runs to the real end of the file, so the version can be judged before the
        // end marker: a replay of another version is reported as that, not as cut short.
        var r = new ReplayCursor(bytes, magic.Length, bytes.Length);
        int version = r.ReadUInt16("the version");
        if (version < ReplayFileLayout.OldestVersion || version > ReplayFileLayout.Version)
            throw new ReplayFormatException($"it is a replay of version {version}; this game plays versions {ReplayFileLayout.OldestVersion} to {ReplayFileLayout.Version}");
        // The 2 is the version's size; with it in the sum, the trailer cannot overlap the header
        // in a very short file.
        if (bytes.Length < magic.Length + 2 + trailer.Length || !bytes.AsSpan(bytes.Length - trailer.Length).SequenceEqual(trailer))
            throw new ReplayFormatException("the file is cut short (its end marker is missing)");
        // Goes on after the version and stops before the trailer, so the end marker's bytes are
        // never taken for a field.
        r = new ReplayCursor(bytes, r.Position, bytes.Length - trailer.Length);

        // Version 1 has no build field; there the level's name follows the version directly.
        string build = version >= 2 ? r.ReadString("the build", ReplayFileLayout.MaxNameBytes) : "";
        string level = r.ReadString("the level's name", ReplayFileLayout.MaxNameBytes);
        if (level.Length == 0) throw new ReplayFormatException("the level's name is empty");
        string ship = r.ReadString("the ship's name", ReplayFileLayout.MaxNameBytes);
        int seed = r.ReadInt32("the seed");
        // Tuple elements are evaluated from left to right, which matches the order ToBytes writes
        // them in.
        var state = (r.ReadUInt32("the generator"), r.ReadUInt32("the generator"), r.ReadUInt32("the generator"), r.ReadUInt32("the generator"));
        if (state == (0u, 0u, 0u, 0u)) throw new ReplayFormatException("the generator's state is all zeros, which no run has");
        ReplayClock clock = ReadClock(ref r);
        List<KeyValuePair<string, SettingValue>> settings = ReadSettings(ref r);
        List<ReplayWatch> watches = ReadWatches(ref r);

        int frames = r.ReadCount("the number of frames", 1, int.MaxValue);
        // Each frame is at least its one flag byte, so the frames cannot outnumber the input's bytes.
        int inputLength = r.ReadCount("the input's length", frames, r.Remaining);
        byte[] input = r.ReadBytes(inputLength, "the input").ToArray();
        // Decoding the whole input now makes a malformed frame fail on loading instead of in the
        // middle of a playback.
        CheckInput(input, frames);

        List<ReplayMark> marks = ReadMarks(ref r, frames, watches.Count);
        var final = new long[watches.Count];
        for (int i = 0; i < final.Length; i++) final[i] = r.ReadVarInt("a final value");
        byte ending = r.ReadByte("the ending");
        // The cast to the enum below would accept any byte, so the range is checked here; this
        // relies on SceneLoad being the highest ending.
        if (ending > (byte)ReplayEnding.SceneLoad) throw new ReplayFormatException($"the ending is {ending}, not one this game writes");
        string next = r.ReadString("the next scene's name", ReplayFileLayout.MaxNameBytes);
        // A scene load must name its next scene and any other ending must not, just as
        // ReplayRecorder.End is called.
        if ((ending == (byte)ReplayEnding.SceneLoad) != (next.Length > 0)) throw new ReplayFormatException("the ending and the next scene disagree");
        // Bytes left over mean that the fields and the file do not agree, even if each field could
        // be read.
        if (!r.AtEnd) throw new ReplayFormatException($"{r.Remaining} stray bytes follow the result");

        return new Replay
        {
            Level = level,
            Ship = ship,
            Build = build,
            RunSeed = seed,
            RandomState = state,
            Clock = clock,
            Settings = settings,
            Watches = watches,
            Frames = frames,
            Input = input,
            Marks = marks,
            Final = final,
            Ending = (ReplayEnding)ending,
            NextScene = next,
        };
    }

    private static ReplayClock ReadClock(ref ReplayCursor r)
    {
        double time = r.ReadDouble("the clock"), unscaled = r.ReadDouble("the clock"), fixedTime = r.ReadDouble("the clock"), accumulator = r.ReadDouble("the clock");
        int frameCount = r.ReadInt32("the clock");
        float scale = r.ReadSingle("the clock"), fixedDelta = r.ReadSingle("the clock"), maxDelta = r.ReadSingle("the clock");
        // The ranges of the floats are written as negated conditions so that NaN fails them: every
        // comparison with NaN is false, and the negation turns that into a refusal. A time scale
        // of 0 passes, a fixed step of 0 does not.
        if (!double.IsFinite(time) || !double.IsFinite(unscaled) || !double.IsFinite(fixedTime) || !double.IsFinite(accumulator) || accumulator < 0
            || frameCount < 0 || !(scale >= 0f && float.IsFinite(scale)) || !(fixedDelta > 0f && fixedDelta <= 1f) || !(maxDelta > 0f && maxDelta <= 10f))
        {
            throw new ReplayFormatException("the clock holds values no run has");
        }
        return new ReplayClock(time, unscaled, fixedTime, accumulator, frameCount, scale, fixedDelta, maxDelta);
    }

    private static List<KeyValuePair<string, SettingValue>> ReadSettings(ref ReplayCursor r)
    {
        // Each setting takes at least three bytes, which bounds the list by the file before it is made.
        int count = r.ReadCount("the number of settings", 0, Math.Min(ReplayFileLayout.MaxSettings, r.Remaining / 3));
        var settings = new List<KeyValuePair<string, SettingValue>>(count);
        string? previous = null;
        for (int i = 0; i < count; i++)
        {
            string key = r.ReadString("a setting's key", ReplayFileLayout.MaxNameBytes);
            // Equal keys are refused as well, so a key cannot appear twice; the ordinal comparison
            // gives the same answer under every culture.
            if (previous is not null && string.CompareOrdinal(previous, key) >= 0) throw new ReplayFormatException("the settings are not in key order");
            previous = key;
            byte kind = r.ReadByte("a setting's kind");
            // An unknown kind has to stop the reading, because the length of its value is unknown
            // and the next key could not be found.
            SettingValue value = kind switch
            {
                (byte)SettingKind.Int => SettingValue.Of(r.ReadInt32("a setting")),
                (byte)SettingKind.Float => SettingValue.Of(r.ReadSingle("a setting")),
                (byte)SettingKind.String => SettingValue.Of(r.ReadString("a setting", ReplayFileLayout.MaxStringBytes)),
                _ => throw new ReplayFormatException($"the setting '{key}' is of the unknown kind {kind}"),
            };
            settings.Add(new KeyValuePair<string, SettingValue>(key, value));
        }
        return settings;
    }

    private static List<ReplayWatch> ReadWatches(ref ReplayCursor r)
    {
        // A watch takes at least two bytes, one for its name and one for its interval, so 10
        // remaining bytes allow a count of 5 at most.
        int count = r.ReadCount("the number of watched values", 0, Math.Min(ReplayFileLayout.MaxWatches, r.Remaining / 2));
        var watches = new List<ReplayWatch>(count);
        for (int i = 0; i < count; i++)
        {
            string name = r.ReadString("a watched value's name", ReplayFileLayout.MaxNameBytes);
            if (name.Length == 0) throw new ReplayFormatException("a watched value has no name");
            int interval = r.ReadCount("a watched value's interval", 1, ReplayFileLayout.MaxWatchInterval);
            watches.Add(new ReplayWatch(name, interval));
        }
        return watches;
    }

    /// <summary>
    /// Runs the input through a fresh decoder, as ReplayPlayer does, and drops the decoded state:
    /// what counts is that every frame decodes and that the last one ends on the last byte.
    /// </summary>
    private static void CheckInput(byte[] input, int frames)
    {
        var decoder = new ReplayInputDecoder();
        var cursor = new ReplayCursor(input, 0, input.Length);
        for (int f = 0; f < frames; f++) decoder.Next(ref cursor);
        if (!cursor.AtEnd) throw new ReplayFormatException($"the input holds {cursor.Remaining} bytes past its {frames} frames");
    }

    private static List<ReplayMark> ReadMarks(ref ReplayCursor r, int frames, int watchCount)
    {
        // A mark is three variable-length numbers of at least one byte each, which bounds the list
        // before it is allocated.
        int count = r.ReadCount("the number of result marks", 0, r.Remaining / 3);
        var marks = new List<ReplayMark>(count);
        // A long, so that adding a capped step to a frame near int.MaxValue cannot overflow before
        // the range check.
        long frame = 0;
        int lastWatch = -1;
        for (int i = 0; i < count; i++)
        {
            ulong step = r.ReadVarUInt("a result mark");
            // The cap keeps a huge step from turning negative in the cast. With 100 frames, any
            // step above 101 counts as 101, which still lands past the end and is refused below.
            frame += (long)Math.Min(step, (ulong)frames + 1);
            // Frames count from 1, so a first mark with a step of 0 fails here.
            if (frame < 1 || frame > frames) throw new ReplayFormatException($"a result mark falls on frame {frame}, outside the run's 1..{frames}");
            // With no watches the upper bound would be -1; Max keeps the range valid, and the next
            // line refuses the mark.
            int watch = r.ReadCount("a result mark's value", 0, Math.Max(0, watchCount - 1));
            if (watchCount == 0) throw new ReplayFormatException("a result mark names a value the replay does not watch");
            // A step of 0 stays on the same frame, where the watch index must rise: 1 then 2
            // passes, 2 then 1 or 2 again does not. A later frame may start at any watch.
            // ReplayPlayer goes through the marks once from front to back, so it depends on this
            // order.
            if (step == 0 && watch <= lastWatch) throw new ReplayFormatException("the result marks are not in order");
            lastWatch = watch;
            marks.Add(new ReplayMark((int)frame, watch, r.ReadVarInt("a result mark")));
        }
        return marks;
    }
}
