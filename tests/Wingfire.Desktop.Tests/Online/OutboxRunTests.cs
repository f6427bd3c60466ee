/*
 * Plays a short level run through GameLauncher in the test's own process, with a settings file
 * written beforehand, and compares the saved replay with the online outbox. The server address
 * leads to a closed port, so an upload cannot succeed and the run has to stay. Both cases differ
 * only in the onlineEnabled setting.
 */
using System;
using System.IO;
using System.Net;
using System.Net.Sockets;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests.Online;

/// <summary>The program's level runs and the online outbox: a run played online waits there, byte for byte the saved replay; offline none does.</summary>
public sealed class OutboxRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("wingfire-outbox-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// Port 0 lets the system pick a free port; once the listener is stopped, connections to that
    /// number should be refused.
    /// </summary>
    private static int DeadPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_run_played_online_waits_in_the_outbox_while_the_server_is_down(bool online)
    {
        string profile = Path.Combine(_dir, "profile");
        Directory.CreateDirectory(profile);
        string server = $"http://127.0.0.1:{DeadPort()}";
        // The token's owner is the server with a closing slash, a line break and the name,
        // matching the server and name set beside it.
        File.WriteAllText(Path.Combine(profile, SettingsStore.FileName),
            $"{{\"savedFirstRun\": 1, \"Idioma\": \"English\", \"onlineEnabled\": {(online ? 1 : 0)}, \"onlineServer\": \"{server}\", \"onlineName\": \"Ana\", "
            + $"\"onlineToken\": \"39qd22vVQF8ibcPJvsvgm04Sy33_uWOK8Bj8IosASCc\", \"onlineTokenOwner\": \"{server}/\\nAna\"}}");
        var err = new StringWriter();
        int code = GameLauncher.Run(["--headless", "--scene", "Fase1", "--autoplay", "--frames", "240", "--seed", "3", "--profile", profile], new StringWriter(), err);
        Assert.True(code == 0, err.ToString());

        // The replay is saved in both cases; being offline affects only the outbox.
        string[] saved = Directory.GetFiles(ReplayFiles.FolderOf(profile), "*.wfreplay");
        string saved1 = Assert.Single(saved);
        string outbox = Path.Combine(profile, Outbox.FolderName);
        if (!online)
        {
            // Offline, not even the folder is made.
            Assert.False(Directory.Exists(outbox));
            return;
        }
        string waiting = Assert.Single(Directory.GetFiles(outbox, "*.wfreplay"));
        Assert.Equal(Path.GetFileName(saved1), Path.GetFileName(waiting));
        Assert.Equal(File.ReadAllBytes(saved1), File.ReadAllBytes(waiting));
    }
}
