/*
 * Walks a byte range from start to end, turning it back into numbers and text. Each read ends in
 * Take, which checks the bytes left, hands out a slice and moves Position on; the larger reads are
 * built from the smaller ones, so that one check covers them all. The what argument only names the
 * value in the error. As a struct that changes itself, it has to be passed by ref: a copy would
 * advance while the caller's stayed put.
 */
using System;
using System.Buffers.Binary;
using System.Text;

namespace Wingfire.Engine;

/// <summary>
/// Reads what <see cref="ReplayBuffer"/> wrote, checking every step: running past the end, an
/// overlong number or a length beyond its limit or beyond the bytes left is a
/// <see cref="ReplayFormatException"/>, never another exception and never a large allocation.
/// </summary>
internal struct ReplayCursor
{
    /// <summary>
    /// Throws on malformed bytes, where Encoding.UTF8 would quietly put in replacement characters.
    /// </summary>
    private static readonly UTF8Encoding s_strictUtf8 = new(false, true);

    private readonly byte[] _bytes;
    private readonly int _end;

    public ReplayCursor(byte[] bytes, int start, int end)
    {
        _bytes = bytes;
        Position = start;
        _end = end;
    }

    public int Position { get; private set; }
    public readonly int Remaining => _end - Position;
    public readonly bool AtEnd => Position == _end;

    private ReadOnlySpan<byte> Take(int count, string what)
    {
        // Compares with Remaining instead of adding to Position, so a huge count cannot overflow
        // past the check.
        if (count < 0 || count > Remaining) throw new ReplayFormatException($"the file ends inside {what}");
        var span = new ReadOnlySpan<byte>(_bytes, Position, count);
        Position += count;
        return span;
    }

    public byte ReadByte(string what) => Take(1, what)[0];
    public ReadOnlySpan<byte> ReadBytes(int count, string what) => Take(count, what);
    public ushort ReadUInt16(string what) => BinaryPrimitives.ReadUInt16LittleEndian(Take(2, what));
    public int ReadInt32(string what) => BinaryPrimitives.ReadInt32LittleEndian(Take(4, what));
    public uint ReadUInt32(string what) => BinaryPrimitives.ReadUInt32LittleEndian(Take(4, what));
    public float ReadSingle(string what) => BinaryPrimitives.ReadSingleLittleEndian(Take(4, what));
    public double ReadDouble(string what) => BinaryPrimitives.ReadDoubleLittleEndian(Take(8, what));

    public ulong ReadVarUInt(string what)
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = ReadByte(what);
            // Nine bytes fill 63 bits, so a tenth may only bring the last one: above 1 it would
            // overflow or ask for an eleventh byte.
            if (shift == 63 && b > 1) break;
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw new ReplayFormatException($"{what} is not a well-formed number");
    }

    public long ReadVarInt(string what)
    {
        ulong raw = ReadVarUInt(what);
        // Undoes the zigzag: 5 is 2 ^ -1 = -3, and 4 is 2 ^ 0 = 2.
        return (long)(raw >> 1) ^ -(long)(raw & 1);
    }

    /// <summary>A whole number in [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public int ReadCount(string what, int min, int max)
    {
        ulong raw = ReadVarUInt(what);
        // Compared as ulong before the cast, so a value above int range cannot wrap into the
        // limits. Neither min nor max may be negative.
        if (raw < (ulong)min || raw > (ulong)max) throw new ReplayFormatException($"{what} is {raw}, outside {min}..{max}");
        return (int)raw;
    }

    public string ReadString(string what, int maxBytes)
    {
        int count = ReadCount("the length of " + what, 0, maxBytes);
        ReadOnlySpan<byte> bytes = Take(count, what);
        try
        {
            return s_strictUtf8.GetString(bytes);
        }
        catch (ArgumentException)
        {
            throw new ReplayFormatException($"{what} is not valid UTF-8 text");
        }
    }
}
