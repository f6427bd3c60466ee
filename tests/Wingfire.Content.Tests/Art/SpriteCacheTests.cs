/*
 * Tests SpriteCatalog together with the SpriteCache that keeps painted sprites on disk. Catalog
 * builds a fresh catalog over the same folder, which plays the part of a new program start: files
 * survive, while the Painted count starts again. The tests paint once, perhaps spoil a file
 * through Damage, then read through another catalog and use its Painted count to tell a cache hit
 * from a repaint.
 */
using System;
using System.IO;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public sealed class SpriteCacheTests : IDisposable
{
    /// <summary>
    /// The width offset in Damage counts on a version of 16 bytes.
    /// </summary>
    private static readonly byte[] s_version = new byte[16];
    private static readonly byte[] s_otherVersion = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16];

    /// <summary>
    /// xUnit creates a new instance for each test case, so every case starts with an empty folder
    /// of its own, which Dispose removes.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("wingfire-sprites-").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>Two small sprites, the way the art registers them: a bordered panel and a pivoted ship.</summary>
    private SpriteCatalog Catalog(byte[]? version = null)
    {
        var catalog = new SpriteCatalog { Cache = new SpriteCache(_folder, version ?? s_version) };
        catalog.Add("Panel", () => Painted("Panel", 24, 16, 7));
        catalog.Add("Ship_Ross", () => Painted("Ship_Ross", 20, 30, 99));
        return catalog;
    }

    private static Sprite Painted(string name, int width, int height, int seed)
    {
        var rgba = new byte[width * height * 4];
        // A fixed seed yields the same bytes on each call, so the tests can paint a sprite again
        // to get the expected pixels.
        var random = new System.Random(seed);
        random.NextBytes(rgba);
        return name == "Panel"
            ? new Sprite(name, width, height, rgba, 50f) { Border = new SpriteBorder(4, 3, 4, 5) }
            : new Sprite(name, width, height, rgba, 100f, new Vector2(0.5f, 0.25f));
    }

    [Fact]
    public void A_second_start_paints_nothing_and_reads_the_same_sprites()
    {
        SpriteCatalog first = Catalog();
        Sprite panel = first.Get("Panel"), ship = first.Get("Ship_Ross");
        Assert.Equal(2, first.Painted);
        // Written to disk, the painted pixels are let go of, and read back when asked for.
        Assert.False(ship.HoldsPixels);
        Assert.Equal(Painted("Ship_Ross", 20, 30, 99).Pixels, ship.Pixels);

        SpriteCatalog second = Catalog();
        Sprite panelAgain = second.Get("Panel"), shipAgain = second.Get("Ship_Ross");
        Assert.Equal((24, 16, 50f, new SpriteBorder(4, 3, 4, 5)), (panelAgain.Width, panelAgain.Height, panelAgain.PixelsPerUnit, panelAgain.Border));
        Assert.Equal((20, 30, new Vector2(0.5f, 0.25f)), (shipAgain.Width, shipAgain.Height, shipAgain.Pivot));
        Assert.False(shipAgain.HoldsPixels);
        Assert.Equal(panel.Pixels, panelAgain.Pixels);
        Assert.Equal(ship.Pixels, shipAgain.Pixels);
        // Checked after the pixels were read, so a repaint set off by reading them would be
        // counted too.
        Assert.Equal(0, second.Painted);
    }

    /// <summary>
    /// Each text selects a case in Damage, which throws on one it does not know.
    /// </summary>
    public static TheoryData<string> Damages() => new()
    {
        "a pixel byte changed",
        "the width changed",
        "the file cut short",
        "the file emptied",
        "another sprite's file under this name",
        "painted by another version",
        "not a sprite file at all",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_stale_file_is_painted_again_and_written_anew(string damage)
    {
        SpriteCatalog first = Catalog();
        first.Get("Ship_Ross");
        // Puts Panel's file on disk as well, since one kind of damage copies it over the ship's.
        first.Get("Panel");
        string ship = new SpriteCache(_folder, s_version).PathOf("Ship_Ross");
        Damage(ship, damage);

        SpriteCatalog second = Catalog();
        Sprite read = second.Get("Ship_Ross");
        Assert.Equal(Painted("Ship_Ross", 20, 30, 99).Pixels, read.Pixels);
        Assert.Equal((20, 30), (read.Width, read.Height));
        // Exactly one repaint shows that the spoiled file was refused and that reading the pixels
        // did not paint a second time.
        Assert.Equal(1, second.Painted);

        // The repaint was written: the start after it paints nothing again.
        SpriteCatalog third = Catalog();
        Assert.Equal(Painted("Ship_Ross", 20, 30, 99).Pixels, third.Get("Ship_Ross").Pixels);
        Assert.Equal(0, third.Painted);
    }

    private void Damage(string path, string damage)
    {
        byte[] bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "a pixel byte changed":
                // Flips a single bit near the end of the file and leaves the length alone, so only
                // a check of the content can notice it.
                bytes[^5] ^= 0x40;
                break;
            case "the width changed":
                // After the magic, the format, the version, the name's length and "Ship_Ross".
                bytes[4 + 2 + 16 + 4 + 9] ^= 1;
                break;
            case "the file cut short":
                Array.Resize(ref bytes, bytes.Length - 3);
                break;
            case "the file emptied":
                bytes = [];
                break;
            case "another sprite's file under this name":
                bytes = File.ReadAllBytes(new SpriteCache(_folder, s_version).PathOf("Panel"));
                break;
            case "painted by another version":
                File.WriteAllBytes(path, bytes);
                var other = new SpriteCatalog { Cache = new SpriteCache(_folder, s_otherVersion) };
                other.Add("Ship_Ross", () => Painted("Ship_Ross", 20, 30, 99));
                other.Get("Ship_Ross");
                // The other catalog has written its own file by now; going on to the common write
                // below would put the good bytes back.
                return;
            case "not a sprite file at all":
                // These 22 bytes end before offset 35, where the width would start.
                bytes = "WFSP and then nonsense"u8.ToArray();
                break;
            default:
                throw new ArgumentException(damage);
        }
        File.WriteAllBytes(path, bytes);
    }

    [Fact]
    public void A_cache_that_cannot_be_written_leaves_the_sprite_in_memory()
    {
        string blocked = Path.Combine(_folder, "a-file");
        File.WriteAllText(blocked, "not a folder");
        // The cache folder would lie beneath a regular file, so it cannot be created, whatever
        // rights the test runs with.
        var catalog = new SpriteCatalog { Cache = new SpriteCache(Path.Combine(blocked, "sprites"), s_version) };
        catalog.Add("Ship_Ross", () => Painted("Ship_Ross", 20, 30, 99));

        Sprite ship = catalog.Get("Ship_Ross");

        Assert.True(ship.HoldsPixels);
        // Nothing on disk could give the pixels back, so the sprite must refuse to let them go.
        Assert.False(ship.ReleasePixels());
        Assert.Equal(Painted("Ship_Ross", 20, 30, 99).Pixels, ship.Pixels);
    }
}
