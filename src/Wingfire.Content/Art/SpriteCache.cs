using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Wingfire.Content.Caching;
using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// Painted sprites kept on disk, one file each, so a later start reads them instead of painting
/// them again. Every file says which content it was painted by and checks itself: a file of
/// another content version, a header or pixels whose hash does not match, a short file or one of
/// another sprite is not trusted, and the sprite is painted again and the file written anew.
/// Files are replaced whole (written aside, then renamed over), so games started together never
/// read half a file.
/// </summary>
/// <remarks>
/// The layout, little-endian: "WFSP", the format (u16), the content version (16 bytes), the name
/// (i32 length, UTF-8), width and height (i32), pixels per unit, the pivot and the border (f32),
/// the stored pixels' length (i32), the SHA-256 of all that, the SHA-256 of the stored pixels,
/// then the pixels themselves (straight RGBA, zlib).
/// </remarks>
public sealed class SpriteCache
{
    private const ushort Format = 1;
    private const int HashBytes = 32;
    private static ReadOnlySpan<byte> Magic => "WFSP"u8;

    private readonly CacheFolder _files;

    /// <param name="folder">Made when first written to.</param>
    /// <param name="contentVersion">Sixteen bytes naming the content that paints the sprites; <see cref="CurrentContentVersion"/> for the game's.</param>
    public SpriteCache(string folder, ReadOnlySpan<byte> contentVersion)
    {
        _files = new CacheFolder(folder, contentVersion, ".wfsp");
    }

    public string Folder => _files.Path;

    /// <summary>
    /// The version of the code that paints: the content and engine assemblies (their module ids
    /// change with every change of their code, and only then, the build being deterministic) and
    /// the rasteriser's version.
    /// </summary>
    public static byte[] CurrentContentVersion()
    {
        string identity = string.Join('|',
            typeof(SpriteCache).Assembly.ManifestModule.ModuleVersionId,
            typeof(Sprite).Assembly.ManifestModule.ModuleVersionId,
            typeof(SkiaSharp.SKBitmap).Assembly.GetName().Version);
        return SHA256.HashData(Encoding.UTF8.GetBytes(identity))[..16];
    }

    /// <summary>The sprite's file: its name, with anything but letters, digits, '_' and '-' spelled as hex.</summary>
    public string PathOf(string name) => _files.PathOf(name);

    /// <summary>
    /// Writes the sprite's file; false when it cannot be written (no room, no rights), in which case
    /// the sprite simply keeps its pixels.
    /// </summary>
    public bool Store(Sprite sprite)
    {
        byte[] stored = Compress(sprite.Pixels);
        byte[] header = Header(sprite, stored.Length);
        return _files.Replace(sprite.Name, file =>
        {
            file.Write(header);
            file.Write(SHA256.HashData(header));
            file.Write(SHA256.HashData(stored));
            file.Write(stored);
        });
    }

    /// <summary>
    /// The sprite from its file, its pixels left on disk until they are asked for; null when there
    /// is no file, or it is of other content, or its header does not check. Pixels that no longer
    /// check when they are read come from <paramref name="repaint"/>.
    /// </summary>
    public Sprite? Open(string name, Func<byte[]> repaint)
    {
        ArgumentNullException.ThrowIfNull(repaint);
        if (!TryHeader(name, out CachedHeader h)) return null;
        return new Sprite(name, h.Width, h.Height, () => ReadPixels(name, h) ?? repaint(), h.PixelsPerUnit, h.Pivot) { Border = h.Border };
    }

    /// <summary>What the sprite's file says of it, when the file is there, of this content, and its header checks.</summary>
    public bool TryHeader(string name, out CachedHeader header)
    {
        CachedHeader? read = ReadHeader(PathOf(name), name, out FileStream? file);
        file?.Dispose();
        header = read.GetValueOrDefault();
        return read is not null;
    }

