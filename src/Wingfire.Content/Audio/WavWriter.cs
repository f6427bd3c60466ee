using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Wingfire.Engine;

namespace Wingfire.Content.Audio;

/// <summary>Writes clips as 16-bit PCM WAV files, for listening to the bank outside the game.</summary>
public static class WavWriter
{
    /// <summary>Writes the clip's 16-bit samples as they are (the clip clamped them beyond ±1, and refused a non-finite one).</summary>
    public static void Write(string path, AudioClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(clip);
        var samples = clip.Pcm;

        const int bytesPerSample = 2;
        var dataBytes = (long)samples.Length * bytesPerSample;
        if (dataBytes > uint.MaxValue - 36) throw new ArgumentException($"clip '{clip.Name}' is too long for a WAV file", nameof(clip));

        // Written aside and moved into place, so a failed write never leaves a truncated file under the name.
        var temporary = path + ".partial";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
                WriteTo(stream, clip, dataBytes);
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            File.Delete(temporary);
            throw;
        }
    }

    private static void WriteTo(Stream stream, AudioClip clip, long dataBytes)
    {
        const int bytesPerSample = 2;
        var samples = clip.Pcm;
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write((uint)(36 + dataBytes));
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16u);
        writer.Write((ushort)1); // PCM
        writer.Write((ushort)clip.Channels);
        writer.Write((uint)clip.SampleRate);
        writer.Write((uint)(clip.SampleRate * clip.Channels * bytesPerSample));
        writer.Write((ushort)(clip.Channels * bytesPerSample));
        writer.Write((ushort)16);
        writer.Write("data"u8);
        writer.Write((uint)dataBytes);

        var buffer = new byte[8192];
        var filled = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var value = samples[i];
            buffer[filled++] = (byte)value;
            buffer[filled++] = (byte)(value >> 8);
            if (filled == buffer.Length)
            {
                writer.Write(buffer, 0, filled);
                filled = 0;
            }
        }
        writer.Write(buffer, 0, filled);
    }

    /// <summary>Writes every entry as <c>NN-Name.wav</c> (NN its registry position) into the directory, creating it.</summary>
    public static void DumpBank(string directory, IReadOnlyList<SoundDefinition> bank)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(bank);
        Directory.CreateDirectory(directory);
        for (var i = 0; i < bank.Count; i++)
        {
            var entry = bank[i] ?? throw new ArgumentException($"bank entry {i} is missing", nameof(bank));
            Write(Path.Combine(directory, FileNameOf(i, entry.Name)), entry.Clip);
        }
    }

    /// <summary>The dump's file name for an entry: its position, a dash, and the name with unsafe characters replaced.</summary>
    public static string FileNameOf(int position, string name)
    {
        if (position < 0) throw new ArgumentOutOfRangeException(nameof(position));
        ArgumentNullException.ThrowIfNull(name);
        var invalid = Path.GetInvalidFileNameChars();
        var safe = new StringBuilder(name.Length);
        foreach (var c in name)
            safe.Append(c == '/' || c == '\\' || char.IsControl(c) || Array.IndexOf(invalid, c) >= 0 ? '_' : c);
        if (safe.Length == 0) safe.Append('_');
        return $"{position:00}-{safe}.wav";
    }
}
