/*
 * Plays the settings scene's online panel in a running game, with a canned HTTP handler standing
 * in for the leaderboard server. Open starts the game, gives it an OnlineAccount built on that
 * handler, and only then loads the scene and clicks through to the panel. The tests type with
 * Type, click the switch, and let Settle step the game until the account is no longer Working.
 * They then compare the line the player reads, through Status, with the requests noted in
 * Canned.Asked.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Threading;
using System.Threading.Tasks;
using Wingfire.Content.Settings;
using Wingfire.Engine;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Settings;

/// <summary>
/// The settings' online panel as a player uses it: off until turned on, the name typed into its
/// field and registered, the sign-in's state told in one line of the chosen language, and the
/// token kept in the profile but on no label and in no log line.
/// </summary>
public class OnlinePanelTests
{
    private const string Token = "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc";

    /// <summary>A server that answers every request with one canned answer, and notes what it was asked.</summary>
    private sealed class Canned(HttpStatusCode status, string body) : HttpMessageHandler
    {
        /// <summary>
        /// Added to under a lock, because SendAsync may continue on a thread other than the test's.
        /// </summary>
        public readonly List<string> Asked = new();

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            string sent = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken);
            // A registration is noted as POST /api/players {"name":"Ana"}; a request without a
            // body would end in a space, which TrimEnd drops.
            lock (Asked) Asked.Add($"{request.Method} {request.RequestUri!.PathAndQuery} {sent}".TrimEnd());
            return new HttpResponseMessage(status) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        }
    }

    private static (Runtime Rt, Canned Server) Open(ProgressProfile profile, string idioma, HttpStatusCode status, string body)
    {
        Runtime rt = GameRun.Start(profile);
        rt.Settings.SetString("Idioma", idioma);
        var server = new Canned(status, body);
        // The account shares the runtime's settings and log, which is what lets the tests look for
        // the token in the profile and among the log entries.
        PlatformServices.For(rt).Online = new OnlineAccount(rt.Settings, PlatformServices.For(rt).Dispatcher, new LeaderboardServer(handler: server), rt.Log);
        rt.LoadSceneNow(rt.IndexOfScene(SettingsScene.Name));
        rt.Step();
        rt.Step();
        Named<Button>(rt, SettingsScene.OnlineButton).Click();
        rt.Step();
        return (rt, server);
    }

    /// <summary>
    /// First throws when nothing matches, so a missing or hidden control fails the test here. The
    /// type counts as well as the name.
    /// </summary>
    private static T Named<T>(Runtime rt, string name) where T : Component =>
        rt.FindObjectsOfType<T>().First(c => c.Name == name && c.GameObject.ActiveInHierarchy);

    private static void Type(Runtime rt, string field, string text)
    {
        InputField f = Named<InputField>(rt, field);
        // Focus, change, leave: leaving the field ends the edit, and that alone can start a
        // request, so Settle follows.
        f.ActivateInputField();
        f.Text = text;
        f.DeactivateInputField();
        Settle(rt);
    }

    private static void Settle(Runtime rt)
    {
        // Waits at most 400 rounds of 5 ms or more, about two seconds, and does not fail by
        // itself: a stuck request shows up in the caller's next assertion.
        for (int i = 0; i < 400 && PlatformServices.For(rt).Online.State == OnlineState.Working; i++)
        {
            rt.Step();
            Thread.Sleep(5);
        }
        // Runs even when nothing was being worked on, so the panel has one more frame to show the
        // outcome.
        rt.Step();
    }

    private static Text Status(Runtime rt) => Named<Text>(rt, SettingsScene.OnlineStatus);

    [Fact]
    public void Online_is_off_at_first_and_a_named_player_turning_it_on_is_registered_with_the_token_kept_out_of_sight()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, Canned server) = Open(profile, "English", HttpStatusCode.Created, $"{{\"id\":1,\"name\":\"Ana\",\"token\":\"{Token}\"}}");
        Assert.Equal("OFF", Named<Button>(rt, SettingsScene.OnlineSwitch).GetComponentInChildren<Text>()!.Value);
        Assert.Equal("Online is off: scores stay on this computer", Status(rt).Value);
        Assert.Equal(OnlineSettings.DefaultServer, Named<InputField>(rt, SettingsScene.OnlineServerField).Text);

        // A name typed while online is off asks nothing.
        Type(rt, SettingsScene.OnlineNameField, "Ana");
        Assert.Empty(server.Asked);

        Named<Button>(rt, SettingsScene.OnlineSwitch).Click();
        Settle(rt);
        // The click sends the name typed earlier, while the panel was off.
        Assert.Equal(["POST /api/players {\"name\":\"Ana\"}"], server.Asked);
        Assert.Equal("Signed in as Ana", Status(rt).Value);
        Assert.NotEqual(Color.Red, Status(rt).Color);

        Assert.Contains(Token, File.ReadAllText(profile.SettingsPath));
        // The settings file must hold the token, so these two searches show it went there and
        // nowhere a player or a log reader would see it.
        Assert.DoesNotContain(rt.FindObjectsOfType<Text>(), t => t.Value.Contains(Token, StringComparison.Ordinal));
        Assert.DoesNotContain(rt.Log.Entries, e => e.Message.Contains(Token, StringComparison.Ordinal));
        Assert.Equal(0, rt.Log.Errors + rt.Log.Warnings + rt.Log.Exceptions);

        // Off again: nothing asked, and the line says so.
        Named<Button>(rt, SettingsScene.OnlineSwitch).Click();
        rt.Step();
        Assert.Equal("Online is off: scores stay on this computer", Status(rt).Value);
        Assert.Single(server.Asked);
    }

    /// <summary>
    /// A conflict is told as a taken name, in two languages. A 200 whose body is not the expected
    /// JSON still fails, so the status alone does not sign anyone in. The 503 with an empty body is
    /// told as a server that can't be reached.
    /// </summary>
    [Theory]
    [InlineData("English", HttpStatusCode.Conflict, "{\"error\":\"the name is taken\"}", "That name is taken: choose another")]
    [InlineData("Portugues", HttpStatusCode.Conflict, "{\"error\":\"the name is taken\"}", "Esse nome já existe: escolha outro")]
    [InlineData("English", HttpStatusCode.OK, "<html>not a server</html>", "That address is not a leaderboard server")]
    [InlineData("Chines", HttpStatusCode.ServiceUnavailable, "", "无法连接服务器")]
    public void A_failed_registration_is_one_red_line_in_the_chosen_language_and_no_token_is_kept(string idioma, HttpStatusCode status, string body, string line)
    {
        using var profile = new ProgressProfile();
        (Runtime rt, _) = Open(profile, idioma, status, body);
        Type(rt, SettingsScene.OnlineNameField, "Ana");
        Named<Button>(rt, SettingsScene.OnlineSwitch).Click();
        Settle(rt);
        Assert.Equal(line, Status(rt).Value);
        Assert.Equal(Color.Red, Status(rt).Color);
        Assert.Equal("", OnlineSettings.Token(rt.Settings));
    }

    [Fact]
    public void A_bad_address_or_name_typed_while_online_is_on_is_told_without_asking_and_the_mended_one_registers()
    {
        using var profile = new ProgressProfile();
        (Runtime rt, Canned server) = Open(profile, "English", HttpStatusCode.Created, $"{{\"token\":\"{Token}\"}}");
        Named<Button>(rt, SettingsScene.OnlineSwitch).Click();
        rt.Step();
        // No name has been typed in this new profile, so the name rule is what the player is told
        // first.
        Assert.Equal("A name has 3 to 16 letters, digits, spaces, - or _", Status(rt).Value);
        Type(rt, SettingsScene.OnlineServerField, "ftp://board");
        Type(rt, SettingsScene.OnlineNameField, "Ana");
        // The name is valid by now, so the address is the only thing left to complain of.
        Assert.Equal("That is not a server address", Status(rt).Value);
        Assert.Empty(server.Asked);

        // Spaces around the address are trimmed before it is kept, and no scheme is needed. Ending
        // this edit registers at once, with no second click on the switch.
        Type(rt, SettingsScene.OnlineServerField, "  board.example:5080  ");
        Assert.Equal("board.example:5080", OnlineSettings.Server(rt.Settings));
        Assert.Equal(["POST /api/players {\"name\":\"Ana\"}"], server.Asked);
        // This reply carries only a token, so the name shown can't have come from the server.
        Assert.Equal("Signed in as Ana", Status(rt).Value);
    }
}
