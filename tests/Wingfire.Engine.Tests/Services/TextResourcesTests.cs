/*
 * Checks how TextResources turns a name into a text. Load tries the texts registered in code
 * first, then each provider in the order it was added, and gives null when none answers. The tests
 * write files into temporary folders, put a FolderTextProvider on each, and count the log's
 * warnings to see what was refused or skipped.
 */
using System.IO;
using System.Linq;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class TextResourcesTests
{
    [Fact]
    public void A_name_is_looked_up_in_registered_texts_then_in_each_provider_in_turn()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("English.json"), "{\"from\": \"folder\"}");
        File.WriteAllText(dir.File("Chines.json"), "{\"from\": \"folder\"}");
        File.WriteAllText(dir.File("Notes.txt"), "plain");
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        TextResources texts = TextResources.For(rt);
        // English exists both here and in the folder, so the answer shows which source goes first;
        // Chines exists only in the folder.
        texts.Register("English", "{\"from\": \"code\"}");
        texts.AddProvider(new FolderTextProvider(dir.Path, log: rt.Log));

        Assert.Same(texts, TextResources.Current);
        Assert.Equal("{\"from\": \"code\"}", texts.Load("English"));
        Assert.Equal("{\"from\": \"folder\"}", texts.Load("Chines"));
        Assert.Equal("plain", texts.Load("Notes"));
        // A name that nobody has gives null, not an exception, even with ThrowExceptions set.
        Assert.Null(texts.Load("Portugues"));
        Assert.Null(texts.Load("english")); // names are exact
        Assert.Null(texts.Load(""));
    }

    [Theory]
    [InlineData("../settings")]
    [InlineData("..")]
    [InlineData("lang/English")]
    [InlineData("C:\\English")]
    [InlineData("Eng\u0000lish")]
    public void A_name_that_is_not_plain_loads_nothing_with_a_warning(string name)
    {
        using var dir = new TempFolder();
        string inner = Directory.CreateDirectory(Path.Combine(dir.Path, "lang")).FullName;
        // These files are real targets: from the inner folder "../settings" would reach this one,
        // and from the outer folder "lang/English" would reach the other. A null therefore comes
        // from refusing the name, not from a missing file.
        File.WriteAllText(dir.File("settings.json"), "{}");
        File.WriteAllText(Path.Combine(inner, "English.json"), "{}");
        var rt = new Runtime(new RuntimeOptions());
        TextResources texts = TextResources.For(rt);
        texts.AddProvider(new FolderTextProvider(inner));
        texts.AddProvider(new FolderTextProvider(dir.Path));
        Assert.Null(texts.Load(name));
        // The providers were given no log, so this single warning comes from the lookup itself.
        Assert.Equal(1, rt.Log.Warnings);
    }

    [Fact]
    public void A_file_that_is_not_utf8_is_skipped_with_a_warning_and_the_next_provider_answers()
    {
        using var broken = new TempFolder();
        using var shipped = new TempFolder();
        // The bytes 0xFF and 0xFE never occur in UTF-8, so the text between the braces cannot be
        // decoded.
        File.WriteAllBytes(broken.File("English.json"), [0x7B, 0xFF, 0xFE, 0x7D]);
        File.WriteAllText(shipped.File("English.json"), "{}");
        var rt = new Runtime(new RuntimeOptions());
        var texts = new TextResources(rt.Log);
        texts.AddProvider(new FolderTextProvider(broken.Path, log: rt.Log));
        Assert.Null(texts.Load("English"));
        texts.AddProvider(new FolderTextProvider(shipped.Path, log: rt.Log));
        Assert.Equal("{}", texts.Load("English"));
        // Both calls to Load met the broken file and each warned, so a failed read is not
        // remembered.
        Assert.Equal(2, rt.Log.Entries.Count(e => e.Message.Contains("not UTF-8")));
    }
}
