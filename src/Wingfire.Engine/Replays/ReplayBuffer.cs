/*
 * Packs numbers and text back to back into one array: each write claims its bytes at the end
 * through Take, which moves Length on, and nothing marks where a value begins, so a reader must
 * ask for the same types in the same order.
 */
using System;
using System.Buffers.Binary;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// A growable byte buffer the replay is written into: little-endian numbers, variable-length
/// whole numbers (7 bits a byte), zigzag for signed ones, strings as a length and UTF-8.
/// </summary>
internal sealed class ReplayBuffer
{
    private byte[] _bytes;

    public ReplayBuffer(int capacity = 256) { _bytes = new byte[Math.Max(16, capacity)]; }

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => new(_bytes, 0, Length);

    public byte[] ToArray() => Written.ToArray();

    public void Clear() => Length = 0;

    /// <summary>
    /// Claims the next count bytes, at least doubling a full array: with 250 of 256 used, 10 more
    /// give 512. The span can hold bytes left from before a Clear, so the caller must fill all of
    /// it.
    /// </summary>
    private Span<byte> Take(int count)
    {
        if (Length + count > _bytes.Length) Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, Length + count));
        Span<byte> span = _bytes.AsSpan(Length, count);
        Length += count;
        return span;
    }

    public void WriteByte(byte value) => Take(1)[0] = value;
    public void WriteBytes(ReadOnlySpan<byte> bytes) => bytes.CopyTo(Take(bytes.Length));
    public void WriteUInt16(ushort value) => BinaryPrimitives.WriteUInt16LittleEndian(Take(2), value);
    public void WriteInt32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), value);
    public void WriteUInt32(uint value) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), value);
    public void WriteSingle(float value) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), value);
    public void WriteDouble(double value) => BinaryPrimitives.WriteDoubleLittleEndian(Take(8), value);

    /// <summary>
    /// The low 7 bits go first, the top bit set while more follow: 300 becomes 0xAC 0x02.
    /// </summary>
    public void WriteVarUInt(ulong value)
    {
        while (value >= 0x80)
        {
            WriteByte((byte)(value | 0x80));
            value >>= 7;
        }
        WriteByte((byte)value);
    }

    /// <summary>
    /// Keeps small negatives short: -3 gives -6 ^ -1 = 5, one byte instead of ten.
    /// </summary>
    public void WriteVarInt(long value) => WriteVarUInt((ulong)((value << 1) ^ (value >> 63)));

    public void WriteString(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        WriteVarUInt((ulong)count);
        Encoding.UTF8.GetBytes(value, Take(count));
    }
}
