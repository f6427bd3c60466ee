using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text;

namespace Wingfire.Tools.CurveProbe;

/// <summary>
/// The runs' table: a row per level and seed (how it ended, when the boss began its stages, hits,
/// kills and rescues as the run report counts them, the enemy bullets on screen, the score, and
/// where the hits came), then a row per level with the mean and range of its hits, its wins and its
/// bullets; last, whether the curve holds (each level's mean of hits at least the one before's,
/// within one hit, and two wins of three or better).
/// </summary>
public static class CurveTable
{
    public static string Print(IEnumerable<string> files)
    {
        var runs = new List<LevelResult>();
        foreach (string file in files)
        {
            foreach (string line in File.ReadAllLines(file))
                if (line.StartsWith('{')) runs.Add(LevelResult.FromJson(line));
        }
        runs.Sort((a, b) => a.Level != b.Level ? a.Level.CompareTo(b.Level) : a.Seed.CompareTo(b.Seed));
        var s = new StringBuilder();
        s.AppendLine("| level | seed | end | seconds | boss stage 1, 2 at (s) | hits | kills | rescues | bullets mean | bullets max | score | hits after (row) |");
        s.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (LevelResult r in runs)
        {
            string where = string.Join(", ", r.HitList.Select(h => h.After).GroupBy(n => n).Select(g => g.Count() > 1 ? $"{g.Key} x{g.Count()}" : g.Key));
            s.AppendLine(Inv($"| {r.Level} | {r.Seed} | {r.End} | {r.Seconds:0} | {At(r.BossStage1At)}, {At(r.BossStage2At)} | {r.Hits} | {r.Kills} of {r.Enemies} | {r.Rescues} of {r.Rafts} | {r.BulletsMean:0.0} | {r.BulletsMax} | {r.Score} | {where} |"));
        }
        s.AppendLine();
        s.AppendLine("| level | hits mean | hits range | wins | bullets mean | score mean (wins) |");
        s.AppendLine("|---|---|---|---|---|---|");
        double previous = double.NegativeInfinity;
        bool holds = true;
        foreach (IGrouping<int, LevelResult> level in runs.GroupBy(r => r.Level))
        {
            double mean = level.Average(r => r.Hits);
            int wins = level.Count(r => r.End == "win");
            string scores = wins > 0 ? level.Where(r => r.End == "win").Average(r => r.Score).ToString("0", CultureInfo.InvariantCulture) : "-";
            s.AppendLine(Inv($"| {level.Key} | {mean:0.0} | {level.Min(r => r.Hits)}-{level.Max(r => r.Hits)} | {wins} of {level.Count()} | {level.Average(r => r.BulletsMean):0.0} | {scores} |"));
            if (mean < previous - 1.0 || wins * 3 < level.Count() * 2) holds = false;
            previous = mean;
        }
        s.AppendLine();
        s.AppendLine(holds ? "the curve holds: every level's mean of hits at least the one before's, within one hit, and two wins of three or better"
            : "the curve does not hold: a level's mean of hits falls more than one below the one before's, or it wins fewer than two of three");
        return s.ToString();
    }

    private static string At(float? seconds) => seconds is { } s ? s.ToString("0", CultureInfo.InvariantCulture) : "-";

    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
