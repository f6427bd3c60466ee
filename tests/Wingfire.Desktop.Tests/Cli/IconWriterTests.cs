/*
 * Checks the --write-icon option through GameLauncher.Run: the file name's extension picks PNG or
 * Windows icon, and --icon-size sets the side of a PNG only. Each test writes into its own
 * temporary folder and deletes it at the end.
 */
using System.IO;
using SkiaSharp;
using Wingfire.Desktop;
using Xunit;

namespace Wingfire.Desktop.Tests.Cli;

public class IconWriterTests
{
    // The package's icon sizes come from --icon-size; a .ico name gets the Windows icon file.
    [Theory]
    [InlineData("icon.png", new string[0], 256)]
    [InlineData("icon.png", new[] { "--icon-size", "48" }, 48)]
    [InlineData("Icon.ICO", new string[0], 0)]
    public void The_icon_is_written_as_the_name_and_size_ask(string name, string[] extra, int pngSize)
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-icon-").FullName;
        try
        {
            // The folder 'sub' does not exist yet, so success also shows that the writer creates
            // missing folders.
            string path = Path.Combine(dir, "sub", name);
            var err = new StringWriter();
            int code = GameLauncher.Run(["--write-icon", path, .. extra], new StringWriter(), err);

            // Assert.True is used for its message: a failure then shows what the launcher wrote to
            // the error output.
            Assert.True(code == 0, err.ToString());
            byte[] bytes = File.ReadAllBytes(path);
            // A pngSize of 0 marks the .ICO row, whose upper-case extension must count like .ico.
            if (pngSize > 0)
            {
                using SKBitmap png = SKBitmap.Decode(bytes);
                Assert.Equal((pngSize, pngSize), (png.Width, png.Height));
            }
            else
            {
                // An icon file's header: reserved 0, type 1 (an icon).
                Assert.Equal(new byte[] { 0, 0, 1, 0 }, bytes[..4]);
            }
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_size_for_an_ico_file_is_refused_with_exit_2_and_nothing_written()
    {
        string dir = Directory.CreateTempSubdirectory("wingfire-icon-").FullName;
        try
        {
            string path = Path.Combine(dir, "icon.ico");
            var err = new StringWriter();

            Assert.Equal(2, GameLauncher.Run(["--write-icon", path, "--icon-size", "48"], new StringWriter(), err));
            Assert.Contains("'--icon-size' is for a PNG", err.ToString());
            // The refusal has to come before the file is created, not after a write.
            Assert.False(File.Exists(path));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
