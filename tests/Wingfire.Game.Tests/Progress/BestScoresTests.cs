/*
 * Checks how BestScores names its settings keys and when a new score replaces the stored one. The
 * key tests call BestScores.Key directly and need no runtime. The other two start a game over a
 * ProgressProfile, then compare what BestScores answers with what settings.json holds. Each test
 * has a folder of its own, so no score carries over.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Progress;
using Xunit;

namespace Wingfire.Game.Tests.Progress;

public class BestScoresTests
{
    [Theory]
    [InlineData(1, Pilot.Ross, "bestScoreFase1Ross")]
    [InlineData(3, Pilot.Sam, "bestScoreFase3Sam")]
    [InlineData(6, Pilot.Michael, "bestScoreFase6Michael")]
    public void Each_ship_and_level_has_its_own_key(int level, Pilot pilot, string key) => Assert.Equal(key, BestScores.Key(level, pilot));

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void A_level_outside_the_campaign_is_refused(int level) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => BestScores.Key(level, Pilot.Ross));

    [Fact]
    public void Only_a_higher_score_replaces_the_best_and_it_is_on_disk_at_once()
    {
        using var profile = new ProgressProfile();
        using Runtime runtime = profile.StartGame();

        Assert.Equal(0, BestScores.Get(2, Pilot.Sam));
        Assert.True(BestScores.Record(2, Pilot.Sam, 3100));
        // No frame is stepped after Record, so the write cannot be owed to a timed save.
        Assert.Equal(3100, profile.DiskInt("bestScoreFase2Sam"));
        // An equal score is refused just as a lower one is, so a tie does not count as a new best.
        Assert.False(BestScores.Record(2, Pilot.Sam, 3100));
        Assert.False(BestScores.Record(2, Pilot.Sam, 800));
        Assert.Equal(3100, BestScores.Get(2, Pilot.Sam));
        Assert.Equal(0, BestScores.Get(2, Pilot.Ross));

        // Past what the store holds, the best stays at the ceiling rather than wrapping round.
        Assert.True(BestScores.Record(2, Pilot.Sam, 5_000_000_000L));
        Assert.Equal(int.MaxValue, BestScores.Get(2, Pilot.Sam));
    }

    [Fact]
    public void A_damaged_negative_best_counts_as_none()
    {
        using var profile = new ProgressProfile();
        // Written before the game starts, so the bad value arrives as a saved one would.
        profile.WriteSettings("{ \"bestScoreFase4Ross\": -50 }");
        using Runtime runtime = profile.StartGame();
        Assert.Equal(0, BestScores.Get(4, Pilot.Ross));
        Assert.True(BestScores.Record(4, Pilot.Ross, 10));
        Assert.Equal(10, profile.DiskInt("bestScoreFase4Ross"));
    }
}
