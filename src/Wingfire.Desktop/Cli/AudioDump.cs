/*
 * Builds the whole sound bank, writes it to a folder through WavWriter, then prints a table with a
 * loudness row for each sound. The files come first, so a folder that cannot be written ends the
 * run with a failure code before any of the table appears.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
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
        // Read before the files are written, so the time in the closing line covers building the
        // bank and not the disk.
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
        // Loudness as the game plays each entry, after its own volume: see docs/sound-levels.md.
        stdout.WriteLine($"{"file",-28} {"length",8} {"rms dB",7} {"400ms dB",8} {"min",6} {"max",6} {"mean",7}");
        for (int i = 0; i < bank.Count; i++)
        {
            Loudness l = Loudness.Of(bank[i]);
            string length = bank[i].Clip.Length.ToString("0.00", CultureInfo.InvariantCulture) + " s";
            // The column widths repeat those of the header, and the invariant culture keeps a
            // decimal point on every system.
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{WavWriter.FileNameOf(i, bank[i].Name),-28} {length,8} {l.RmsDb,7:0.0} {l.MomentaryDb,8:0.0} {l.Min,6:0.00} {l.Max,6:0.00} {l.Mean,7:0.0000}{(bank[i].Loop ? "  loop" : "")}"));
        }
        stdout.WriteLine($"{bank.Count} sounds made in {buildMs:0} ms, written to {Path.GetFullPath(folder)}");
        return GameLauncher.ExitOk;
    }
}
