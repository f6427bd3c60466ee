/*
 * Checks how FontLocator.Choose picks a font path out of a text listing, with empty files in a
 * temporary folder, so that no font data can play a part.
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
            // The names work against the wanted answer: the sans face comes last both by name and
            // in the listing, so taking the first usable entry would return the serif.
            string serif = Path.Combine(dir, "AFontSerif.ttf"), sans = Path.Combine(dir, "ZFontSans.otf"), ttc = Path.Combine(dir, "ASansCollection.ttc");
            foreach (string f in new[] { serif, sans, ttc }) File.WriteAllText(f, "");
            string missing = Path.Combine(dir, "AAMissingSans.ttf");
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
}