    /// <summary>The pixels, read and checked against the header the sprite was made from; null when the file no longer checks.</summary>
    public byte[]? ReadPixels(string name, CachedHeader expected)
    {
        try
        {
            if (ReadHeader(PathOf(name), name, out FileStream? file) is not { } h || h != expected)
            {
                file?.Dispose();
                return null;
            }
            using (file)
            {
                byte[] stored = new byte[h.StoredLength];
                file!.ReadExactly(stored);
                if (!SHA256.HashData(stored).AsSpan().SequenceEqual(h.PixelsHash)) return null;
                byte[] pixels = new byte[h.Width * h.Height * 4];
                using var unpack = new ZLibStream(new MemoryStream(stored), CompressionMode.Decompress);
                unpack.ReadExactly(pixels);
                return unpack.ReadByte() < 0 ? pixels : null;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }

    private static byte[] Compress(byte[] pixels)
    {
        using var output = new MemoryStream(pixels.Length / 4);
        using (var pack = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true)) pack.Write(pixels);
        return output.ToArray();
    }

    private byte[] Header(Sprite sprite, int storedLength)
    {
        byte[] name = Encoding.UTF8.GetBytes(sprite.Name);
        var header = new byte[4 + 2 + 16 + 4 + name.Length + 4 * 2 + 4 * 7 + 4];
        var w = new SpanWriter(header);
        w.Bytes(Magic);
        w.UInt16(Format);
        w.Bytes(_files.Version);
        w.Int32(name.Length);
        w.Bytes(name);
        w.Int32(sprite.Width);
        w.Int32(sprite.Height);
        w.Single(sprite.PixelsPerUnit);
        w.Single(sprite.Pivot.X);
        w.Single(sprite.Pivot.Y);
        w.Single(sprite.Border.Left);
        w.Single(sprite.Border.Bottom);
        w.Single(sprite.Border.Right);
        w.Single(sprite.Border.Top);
        w.Int32(storedLength);
        return header;
    }

    // Reads and checks the header and the two hashes; on success the stream is left at the pixels
    // and handed out, otherwise it is closed.
    private CachedHeader? ReadHeader(string path, string name, out FileStream? stream)
    {
        stream = null;
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 4096);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        try
        {
            byte[] expectedName = Encoding.UTF8.GetBytes(name);
            int headerLength = 4 + 2 + 16 + 4 + expectedName.Length + 4 * 2 + 4 * 7 + 4;
            var header = new byte[headerLength + 2 * HashBytes];
            if (file.Length < header.Length || file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length) return Fail(file);
            ReadOnlySpan<byte> h = header;
            if (!h[..4].SequenceEqual(Magic) || BinaryPrimitives.ReadUInt16LittleEndian(h[4..]) != Format || !h.Slice(6, 16).SequenceEqual(_files.Version)) return Fail(file);
            if (BinaryPrimitives.ReadInt32LittleEndian(h[22..]) != expectedName.Length || !h.Slice(26, expectedName.Length).SequenceEqual(expectedName)) return Fail(file);
            if (!SHA256.HashData(h[..headerLength]).AsSpan().SequenceEqual(h.Slice(headerLength, HashBytes))) return Fail(file);
            int at = 26 + expectedName.Length;
            int width = BinaryPrimitives.ReadInt32LittleEndian(h[at..]);
            int height = BinaryPrimitives.ReadInt32LittleEndian(h[(at + 4)..]);
            Span<float> f = stackalloc float[7];
            for (int i = 0; i < f.Length; i++) f[i] = BinaryPrimitives.ReadSingleLittleEndian(h[(at + 8 + 4 * i)..]);
            float ppu = f[0];
            var pivot = new Vector2(f[1], f[2]);
            var border = new SpriteBorder(f[3], f[4], f[5], f[6]);
            int storedLength = BinaryPrimitives.ReadInt32LittleEndian(h[(at + 36)..]);
            if (width <= 0 || height <= 0 || width > 1 << 14 || height > 1 << 14 || !(ppu > 0) || storedLength <= 0) return Fail(file);
            if (file.Length != header.Length + storedLength) return Fail(file);
            byte[] pixelsHash = h.Slice(headerLength + HashBytes, HashBytes).ToArray();
            stream = file;
            return new CachedHeader(width, height, ppu, pivot, border, storedLength, Convert.ToHexString(pixelsHash));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return Fail(file);
        }
    }

    private static CachedHeader? Fail(FileStream file)
    {
        file.Dispose();
        return null;
    }

    /// <summary>What a sprite's file says of it, the hash of its pixels included (as hex, so two headers compare by value).</summary>
    public readonly record struct CachedHeader(int Width, int Height, float PixelsPerUnit, Vector2 Pivot, SpriteBorder Border, int StoredLength, string PixelsHashHex)
    {
        public byte[] PixelsHash => Convert.FromHexString(PixelsHashHex);
    }

    private ref struct SpanWriter(Span<byte> target)
    {
        private readonly Span<byte> _target = target;
        private int _at;

        public void Bytes(ReadOnlySpan<byte> bytes)
        {
            bytes.CopyTo(_target[_at..]);
            _at += bytes.Length;
        }

        public void UInt16(ushort value)
        {
            BinaryPrimitives.WriteUInt16LittleEndian(_target[_at..], value);
            _at += 2;
        }

        public void Int32(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(_target[_at..], value);
            _at += 4;
        }

        public void Single(float value)
        {
            BinaryPrimitives.WriteSingleLittleEndian(_target[_at..], value);
            _at += 4;
        }
    }
}
