/*
 * Checks the special button's art by counting clearly coloured pixels and comparing hues. Coloured
 * gives the measure of how full a button looks, which must rise along both the normal and the fast
 * loading sequence. Disc cuts out the part of the full button whose hue is compared with the
 * ship's.
 */
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public class SpecialButtonArtTests
{
    [Theory]
    [InlineData(Pilot.Ross, false)]
    [InlineData(Pilot.Ross, true)]
    [InlineData(Pilot.Sam, false)]
    [InlineData(Pilot.Sam, true)]
    [InlineData(Pilot.Michael, false)]
    [InlineData(Pilot.Michael, true)]
    public void The_button_refills_step_by_step(Pilot pilot, bool fast)
    {
        // The count starts from the empty button, so the first loading step must already show more
        // colour than that.
        int previous = Coloured(SpriteLibrary.Get(SpriteNames.SpecialEmpty(pilot)));
        for (int step = 0; step < SpriteNames.LoadingSteps; step++)
        {
            string name = fast ? SpriteNames.SpecialLoadingFast(pilot, step) : SpriteNames.SpecialLoading(pilot, step);
            int coloured = Coloured(SpriteLibrary.Get(name));
            Assert.True(coloured > previous, $"{name}: {coloured} coloured pixels, the step before had {previous}");
            previous = coloured;
        }
    }

    [Theory]
    [InlineData(Pilot.Ross)]
    [InlineData(Pilot.Sam)]
    [InlineData(Pilot.Michael)]
    public void The_ready_button_is_in_the_ships_colour_and_the_spent_one_is_grey(Pilot pilot)
    {
        Sprite ship = SpriteLibrary.Get(SpriteNames.Ship(pilot, 1));
        Sprite full = SpriteLibrary.Get(SpriteNames.SpecialFull(pilot));
        Sprite empty = SpriteLibrary.Get(SpriteNames.SpecialEmpty(pilot));

        Assert.True(Coloured(full) > Coloured(empty) * 3, $"{full.Name} should be far more colourful than {empty.Name}");
        double shipHue = SpritePixels.MeanHue(ship)!.Value;
        // The gold rim would pull the mean hue away from the ship's colour, so only the disc is
        // measured.
        double buttonHue = SpritePixels.MeanHue(Disc(full))!.Value;
        Assert.True(SpritePixels.HueDistance(shipHue, buttonHue) <= 30, $"button hue {buttonHue:F0}, ship hue {shipHue:F0}");
    }

    /// <summary>Pixels with a clear colour (not grey, not black).</summary>
    private static int Coloured(Sprite s)
    {
        int n = 0;
        for (int i = 0; i < s.Pixels.Length; i += 4)
        {
            if (s.Pixels[i + 3] < 200) continue;
            var (_, sat, v) = SpritePixels.Hsv(s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2]);
            // Saturation is the spread of the channels over the largest: (200, 150, 150) has 0.25
            // and is not counted, (200, 100, 100) has 0.5 and is.
            if (sat > 0.35 && v > 0.25) n++;
        }
        return n;
    }

    /// <summary>The button's inner disc alone (the gold rim and glow cut away).</summary>
    private static Sprite Disc(Sprite button)
    {
        // Works on a copy, so the button's own pixels stay as they were.
        var rgba = (byte[])button.Pixels.Clone();
        // The one centre value serves both axes, which takes the button to be square. At a width
        // of 100 the disc has its centre at 50 and a radius of 30.
        float c = button.Width / 2f, r = button.Width * 0.3f;
        for (int y = 0; y < button.Height; y++)
            for (int x = 0; x < button.Width; x++)
                if ((x - c) * (x - c) + (y - c) * (y - c) > r * r) rgba[(y * button.Width + x) * 4 + 3] = 0;
        return new Sprite(button.Name + "/disc", button.Width, button.Height, rgba, button.PixelsPerUnit);
    }
}
