using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text.Json;
using System.Threading;
using System.Threading.Tasks;
using Wingfire.Server.Api;

namespace Wingfire.Server.Verification;

/// <summary>
/// One playback in a process of its own: the game keeps its state in static instances, so runs
/// verified side by side each need a process, and a process gives each playback a hard memory
/// bound (the runtime's heap limit) and a time bound (it is killed) that nothing in the run can pass.
/// The server starts <c>Wingfire.Server verify</c>, writes the replay to its input and reads one
/// line of JSON, the verdict, from its output.
/// </summary>
public sealed class VerifierProcess
{
    private readonly ServerOptions _options;

    public VerifierProcess(ServerOptions options) => _options = options;

    public async Task<Verdict> VerifyAsync(byte[] replay, CancellationToken cancel)
    {
        if (RunVerifier.Check(replay, _options.Limits, out _, out _) is { } refused) return refused;
        var start = new ProcessStartInfo
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        (string file, string[] args) = VerifierCommand();
        start.FileName = file;
        foreach (string a in args) start.ArgumentList.Add(a);
        start.ArgumentList.Add("verify");
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add(_options.Limits.MaxFrames.ToString(CultureInfo.InvariantCulture));
        start.ArgumentList.Add("--memory-mib");
        start.ArgumentList.Add(_options.VerifierMemoryMiB.ToString(CultureInfo.InvariantCulture));
        // The hard bound: past it an allocation fails and the process ends, whatever the run does.
        start.Environment["DOTNET_GCHeapHardLimit"] = "0x" + ((long)_options.VerifierMemoryMiB * 1024 * 1024).ToString("X", CultureInfo.InvariantCulture);
        start.Environment["DOTNET_gcServer"] = "0";
        start.Environment["DOTNET_TieredPGO"] = "0";

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the verifier process did not start");
        // Both bounded: a verdict is one short line, and nothing the run does can fill the server's memory through them.
        Task<string> output = ReadBounded(process.StandardOutput, 64 * 1024);
        Task<string> errors = ReadBounded(process.StandardError, 64 * 1024);
        try
        {
            await process.StandardInput.BaseStream.WriteAsync(replay, cancel);
            process.StandardInput.Close();
        }
        catch (IOException)
        {
            // The process ended before it read the whole run: its exit says why, below.
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(_options.VerifyTimeout);
        try
        {
            await process.WaitForExitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            await process.WaitForExitAsync(CancellationToken.None);
            cancel.ThrowIfCancellationRequested();
            return Verdict.Refused($"too long: the playback ran past its time bound of {_options.VerifyTimeout.TotalSeconds:0} s");
        }
        string line = (await output).Trim();
        string err = await errors;
        if (process.ExitCode == 0 && line.Length > 0)
        {
            try
            {
                return JsonSerializer.Deserialize(line, ServerJson.Default.Verdict) ?? throw new JsonException("null");
            }
            catch (JsonException)
            {
                // Told below as a playback with no verdict.
            }
        }
        // The runtime says "Out of memory." when the heap limit stops it outside managed code, and names the exception inside.
        if (err.Contains("OutOfMemory", StringComparison.Ordinal) || err.Contains("Out of memory", StringComparison.Ordinal))
            return Verdict.Refused($"too large: the playback ran past its memory bound of {_options.VerifierMemoryMiB} MiB");
        return Verdict.Refused($"the playback failed: the verifier stopped with exit code {process.ExitCode} and no verdict");
    }

    /// <summary>How to start this program again: its own host and file, also when it runs inside a test host.</summary>
    internal (string File, string[] Args) VerifierCommand()
    {
        if (_options.VerifierCommand is { Length: > 0 } custom) return (custom[0], custom[1..]);
        string dll = Path.Combine(AppContext.BaseDirectory, "Wingfire.Server.dll");
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
        {
            string? self = Environment.ProcessPath;
            host = self is not null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        }
        return (host, [dll]);
    }

    private static async Task<string> ReadBounded(StreamReader reader, int max)
    {
        var buffer = new char[4096];
        var text = new System.Text.StringBuilder();
        int n;
        while ((n = await reader.ReadAsync(buffer)) > 0)
        {
            if (text.Length < max) text.Append(buffer, 0, Math.Min(n, max - text.Length));
        }
        return text.ToString();
    }

    /// <summary>The verifier's side: <c>verify [--frames N] [--memory-mib M]</c>, the replay on its input, the verdict on its output.</summary>
    public static int RunCommand(string[] args, Stream input, TextWriter output)
    {
        var limits = new VerifyLimits();
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            int value = int.Parse(args[i + 1], CultureInfo.InvariantCulture);
            limits = args[i] switch
            {
                "--frames" => limits with { MaxFrames = value },
                // The playback's own check stops a run cleanly below the process's hard limit.
                "--memory-mib" => limits with { MaxHeapBytes = value * 3L / 4 * 1024 * 1024 },
                _ => throw new ArgumentException("unknown option " + args[i]),
            };
        }
        byte[] bytes = ReadAll(input, ServerOptions.MaxReplayBytes);
        Verdict verdict = bytes.Length > ServerOptions.MaxReplayBytes
            ? Verdict.Refused($"damaged file: more than {ServerOptions.MaxReplayBytes} bytes")
            : RunVerifier.Verify(bytes, limits);
        output.WriteLine(JsonSerializer.Serialize(verdict, ServerJson.Default.Verdict));
        output.Flush();
        return 0;
    }

    private static byte[] ReadAll(Stream input, int max)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[81920];
        int n;
        while ((n = input.Read(buffer, 0, buffer.Length)) > 0)
        {
            copy.Write(buffer, 0, n);
            if (copy.Length > max) break;
        }
        return copy.ToArray();
    }
}
