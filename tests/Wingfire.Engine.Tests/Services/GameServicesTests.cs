/*
 * Tests signing in, reporting scores and showing leaderboards, on the desktop client and on a
 * scripted double with queued outcomes. A client must be activated, then authenticated, before it
 * takes a score, and its answers reach the callbacks when the runtime steps. The tests collect
 * those answers in call order and compare them after the step.
 */
using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Settings;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class GameServicesTests
{
    [Fact]
    public void On_the_desktop_the_player_signs_in_to_the_profile_and_scores_land_in_its_leaderboard()
    {
        using var dir = new TempFolder();
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ProfileFolder = dir.Path });
        PlatformServices services = PlatformServices.For(rt);
        services.LocalPlayerName = "Ana";
        IGameServicesClient client = services.GameServices;
        var results = new List<string>();

        // This call precedes Activate and is answered with False, although the client is active by
        // the time the answer is delivered: the state at the call decides.
        client.Authenticate(ok => results.Add("early sign-in " + ok));
        client.Configure(GameServicesConfiguration.Default);
        client.Activate();
        client.Authenticate(ok => results.Add("sign-in " + ok));
        Assert.Empty(results); // answers come on the game loop
        rt.Step();
        Assert.Equal(["early sign-in False", "sign-in True"], results);
        Assert.Equal("Ana", client.UserName);

        client.ReportScore(12345L, "high", ok => results.Add("post " + ok));
        // An empty board id is refused even for a signed-in player.
        client.ReportScore(1L, "", ok => results.Add("no board " + ok));
        rt.Step();
        Assert.Equal(["early sign-in False", "sign-in True", "post True", "no board False"], results);

        var reread = new LocalLeaderboard(dir.Path, null);
        // The expected time is copied from the entry itself, since the test cannot know when the
        // score was stamped; player and score are what this compares.
        Assert.Equal(new LeaderboardEntry("Ana", 12345L, reread.GetEntries("high")[0].Utc), reread.GetEntries("high")[0]);

        client.ShowLeaderboardUI("high");
        Assert.True(services.LeaderboardScreen.IsOpen);
        Assert.Equal(12345L, services.LeaderboardScreen.Entries[0].Score);
        services.LeaderboardScreen.Close();
        Assert.False(services.LeaderboardScreen.IsOpen);
    }

    [Fact]
    public void Without_signing_in_a_score_is_refused()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        IGameServicesClient client = PlatformServices.For(rt).GameServices;
        client.Activate();
        // Starts as null so that a callback that did not come fails the assertion, just as a true
        // would.
        bool? posted = null;
        client.ReportScore(10, "high", ok => posted = ok);
        rt.Step();
        Assert.False(posted);
    }

    [Fact]
    public void The_scripted_double_fails_the_calls_it_is_told_to_in_order()
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        PlatformServices services = PlatformServices.For(rt);
        var fake = new ScriptedGameServices(services.Dispatcher);
        services.GameServices = fake;
        // Sign-ins and reports draw from separate queues. Each holds one failure, so the first
        // call of its kind fails and the second, finding the queue empty, succeeds: false, true,
        // false, true.
        fake.SignInOutcomes.Enqueue(ScriptedOutcome.Failure("no network"));
        fake.ReportOutcomes.Enqueue(ScriptedOutcome.Failure("server down"));
        var results = new List<bool>();

        fake.Configure(GameServicesConfiguration.Default);
        fake.Activate();
        fake.Authenticate(results.Add);
        rt.Step();
        fake.Authenticate(results.Add);
        rt.Step();
        fake.ReportScore(50, "high", results.Add);
        fake.ReportScore(50, "high", results.Add);
        rt.Step();

        Assert.Equal([false, true, false, true], results);
        // Reports lists the refused score as well as the accepted one.
        Assert.Equal([("high", 50L), ("high", 50L)], fake.Reports);
        Assert.Equal(2, fake.SignInCalls);
    }
}
