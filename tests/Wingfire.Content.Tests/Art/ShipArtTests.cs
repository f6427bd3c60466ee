/*
 * Checks the pilots' ship sprites by measuring hue, silhouette and brightness, so the art may be
 * redrawn as long as these traits hold. Most theories take their cases from ShipsAndLevels, and
 * each fetches its sprites by name from SpriteLibrary. The private helpers reduce a sprite to one
 * number, such as its width or covered area, which the tests then compare between banks, halves or
 * weapon levels.
 */
using System;
using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Art;

public class ShipArtTests
{
    /// <summary>
    /// Pairs each pilot with each weapon level, counting levels from 1, so a new pilot or level in
    /// SpriteNames is tested without a change here.
    /// </summary>
    public static TheoryData<Pilot, int> ShipsAndLevels()
    {
        var data = new TheoryData<Pilot, int>();
        foreach (Pilot pilot in SpriteNames.Pilots)
            for (int level = 1; level <= SpriteNames.WeaponLevels; level++) data.Add(pilot, level);
        return data;
    }

    [Theory]
    [InlineData(Pilot.Ross, 0.0)]
    [InlineData(Pilot.Sam, 120.0)]
    [InlineData(Pilot.Michael, 220.0)]
    public void Each_ship_reads_as_its_colour(Pilot pilot, double expectedHue)
    {
        double? hue = SpritePixels.MeanHue(SpriteLibrary.Get(SpriteNames.Ship(pilot, 1)));

        Assert.NotNull(hue);
        Assert.True(SpritePixels.HueDistance(hue.Value, expectedHue) <= 25, $"{pilot}'s mean hue is {hue:F0}, expected about {expectedHue}");
    }

    [Fact]
    public void The_three_ships_are_far_apart_in_hue()
    {
        var hues = new List<double>();
        foreach (Pilot pilot in SpriteNames.Pilots) hues.Add(SpritePixels.MeanHue(SpriteLibrary.Get(SpriteNames.Ship(pilot, 1)))!.Value);

        // Starting j after i compares each pair once. The test above allows 25 degrees either way,
        // so hues of 145 and 195 would pass it though only 50 apart; this check rules that out.
        for (int i = 0; i < hues.Count; i++)
            for (int j = i + 1; j < hues.Count; j++)
                Assert.True(SpritePixels.HueDistance(hues[i], hues[j]) >= 80, $"hues {hues[i]:F0} and {hues[j]:F0} are too close");
    }

    [Theory]
    [MemberData(nameof(ShipsAndLevels))]
    public void A_ship_is_about_one_unit_across_and_symmetric_when_level(Pilot pilot, int level)
    {
        Sprite s = SpriteLibrary.Get(SpriteNames.Ship(pilot, level));

        // The 128 threshold leaves faint edge pixels out of the measure. The bounds are nullable,
        // and Value throws if there are none, which fails the test.
        var (left, _, right, _) = SpritePixels.OpaqueBounds(s, 128)!.Value;
        // Both bounds are inclusive, hence the 1: columns 10 to 109 make 100 pixels.
        float width = (right - left + 1) / s.PixelsPerUnit;
        Assert.InRange(width, 0.85f, 1.05f);

        // flying level, the silhouette is its own mirror image
        long difference = 0;
        // Each pixel in the left half is compared with its mirror image; in an odd width the
        // middle column is its own mirror and is left out.
        for (int y = 0; y < s.Height; y++)
            for (int x = 0; x < s.Width / 2; x++)
                difference += Math.Abs(SpritePixels.Alpha(s, x, y) - SpritePixels.Alpha(s, s.Width - 1 - x, y));
        // The sum covers half as many pairs as there are pixels, so a limit of 2.0 per pixel
        // allows a mean alpha difference of about 4 per pair.
        Assert.True(difference / (double)(s.Width * s.Height) < 2.0, $"{s.Name} is lopsided ({difference})");
    }

