using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace Wingfire.Server.Tests;

// Also compiled into bench/ServerLoad, which starts the same throwaway cluster.

/// <summary>
/// A throwaway PostgreSQL cluster for the tests: made with initdb in a temporary folder, started
/// with pg_ctl on a free port of 127.0.0.1, stopped and deleted when the test process ends. As
/// root (CI) it runs as the unprivileged 'postgres' or 'nobody' user, since the server refuses
/// root. Where it cannot start, <see cref="Problem"/> says why and the tests on it are skipped.
/// </summary>
public static class PostgresCluster
{
    private static readonly Lazy<(string? Connection, string? Problem)> s_cluster = new(Start);
    private static int s_databases;

    public static string? Problem => s_cluster.Value.Problem;

    /// <summary>A connection string to a new, empty database of the cluster.</summary>
    public static string NewDatabase()
    {
        string admin = s_cluster.Value.Connection ?? throw new InvalidOperationException(Problem);
        string name = $"t{Environment.ProcessId}_{System.Threading.Interlocked.Increment(ref s_databases)}";
        using (var c = new NpgsqlConnection(admin))
        {
            c.Open();
            using var cmd = new NpgsqlCommand($"CREATE DATABASE {name}", c);
            cmd.ExecuteNonQuery();
        }
        return new NpgsqlConnectionStringBuilder(admin) { Database = name }.ToString();
    }

    private static string? FindTool(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, name))) return Path.Combine(dir, name);
        }
        if (!Directory.Exists("/usr/lib/postgresql")) return null;
        return Directory.GetDirectories("/usr/lib/postgresql").OrderByDescending(d => d, StringComparer.Ordinal)
            .Select(d => Path.Combine(d, "bin", name)).FirstOrDefault(File.Exists);
    }

    private static (string? Connection, string? Problem) Start()
    {
        string? initdb = FindTool("initdb"), pgCtl = FindTool("pg_ctl");
        if (initdb is null || pgCtl is null) return (null, "PostgreSQL is not installed (no initdb and pg_ctl; Debian's package 'postgresql' has them)");
        string? user = null;
        if (Environment.UserName == "root")
        {
            user = new[] { "postgres", "nobody" }.FirstOrDefault(u => Run("id", ["-u", u], null).Code == 0);
            if (user is null) return (null, "running as root with no unprivileged user to run PostgreSQL as");
        }
        SweepStale();
        string dir = Directory.CreateTempSubdirectory(Prefix).FullName;
        string data = Path.Combine(dir, "data");
        if (user is not null)
        {
            Run("chown", ["-R", user, dir], null);
        }
        int port = FreePort();
        (int code, string output) = Run(initdb, ["-D", data, "-U", "wingfire", "-A", "trust", "--no-sync", "-E", "UTF8", "--no-locale"], user);
        if (code != 0) return (null, "initdb failed: " + Last(output));
        (code, output) = Run(pgCtl, ["-D", data, "-l", Path.Combine(dir, "log"), "-w", "-t", "60", "-o", $"-p {port} -k {dir} -c listen_addresses=127.0.0.1 -F", "start"], user);
        if (code != 0) return (null, "pg_ctl could not start PostgreSQL: " + Last(output + ReadLog(dir)));
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            Run(pgCtl, ["-D", data, "-m", "immediate", "stop"], user);
            try
            {
                Directory.Delete(dir, true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // The next start sweeps it.
            }
        };
        return ($"Host=127.0.0.1;Port={port};Username=wingfire;Database=postgres;Pooling=true;Maximum Pool Size=40", null);
    }

    private const string Prefix = "wingfire-pg-";

    /// <summary>
    /// The folders of earlier clusters that are no longer running: a test host can be ended before
    /// its exit handler has deleted its cluster, so each start clears what the last ones left (a
    /// running cluster keeps its postmaster.pid, and a folder younger than ten minutes may be one
    /// still being made).
    /// </summary>
    private static void SweepStale()
    {
        foreach (string old in Directory.GetDirectories(Path.GetTempPath(), Prefix + "*"))
        {
            if (File.Exists(Path.Combine(old, "data", "postmaster.pid")) || Directory.GetLastWriteTimeUtc(old) > DateTime.UtcNow.AddMinutes(-10)) continue;
            try
            {
                Directory.Delete(old, true);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                // Another user's, or in use: left alone.
            }
        }
    }

    private static string ReadLog(string dir)
    {
        string log = Path.Combine(dir, "log");
        return File.Exists(log) ? File.ReadAllText(log) : "";
    }

    private static string Last(string text)
    {
        string[] lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return lines.Length == 0 ? "(no output)" : string.Join(" / ", lines.TakeLast(3));
    }

    private static int FreePort()
    {
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }

    private static (int Code, string Output) Run(string file, string[] args, string? user)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (user is null)
        {
            start.FileName = file;
        }
        else
        {
            start.FileName = "runuser";
            foreach (string a in new[] { "-u", user, "--", file }) start.ArgumentList.Add(a);
        }
        foreach (string a in args) start.ArgumentList.Add(a);
        start.WorkingDirectory = "/";
        try
        {
            using Process p = Process.Start(start)!;
            System.Threading.Tasks.Task<string> err = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output + err.Result);
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            return (-1, ex.Message);
        }
    }
}
