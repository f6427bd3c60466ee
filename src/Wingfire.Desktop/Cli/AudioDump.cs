using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using Wingfire.Content.Audio;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>
/// --dump-audio: writes every entry of the sound registry as a 16-bit WAV named NN-Name.wav, and each
/// level's piece that plays through another entry as levelN-Name.wav; then the loudness of each, and
/// each level's piece with its length and loop point.
/// </summary>
public static class AudioDump
{
    public static int Run(string folder, TextWriter stdout, TextWriter stderr)
    {
        var clock = Stopwatch.StartNew();
        SoundBankPlan plan = SoundBank.Plan();
        plan.RenderAll();
        IReadOnlyList<SoundDefinition> bank = plan.Entries;
        double buildMs = clock.Elapsed.TotalMilliseconds;
        var files = new List<(string File, SoundDefinition Entry)>();
        for (int i = 0; i < bank.Count; i++) files.Add((WavWriter.FileNameOf(i, bank[i].Name), bank[i]));
        // The pieces an entry plays only once a level sets them: at the entry's volume.
        SoundDefinition levelEntry = bank.Single(e => e.Name == LevelMusic.LevelEntry);
        for (int level = 1; level <= 6; level++)
        {
            string piece = LevelMusic.PieceOf(level);
            if (bank.Any(e => e.Name == piece)) continue;
            files.Add(($"level{level}-{piece}.wav", new SoundDefinition(piece, plan.Pieces[piece], levelEntry.Volume, levelEntry.Pitch, levelEntry.Loop)));
        }
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (file, entry) in files) WavWriter.Write(Path.Combine(folder, file), entry.Clip);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"wingfire: cannot write the sounds into '{folder}': {ex.Message}");
            return GameLauncher.ExitFailed;
        }
        // Loudness as the game plays each entry, after its own volume: see docs/sound-levels.md.
        stdout.WriteLine($"{"file",-28} {"length",8} {"rms dB",7} {"400ms dB",8} {"min",6} {"max",6} {"mean",7}");
        foreach (var (file, entry) in files)
        {
            Loudness l = Loudness.Of(entry);
            string length = entry.Clip.Length.ToString("0.00", CultureInfo.InvariantCulture) + " s";
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{file,-28} {length,8} {l.RmsDb,7:0.0} {l.MomentaryDb,8:0.0} {l.Min,6:0.00} {l.Max,6:0.00} {l.Mean,7:0.0000}{(entry.Loop ? "  loop" : "")}"));
        }
        stdout.WriteLine();
        // A piece's intro plays once; its loop goes on from the loop point.
        stdout.WriteLine($"{"level",5} {"piece",-16} {"entry",-14} {"length",8} {"loop at",8} {"channels",8} {"width dB",8}");
        for (int level = 1; level <= 6; level++)
        {
            AudioClip clip = plan.Pieces[LevelMusic.PieceOf(level)];
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level,5} {clip.Name,-16} {LevelMusic.EntryOf(level),-14} {Minutes(clip.Length),8} {Minutes(clip.LoopStart),8} {clip.Channels,8} {Loudness.WidthDb(clip),8:0.0}"));
        }
        stdout.WriteLine($"{files.Count} sounds made in {buildMs:0} ms, written to {Path.GetFullPath(folder)}");
        return GameLauncher.ExitOk;
    }

    private static string Minutes(double seconds) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)(seconds / 60)}:{seconds % 60:00.00}");
}
