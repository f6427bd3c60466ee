using System;
using System.Collections.Generic;
using System.Text;

namespace Wingfire.Engine.Tests.Fuzz;

/// <summary>
/// Seeded damage to a file's bytes, the way disks, crashes and hand edits damage them: flipped bits,
/// cuts, spliced JSON tokens, bytes that are not UTF-8, byte order marks, repeated and dropped runs.
/// </summary>
internal sealed class Mutator
{
    private static readonly byte[][] s_tokens = Tokens(
        "{", "}", "[", "]", "\"", ":", ",", " ", "\\", "\\u", "\\ud800", "\\udc00", "\\ud800\\udc00", "\"\\ud800\"",
        "0", "-0", "1.5", "98765.0", "1e3", "1e400", "-1e400", "99999999999", "2147483648", "-2147483649", "1E-400",
        "3.4028235E+39", "true", "false", "null", "\"\"", "\"x\"", "{\"a\":1}", "[1,2]", "{\"a\":", "\"score\":", "\"player\":",
        "\"leaderboards\":", "//", "/*", "\u0000", "\t", "NaN", "Infinity", "0x10", "+1", ".5", "1.", "01");

    private static readonly byte[][] s_badUtf8 =
    [
        [0xFF], [0xFE], [0x80], [0xBF], [0xC0, 0x80], [0xC1, 0xBF], [0xE2, 0x82], [0xED, 0xA0, 0x80], [0xED, 0xBF, 0xBF],
        [0xF4, 0x90, 0x80, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xC3], [0xE0, 0x80, 0xAF], [0xEF, 0xBB, 0xBF],
    ];

    private readonly System.Random _random;
    private readonly byte[][] _tokens;

    /// <summary>A mutator whose spliced tokens also include <paramref name="extraTokens"/> (without any, the same damage as ever for a seed).</summary>
    public Mutator(int seed, params string[] extraTokens)
    {
        _random = new System.Random(seed);
        _tokens = extraTokens.Length == 0 ? s_tokens : [.. s_tokens, .. Tokens(extraTokens)];
    }

    private static byte[][] Tokens(params string[] texts) => Array.ConvertAll(texts, t => Encoding.UTF8.GetBytes(t));

    /// <summary>The valid input with one to three kinds of damage.</summary>
    public byte[] Mutate(byte[] valid)
    {
        var bytes = new List<byte>(valid);
        int rounds = 1 + _random.Next(3);
        for (int r = 0; r < rounds; r++) Damage(bytes);
        return bytes.ToArray();
    }

    private void Damage(List<byte> b)
    {
        int at = b.Count == 0 ? 0 : _random.Next(b.Count + 1);
        switch (_random.Next(8))
        {
            case 0:   // flipped bits
                for (int i = 1 + _random.Next(3); i > 0 && b.Count > 0; i--)
                {
                    int p = _random.Next(b.Count);
                    b[p] ^= (byte)(1 << _random.Next(8));
                }
                break;
            case 1:   // a cut: the file ends early
                if (at < b.Count) b.RemoveRange(at, b.Count - at);
                break;
            case 2:   // a token spliced in
                b.InsertRange(at, _tokens[_random.Next(_tokens.Length)]);
                break;
            case 3:   // a run replaced by a token
                int len = Math.Min(b.Count - Math.Min(at, b.Count), 1 + _random.Next(6));
                if (len > 0) b.RemoveRange(at, len);
                b.InsertRange(Math.Min(at, b.Count), _tokens[_random.Next(_tokens.Length)]);
                break;
            case 4:   // bytes that are not UTF-8 (or are, but in the wrong place)
                b.InsertRange(at, s_badUtf8[_random.Next(s_badUtf8.Length)]);
                break;
            case 5:   // a byte order mark in front
                b.InsertRange(0, [0xEF, 0xBB, 0xBF]);
                break;
            case 6:   // a run repeated elsewhere
                if (b.Count > 2)
                {
                    int from = _random.Next(b.Count - 1);
                    int n = Math.Min(b.Count - from, 1 + _random.Next(24));
                    b.InsertRange(at, b.GetRange(from, n));
                }
                break;
            default:  // a run dropped
                int drop = Math.Min(b.Count - Math.Min(at, b.Count), 1 + _random.Next(12));
                if (drop > 0) b.RemoveRange(at, drop);
                break;
        }
    }
}