    [Theory]
    [MemberData(nameof(ShipsAndLevels))]
    public void Banking_narrows_the_ship_and_darkens_the_wing_that_dips(Pilot pilot, int level)
    {
        Sprite flat = SpriteLibrary.Get(SpriteNames.Ship(pilot, level));
        Sprite leftBank = SpriteLibrary.Get(SpriteNames.Ship(pilot, level, ShipBank.Left));
        Sprite rightBank = SpriteLibrary.Get(SpriteNames.Ship(pilot, level, ShipBank.Right));

        int flatWidth = Width(flat);
        Assert.True(Width(leftBank) < flatWidth, $"{leftBank.Name} is not narrower");
        Assert.True(Width(rightBank) < flatWidth, $"{rightBank.Name} is not narrower");

        // Comparing two halves of the same sprite keeps the ship's own colour and overall shade
        // out of the result.
        Assert.True(Brightness(leftBank, leftHalf: true) < Brightness(leftBank, leftHalf: false), $"{leftBank.Name}: the left wing should be in shadow");
        Assert.True(Brightness(rightBank, leftHalf: false) < Brightness(rightBank, leftHalf: true), $"{rightBank.Name}: the right wing should be in shadow");
    }

    [Theory]
    [MemberData(nameof(ShipsAndLevels))]
    public void The_flash_is_the_ships_silhouette_in_white(Pilot pilot, int level)
    {
        Sprite ship = SpriteLibrary.Get(SpriteNames.Ship(pilot, level));
        Sprite flash = SpriteLibrary.Get(SpriteNames.ShipFlash(pilot, level));

        // Equal sizes come first because the loop uses one index for both pixel arrays.
        Assert.Equal((ship.Width, ship.Height), (flash.Width, flash.Height));
        for (int i = 0; i < ship.Pixels.Length; i += 4)
        {
            Assert.Equal(ship.Pixels[i + 3], flash.Pixels[i + 3]);
            // A byte ends at 255, so the sum reaches 765 only when all three channels are full.
            // Colour under zero alpha is not checked, as it cannot be seen.
            if (flash.Pixels[i + 3] > 0) Assert.Equal(255 * 3, flash.Pixels[i] + flash.Pixels[i + 1] + flash.Pixels[i + 2]);
        }
    }

    [Theory]
    [InlineData(Pilot.Ross)]
    [InlineData(Pilot.Sam)]
    [InlineData(Pilot.Michael)]
    public void Higher_weapon_levels_add_to_the_silhouette(Pilot pilot)
    {
        int l1 = Covered(SpriteLibrary.Get(SpriteNames.Ship(pilot, 1)));
        int l2 = Covered(SpriteLibrary.Get(SpriteNames.Ship(pilot, 2)));
        int l3 = Covered(SpriteLibrary.Get(SpriteNames.Ship(pilot, 3)));

        Assert.True(l1 < l2 && l2 < l3, $"{pilot}: covered pixels {l1}, {l2}, {l3}");
    }

    private static int Width(Sprite s)
    {
        var (left, _, right, _) = SpritePixels.OpaqueBounds(s, 128)!.Value;
        return right - left + 1;
    }

    private static int Covered(Sprite s)
    {
        int n = 0;
        for (int i = 3; i < s.Pixels.Length; i += 4) if (s.Pixels[i] >= 128) n++;
        return n;
    }

    /// <summary>Mean of R+G+B over the opaque pixels of one half.</summary>
    private static double Brightness(Sprite s, bool leftHalf)
    {
        long sum = 0;
        int n = 0;
        // An odd width gives the middle column to the right half: width 5 splits into columns 0 to
        // 1 and 2 to 4.
        int from = leftHalf ? 0 : s.Width / 2, to = leftHalf ? s.Width / 2 : s.Width;
        for (int y = 0; y < s.Height; y++)
        {
            for (int x = from; x < to; x++)
            {
                int i = (y * s.Width + x) * 4;
                if (s.Pixels[i + 3] < 200) continue;
                sum += s.Pixels[i] + s.Pixels[i + 1] + s.Pixels[i + 2];
                n++;
            }
        }
        // With no opaque pixel this is 0 / 0.0, which is NaN; comparisons with NaN are false, so
        // the caller's assertion fails.
        return sum / (double)n;
    }
}
