using System;
using System.IO;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Replays;

/// <summary>
/// Mutations of a real replay, seeded so a failure repeats: bit flips, bytes set to edge values,
/// cuts, insertions, copied runs and numbers made huge. Each one either reads as a replay or is
/// refused with a <see cref="ReplayFormatException"/>; nothing else is thrown, and no read asks for
/// much more memory than the file's own size.
/// </summary>
public sealed class ReplayFuzzTests : IDisposable
{
    private const int Mutations = 40_000;
    private readonly string _folder = Directory.CreateTempSubdirectory("wingfire-replay-fuzz-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    [Fact]
    public void No_mutation_of_a_replay_crashes_the_reader_or_makes_it_allocate_absurdly()
    {
        byte[] good = ReplayFixture.Record(_folder).ToBytes();
        var random = new GameRandom(20260314);
        int refused = 0, read = 0;
        for (int i = 0; i < Mutations; i++)
        {
            byte[] bytes = Mutate(good, random);
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                Replay.Parse(bytes);
                read++;
            }
            catch (ReplayFormatException)
            {
                refused++;
            }
            catch (Exception ex)
            {
                Assert.Fail($"mutation {i} threw {ex.GetType().Name}: {ex.Message}");
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            // The parsed replay holds the file's parts (the input copied, lists of settings and
            // marks); a few times the size plus fixed costs, never a length the file only claims.
            Assert.True(allocated < 16L * bytes.Length + 256 * 1024, $"mutation {i} allocated {allocated} bytes for a {bytes.Length}-byte file");
        }
        // Both outcomes happen, so the mutations reach past the header.
        Assert.True(refused > Mutations / 2, $"{refused} refused");
        Assert.True(read > 0, "some mutations (in the input's positions, say) still read as replays");
    }

    private static byte[] Mutate(byte[] good, GameRandom random)
    {
        byte[] b = (byte[])good.Clone();
        int kinds = random.Range(1, 4);
        for (int k = 0; k < kinds; k++)
        {
            int at = random.Range(0, b.Length);
            switch (random.Range(0, 7))
            {
                case 0:
                    b[at] ^= (byte)(1 << random.Range(0, 8));
                    break;
                case 1:
                    b[at] = random.Range(0, 4) switch { 0 => 0, 1 => 0xFF, 2 => 0x7F, _ => 0x80 };
                    break;
                case 2:
                    b = b[..at];
                    break;
                case 3:
                    b = [.. b[..at], (byte)random.Range(0, 256), .. b[at..]];
                    break;
                case 4:
                    int length = Math.Min(random.Range(1, 64), b.Length - at);
                    b = [.. b[..at], .. b.AsSpan(at, length), .. b[at..]];
                    break;
                case 5:
                    // A number grown to five continuation bytes: a length or count that claims gigabytes.
                    b = [.. b[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. b[Math.Min(b.Length, at + 1)..]];
                    break;
                default:
                    b[at] = (byte)random.Range(0, 256);
                    break;
            }
            if (b.Length == 0) break;
        }
        return b;
    }
}
