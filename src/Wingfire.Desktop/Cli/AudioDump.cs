using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Wingfire.Content.Audio;

namespace Wingfire.Desktop;

/// <summary>--dump-audio: writes every entry of the sound registry as a 16-bit WAV named NN-Name.wav.</summary>
public static class AudioDump
{
    public static int Run(string folder, TextWriter stdout, TextWriter stderr)
    {
        var clock = Stopwatch.StartNew();
        IReadOnlyList<SoundDefinition> bank = SoundBank.Build();
        double buildMs = clock.Elapsed.TotalMilliseconds;
        try
        {
            WavWriter.DumpBank(folder, bank);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"wingfire: cannot write the sounds into '{folder}': {ex.Message}");
            return GameLauncher.ExitFailed;
        }
        for (int i = 0; i < bank.Count; i++)
        {
            stdout.WriteLine($"{WavWriter.FileNameOf(i, bank[i].Name)}  {bank[i].Clip.Length:0.00} s{(bank[i].Loop ? "  loop" : "")}");
        }
        stdout.WriteLine($"{bank.Count} sounds made in {buildMs:0} ms, written to {Path.GetFullPath(folder)}");
        return GameLauncher.ExitOk;
    }
}
