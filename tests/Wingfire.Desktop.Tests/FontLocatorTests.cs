/*
 * Checks how FontLocator turns a font listing or a pattern into the path of one font file. Both
 * tests fill a temporary folder with empty files, so the choice can rest only on names, order and
 * existence, and a finally block deletes the folder even when an assertion fails. The first test
 * hands listing text to Choose; the second hands FindFile a pattern and a list of folders.
 */
using System.IO;
using Wingfire.Desktop;
using Xunit;

namespace Wingfire.Desktop.Tests;

public class FontLocatorTests
{
    [Fact]
    public void A_listing_gives_an_existing_ttf_or_otf_preferring_a_sans_face_and_never_a_collection()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-fonts-").FullName;
        try
        {
            // The names work against the right answer: the serif comes before the sans both in the
            // alphabet and in the listing, and the collection has Sans in its name too.
            string serif = Path.Combine(dir, "AFontSerif.ttf"), sans = Path.Combine(dir, "ZFontSans.otf"), ttc = Path.Combine(dir, "ASansCollection.ttc");
            foreach (string f in new[] { serif, sans, ttc }) File.WriteAllText(f, "");
            string missing = Path.Combine(dir, "AAMissingSans.ttf");
            // The last entry has no space after its colon and a blank line follows it, so both
            // forms have to be read.
            string listing = $"{ttc}: \n{missing}: \n{serif}: \n{sans}:\n\n";

            Assert.Equal(sans, FontLocator.Choose(listing));
            Assert.Equal(serif, FontLocator.Choose($"{ttc}: \n{serif}: \n"));
            Assert.Null(FontLocator.Choose($"{ttc}: \n{missing}: \n"));
            Assert.Null(FontLocator.Choose(""));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    // The Windows lookup by file name: the program's own fonts folder and the system's. A file named
    // earlier wins wherever it is; a collection or a missing file is never chosen.
    [Theory]
    [InlineData("sans", new[] { "own:DejaVuSans.ttf", "system:segoeui.ttf" }, "own:DejaVuSans.ttf")]
    [InlineData("sans", new[] { "system:DejaVuSans.ttf", "own:arial.ttf" }, "system:DejaVuSans.ttf")]
    [InlineData("sans", new[] { "system:arial.ttf", "system:tahoma.ttf" }, "system:arial.ttf")]
    [InlineData(":lang=zh", new[] { "own:DroidSansFallbackFull.ttf", "system:simhei.ttf" }, "own:DroidSansFallbackFull.ttf")]
    [InlineData(":lang=zh", new[] { "system:msyh.ttc", "system:simhei.ttf" }, "system:simhei.ttf")]
    [InlineData(":lang=zh", new[] { "system:msyh.ttc", "own:DejaVuSans.ttf" }, null)]
    [InlineData("sans", new string[0], null)]
    [InlineData("monospace", new[] { "own:DejaVuSans.ttf" }, null)]
    public void On_Windows_a_pattern_is_a_list_of_files_looked_for_in_the_programs_folder_and_the_systems(string pattern, string[] present, string? expected)
    {
        string root = Directory.CreateTempSubdirectory("wingfire-winfonts-").FullName;
        try
        {
            string own = Path.Combine(root, "own"), system = Path.Combine(root, "system");
            Directory.CreateDirectory(own);
            Directory.CreateDirectory(system);
            foreach (string p in present)
            {
                // "own:arial.ttf" becomes an empty arial.ttf in the own folder.
                string[] parts = p.Split(':');
                File.WriteAllText(Path.Combine(root, parts[0], parts[1]), "");
            }
            string? want = expected is null ? null : Path.Combine(root, expected.Split(':')[0], expected.Split(':')[1]);

            // The empty entry between the two folders must not change the result.
            Assert.Equal(want, FontLocator.FindFile(pattern, [own, "", system]));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
