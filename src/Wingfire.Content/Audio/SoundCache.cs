using System;
using System.Buffers.Binary;
using System.IO;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Wingfire.Content.Caching;

namespace Wingfire.Content.Audio;

/// <summary>
/// Synthesised clips kept on disk, one file each, so a later start reads its music instead of
/// rendering it again (rendering the songs is most of a start's work and of its memory). Each file
/// names the content that made it and ends with the SHA-256 of all before it; a file of other
/// content, another clip, another length or a hash that does not match is not trusted: the clip is
/// rendered again and the file written anew. Files are replaced whole (written aside, renamed over).
/// </summary>
/// <remarks>
/// The layout, little-endian: "WFSN", the format (u16), the content version (16 bytes), the name
/// (i32 length, UTF-8), the sample rate, the channels and the frames (i32), the samples (i16), the hash.
/// </remarks>
public sealed class SoundCache
{
    private const ushort Format = 1;
    private const int HashBytes = 32;
    private static ReadOnlySpan<byte> Magic => "WFSN"u8;

    private readonly CacheFolder _files;

    /// <param name="folder">Made when first written to.</param>
    /// <param name="contentVersion">Sixteen bytes naming the content that makes the sounds.</param>
    public SoundCache(string folder, ReadOnlySpan<byte> contentVersion)
    {
        _files = new CacheFolder(folder, contentVersion, ".wfsn");
    }

    public string Folder => _files.Path;

    public string PathOf(string name) => _files.PathOf(name);

    /// <summary>Writes the clip's file; false when it cannot be written (the clip is then made again next time).</summary>
    public bool Store(string name, int sampleRate, int channels, short[] pcm)
    {
        byte[] header = Header(name, sampleRate, channels, pcm.Length / channels);
        return _files.Replace(name, file =>
        {
            ReadOnlySpan<byte> samples = MemoryMarshal.AsBytes(pcm.AsSpan());
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            hash.AppendData(header);
            hash.AppendData(samples);
            file.Write(header);
            file.Write(samples);
            file.Write(hash.GetHashAndReset());
        });
    }

    /// <summary>The clip's samples from its file, when there is one that checks and holds that clip at that length; null otherwise.</summary>
    public short[]? Read(string name, int sampleRate, int channels, int frames)
    {
        byte[] header = Header(name, sampleRate, channels, frames);
        long samplesBytes = (long)frames * channels * 2;
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            if (frames < 0 || file.Length != header.Length + samplesBytes + HashBytes) return null;
            var fileHeader = new byte[header.Length];
            file.ReadExactly(fileHeader);
            if (!fileHeader.AsSpan().SequenceEqual(header)) return null;
            var pcm = new short[frames * channels];
            Span<byte> samples = MemoryMarshal.AsBytes(pcm.AsSpan());
            file.ReadExactly(samples);
            var stored = new byte[HashBytes];
            file.ReadExactly(stored);
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            hash.AppendData(header);
            hash.AppendData(samples);
            return hash.GetHashAndReset().AsSpan().SequenceEqual(stored) ? pcm : null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether the clip's file is there with that clip at that length (its header and size; the
    /// samples' hash is checked when they are read).
    /// </summary>
    public bool Holds(string name, int sampleRate, int channels, int frames)
    {
        byte[] header = Header(name, sampleRate, channels, frames);
        try
        {
            using var file = new FileStream(PathOf(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            if (frames < 0 || file.Length != header.Length + (long)frames * channels * 2 + HashBytes) return false;
            var fileHeader = new byte[header.Length];
            file.ReadExactly(fileHeader);
            return fileHeader.AsSpan().SequenceEqual(header);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private byte[] Header(string name, int sampleRate, int channels, int frames)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(name);
        var header = new byte[4 + 2 + 16 + 4 + utf8.Length + 12];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header.AsSpan(4), Format);
        _files.Version.CopyTo(header.AsSpan(6));
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(22), utf8.Length);
        utf8.CopyTo(header, 26);
        int at = 26 + utf8.Length;
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at), sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at + 4), channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at + 8), frames);
        return header;
    }
}
