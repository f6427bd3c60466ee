using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Wingfire.Desktop;

namespace Wingfire.Desktop.Tests;

/// <summary>Runs the real program (the built Wingfire.Desktop next to the tests) as a child process.</summary>
internal static class ProgramRun
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static Result Run(IEnumerable<string> args, IDictionary<string, string>? environment = null, int timeoutSeconds = 180)
    {
        string dll = typeof(GameLauncher).Assembly.Location;
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        info.ArgumentList.Add(dll);
        foreach (string a in args) info.ArgumentList.Add(a);
        if (environment is not null)
        {
            foreach (KeyValuePair<string, string> kv in environment) info.Environment[kv.Key] = kv.Value;
        }
        using Process p = Process.Start(info)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000))
        {
            p.Kill(true);
            throw new TimeoutException($"the program did not finish within {timeoutSeconds} s: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>A fresh folder under the system's temporary folder, added to <paramref name="made"/> for the test to remove.</summary>
    public static string TempFolder(string name, List<string> made)
    {
        string path = Directory.CreateTempSubdirectory("wingfire-" + name + "-").FullName;
        made.Add(path);
        return path;
    }

    public static void RemoveAll(List<string> made)
    {
        foreach (string path in made)
        {
            try
            {
                Directory.Delete(path, true);
            }
            catch (IOException)
            {
                // A folder still held by a process that is shutting down: the system's cleaning takes it later.
            }
        }
        made.Clear();
    }
}
