using System;
using System.IO;
using System.Linq;
using System.Text.Json;
using Wingfire.Engine;
using Wingfire.Engine.Tests.Services.Online;
using Xunit;

namespace Wingfire.Desktop.Tests.Online;

/// <summary>The program's first sign-in: a game that closes while the server is still making the player keeps the token the server gives.</summary>
public sealed class SignInRunTests : IDisposable
{
    private const string Token = "39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc";
    private readonly string _profile = Directory.CreateTempSubdirectory("wingfire-signin-").FullName;

    public void Dispose() => Directory.Delete(_profile, true);

    [Fact]
    public void A_game_closed_while_its_name_is_being_registered_keeps_the_token()
    {
        // The server answers after the game's few frames are over: before the mend the name was made
        // on the server and its token lost, so the name was taken for good and its player without it.
        using var server = new StubServer { Status = 201, Body = $"{{\"id\":1,\"name\":\"Ana\",\"token\":\"{Token}\"}}", Wait = TimeSpan.FromMilliseconds(600) };
        File.WriteAllText(Path.Combine(_profile, SettingsStore.FileName),
            $"{{\"savedFirstRun\": 1, \"Idioma\": \"English\", \"onlineEnabled\": 1, \"onlineServer\": \"{server.Address}\", \"onlineName\": \"Ana\"}}");
        var err = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--scene", "MainMenu", "--frames", "10", "--profile", _profile], new StringWriter(), err);
        Assert.True(code == 0, err.ToString());

        Assert.Equal(["/api/players"], server.Requests.Select(r => r.Path));
        using JsonDocument settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(_profile, SettingsStore.FileName)));
        Assert.Equal(Token, settings.RootElement.GetProperty("onlineToken").GetString());
    }
}
