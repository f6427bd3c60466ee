using System;
using System.Globalization;
using System.IO;
using System.Text.Json.Serialization;
using Wingfire.Server.Verification;

namespace Wingfire.Server;

/// <summary>What the server was started with.</summary>
public sealed record ServerOptions
{
    /// <summary>A replay's upload may be this long at most; a four-minute level takes some 300 KB.</summary>
    public const int MaxReplayBytes = 2 * 1024 * 1024;

    /// <summary>A JSON request body (a new player's name) may be this long at most.</summary>
    public const int MaxJsonBytes = 4096;

    public const string DefaultUrls = "http://127.0.0.1:5080";

    /// <summary>Where the SQLite database lives when no PostgreSQL connection is given.</summary>
    public required string DataFolder { get; init; }

    /// <summary>A PostgreSQL connection string; null for the SQLite file in the data folder.</summary>
    public string? Database { get; init; }

    public string Urls { get; init; } = DefaultUrls;

    /// <summary>The --Key=value settings given for the web host.</summary>
    [JsonIgnore]
    public string[] HostArgs { get; init; } = [];

    /// <summary>Runs played back at once by this process (at most the cores less one; 0 verifies nothing, an API-only process).</summary>
    public int Workers { get; init; } = MaxWorkers;

    public VerifyLimits Limits { get; init; } = new();

    /// <summary>The hard heap limit of each verifier process.</summary>
    public int VerifierMemoryMiB { get; init; } = 1024;

    /// <summary>A playback still running after this is killed and the run refused.</summary>
    public TimeSpan VerifyTimeout { get; init; } = TimeSpan.FromMinutes(10);

    /// <summary>The verifier's command line before "verify" (tests and tools); null starts this program again.</summary>
    [JsonIgnore]
    public string[]? VerifierCommand { get; init; }

    public RateLimits RateLimits { get; init; } = new();

    /// <summary>How often an idle verifier looks for work that another process queued.</summary>
    public TimeSpan PollInterval { get; init; } = TimeSpan.FromMilliseconds(500);

    /// <summary>A run claimed this long ago by a verifier that never finished (its process died) is queued again.</summary>
    public TimeSpan StaleClaim { get; init; } = TimeSpan.FromMinutes(15);

    public static int MaxWorkers => Math.Max(1, Environment.ProcessorCount - 1);

    public bool UsesPostgres => Database is not null;

    /// <summary>The default data folder: $XDG_DATA_HOME/wingfire-server, or ~/.local/share/wingfire-server.</summary>
    public static string DefaultDataFolder()
    {
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "wingfire-server");
    }

    public const string Help = """
        Wingfire leaderboard server: verifies every uploaded run by playing it back.

          --data DIR         the data folder (default $XDG_DATA_HOME/wingfire-server); the SQLite database is there
          --database CONN    a PostgreSQL connection string ("Host=...;Database=...;Username=...") instead of SQLite
          --urls URL         where to listen (default http://127.0.0.1:5080)
          --workers N        runs verified at once by this process (default and most: the cores less one; 0: none)
          --max-frames N     the longest run verified, in frames (default 108000, 30 minutes)
          --requests-per-minute N, --players-per-hour N, --uploads-per-hour N, --uploads-per-hour-per-address N
                             the rate limits (default 300, 10, 30, 120)
          --Key=value        a setting of the web host, e.g. --Logging:LogLevel:Default=Warning
          --help             this text
        """;

    /// <summary>Reads the command line; a bad one is an <see cref="ArgumentException"/> that says what is wrong.</summary>
    public static ServerOptions Parse(string[] args, out bool help)
    {
        help = false;
        var o = new ServerOptions { DataFolder = "" };
        string? data = null;
        for (int i = 0; i < args.Length; i++)
        {
            string a = args[i];
            if (a is "--help" or "-h")
            {
                help = true;
                continue;
            }
            // --Key=value is a setting for the web host (a log level, say), passed on as it is.
            if (a.StartsWith("--", StringComparison.Ordinal) && a.Contains('=', StringComparison.Ordinal))
            {
                o = o with { HostArgs = [.. o.HostArgs, a] };
                continue;
            }
            if (i + 1 >= args.Length) throw new ArgumentException($"option '{a}' needs a value");
            string v = args[++i];
            o = a switch
            {
                "--data" => o,
                "--database" => o with { Database = v },
                "--urls" => o with { Urls = v },
                "--workers" => o with { Workers = Math.Min(Number(a, v, 0), MaxWorkers) },
                "--max-frames" => o with { Limits = o.Limits with { MaxFrames = Number(a, v, 1) } },
                "--requests-per-minute" => o with { RateLimits = o.RateLimits with { RequestsPerMinutePerAddress = Number(a, v, 1) } },
                "--players-per-hour" => o with { RateLimits = o.RateLimits with { PlayersPerHourPerAddress = Number(a, v, 1) } },
                "--uploads-per-hour" => o with { RateLimits = o.RateLimits with { UploadsPerHourPerToken = Number(a, v, 1) } },
                "--uploads-per-hour-per-address" => o with { RateLimits = o.RateLimits with { UploadsPerHourPerAddress = Number(a, v, 1) } },
                _ => throw new ArgumentException($"unknown option '{a}'"),
            };
            if (a == "--data") data = v;
        }
        return o with { DataFolder = data ?? DefaultDataFolder() };
    }

    private static int Number(string option, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new ArgumentException($"option '{option}' needs a whole number of at least {min}, not '{value}'");
        return n;
    }
}
