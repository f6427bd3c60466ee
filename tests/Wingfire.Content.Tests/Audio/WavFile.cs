/*
 * Reads a WAV file front to back into a record, so that tests can compare header fields and
 * samples with what they expect. Read validates neither tags nor sizes; that is left to the
 * assertions of the caller.
 */
using System;
using System.IO;
using System.Text;

namespace Wingfire.Content.Tests.Audio;

/// <summary>A minimal reader of what the writer writes: the RIFF/fmt/data header fields and 16-bit samples.</summary>
internal sealed record WavFile(string Riff, uint RiffSize, string Wave, string Fmt, uint FmtSize, ushort Format,
    ushort Channels, uint SampleRate, uint ByteRate, ushort BlockAlign, ushort BitsPerSample, string Data, uint DataSize,
    short[] Samples, long FileLength)
{
    public static WavFile Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        using var reader = new BinaryReader(new MemoryStream(bytes));
        // Each call consumes four bytes, so the order of the reads below is the file layout: 44
        // header bytes, then samples.
        string Tag() => Encoding.ASCII.GetString(reader.ReadBytes(4));
        var riff = Tag();
        var riffSize = reader.ReadUInt32();
        var wave = Tag();
        var fmt = Tag();
        var fmtSize = reader.ReadUInt32();
        var format = reader.ReadUInt16();
        var channels = reader.ReadUInt16();
        var sampleRate = reader.ReadUInt32();
        var byteRate = reader.ReadUInt32();
        var blockAlign = reader.ReadUInt16();
        var bits = reader.ReadUInt16();
        var data = Tag();
        var dataSize = reader.ReadUInt32();
        // Two bytes make one sample, and channels stay interleaved in the one array. A data size
        // larger than the file ends in an EndOfStreamException.
        var samples = new short[dataSize / 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = reader.ReadInt16();
        return new WavFile(riff, riffSize, wave, fmt, fmtSize, format, channels, sampleRate, byteRate, blockAlign, bits, data, dataSize, samples, bytes.Length);
    }
}
