/*
 * Validates a course table without building anything, gathering every problem instead of stopping
 * at the first. Check walks the rows once, tests what all rows share, then branches on the row's
 * type; wave and boss rows go on to CheckWave and CheckBoss, which report through the same Fault
 * callback. ThrowOnProblems turns a non-empty result into an exception, and Build relies on that
 * having happened, since it looks names up in the catalogue without testing them.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Wingfire.Content.Localization;

namespace Wingfire.Content.Levels.Course;

// The table's checks: every name must be known and every row must lie on the strip and in the play
// area, so a typing slip in a table fails when the level is built, with the row named, and never
// as a wave that silently does not come.
public static partial class CourseBuilder
{
    /// <summary>The problems of <paramref name="table"/>, one line each naming its row; empty when the table can be built.</summary>
    public static IReadOnlyList<string> Check(CourseTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        var problems = new List<string>();
        // Range tests here are written as a negated "is good" so that NaN, which fails every
        // comparison, is reported too; turning this into Length <= 0 would let NaN through.
        if (!(table.Length > 0f)) problems.Add($"the strip's length {F(table.Length)} must be above 0");
        var names = new HashSet<string>(StringComparer.Ordinal);
        int bosses = 0;
        for (int i = 0; i < table.Rows.Count; i++)
        {
            CourseRow? row = table.Rows[i];
            if (row is null)
            {
                problems.Add($"row {i + 1} is empty");
                continue;
            }
            string who = string.IsNullOrWhiteSpace(row.Name) ? $"row {i + 1}" : $"row {i + 1} '{row.Name}'";
            // Captures this row's label, so the helpers can report a fault without knowing which
            // row they are checking.
            void Fault(string what) => problems.Add($"{who}: {what}");

            // Build keys its waves and mini-bosses by name, and a repeated key would throw there.
            // The comparison is case-sensitive, and a nameless row never enters the set, so it is
            // not also called a duplicate.
            if (string.IsNullOrWhiteSpace(row.Name)) Fault("has no name");
            else if (!names.Add(row.Name)) Fault("has the name of an earlier row");
            if (!(row.At >= 0f && row.At <= table.Length)) Fault($"at {F(row.At)} is off the strip (0 to {F(table.Length)})");

            switch (row)
            {
                case WaveRow w:
                    CheckWave(w, table.Length, Fault);
                    break;
                case GroundRow g:
                    if (!Contains(CourseCatalogue.Ground, g.Kind)) Fault($"names an unknown thing '{g.Kind}' (known: {CourseCatalogue.Known(CourseCatalogue.Ground)})");
                    if (!(MathF.Abs(g.X) <= HalfView)) Fault($"x {F(g.X)} is off the play area (-{F(HalfView)} to {F(HalfView)})");
                    // Rise is added to the distance when the piece is placed, so the sum must stay
                    // on the strip: on a length of 100, at 98 with rise 3 gives 101 and fails. A
                    // row already past the end is reported only by the shared check above.
                    if (!(g.Rise >= 0f)) Fault($"rise {F(g.Rise)} must not be negative");
                    else if (g.At <= table.Length && !(g.At + g.Rise <= table.Length)) Fault($"rise {F(g.Rise)} puts it off the strip (up to {F(table.Length)})");
                    break;
                case RescueRow r:
                    if (!(MathF.Abs(r.X) <= PlayHalfWidth)) Fault($"x {F(r.X)} is off the play area (-{F(PlayHalfWidth)} to {F(PlayHalfWidth)})");
                    if (!(r.Seconds > 0f)) Fault($"needs a rescue time above 0, not {F(r.Seconds)}");
                    break;
                case ChanceRow c:
                    if (!CourseCatalogue.Pickups.ContainsKey(c.Pickup)) Fault($"names an unknown pickup '{c.Pickup}' (known: {CourseCatalogue.Known(CourseCatalogue.Pickups.Keys)})");
                    if (!(c.Until > c.At && c.Until <= table.Length)) Fault($"runs to {F(c.Until)}, which must lie after its start and on the strip (up to {F(table.Length)})");
                    if (c.Chance < 0 || c.Chance > 100) Fault($"chance {c.Chance} must be a percentage, 0 to 100");
                    if (!(c.Every > 0f)) Fault($"rolls every {F(c.Every)} s; it must be above 0");
                    if (!(MathF.Abs(c.X) <= PlayHalfWidth)) Fault($"x {F(c.X)} is off the play area (-{F(PlayHalfWidth)} to {F(PlayHalfWidth)})");
                    break;
                case MiniBossRow m:
                    CheckBoss(CourseCatalogue.MiniBosses, "mini-boss", m.Kind, m.Route, Fault);
                    // An empty reward is allowed: Build then gives the mini-boss a plain follow-up
                    // object instead of a pickup spawner.
                    if (m.Reward.Length > 0 && !CourseCatalogue.Pickups.ContainsKey(m.Reward))
                        Fault($"names an unknown reward '{m.Reward}' (known: {CourseCatalogue.Known(CourseCatalogue.Pickups.Keys)})");
                    break;
                case BossRow b:
                    bosses++;
                    // A boss row carries no route, so the kind's first one is checked, the same
                    // one Build flies. For an unknown kind the empty route is never looked at,
                    // because CheckBoss reports the kind first.
                    CheckBoss(CourseCatalogue.Bosses, "boss", b.Kind, CourseCatalogue.Bosses.TryGetValue(b.Kind, out BossKind? k) ? k.Routes[0] : "", Fault);
                    if (!LanguageResources.EnglishKeys.Contains(b.NameKey ?? "")) Fault($"names its boss '{b.NameKey}', a text the language files do not hold");
                    break;
                default:
                    // A new row type needs a case here and in Build, whose switch has no default
                    // and would skip the row silently.
                    Fault($"is a {row.GetType().Name}, which the builder does not know");
                    break;
            }
        }
        // Boss rows count even when they have other faults, so a misspelt kind does not also read
        // as a missing boss.
        if (bosses != 1) problems.Add($"the course needs exactly one boss row to end it, not {bosses}");
        return problems;
    }

    private static void CheckWave(WaveRow w, float length, Action<string> fault)
    {
        // Each step needs the one before: the enemy gives its patterns, and the pattern gives the
        // side it enters from. A Crosser flying "Right" enters from the left, so a row putting it
        // on the right fails the last step.
        if (!CourseCatalogue.Enemies.TryGetValue(w.Enemy, out EnemyKind? kind))
        {
            fault($"names an unknown enemy '{w.Enemy}' (known: {CourseCatalogue.Known(CourseCatalogue.Enemies.Keys)})");
        }
        else if (!kind.PatternSides.TryGetValue(w.Pattern, out string? side))
        {
            fault($"names a pattern '{w.Pattern}' that {w.Enemy} does not fly (known: {CourseCatalogue.Known(kind.PatternSides.Keys)})");
        }
        else if (Contains(CourseCatalogue.Sides, w.Side) && side != w.Side)
        {
            fault($"flies {w.Pattern}, which enters from the {side.ToLowerInvariant()}, not the {w.Side.ToLowerInvariant()}");
        }
        if (!Contains(CourseCatalogue.Sides, w.Side)) fault($"names an unknown side '{w.Side}' (known: {CourseCatalogue.Known(CourseCatalogue.Sides)})");
        if (w.Count < 1) fault($"launches {w.Count} enemies; a wave needs at least 1");
        if (!(w.Spacing > 0f)) fault($"spacing {F(w.Spacing)} s must be above 0");
        if (!(w.Spread >= 0f)) fault($"spread {F(w.Spread)} must not be negative");
        if (w.Side == CourseCatalogue.Top && !(MathF.Abs(w.Lane) + w.Spread <= PlayHalfWidth))
            fault($"lane x {F(w.Lane)} with spread {F(w.Spread)} is off the play area (-{F(PlayHalfWidth)} to {F(PlayHalfWidth)})");
        // The whole spread must fit, not just its middle: lane 4.5 with spread 0.5 reaches 5,
        // above the 4.8 limit, while lane -4 with the same spread just touches -4.5 and passes.
        if (w.Side != CourseCatalogue.Top && !(w.Lane - w.Spread >= SideLaneLow && w.Lane + w.Spread <= SideLaneHigh))
            fault($"lane height {F(w.Lane)} with spread {F(w.Spread)} is off the view's side ({F(SideLaneLow)} to {F(SideLaneHigh)})");
        // The stop zone must lie on the strip as well. Four enemies 2 s apart end 4.5 * 2 = 9
        // seconds of full-speed travel after At. A bad count or spacing is already reported, so no
        // end is worked out from it.
        if (w.Count >= 1 && w.Spacing > 0f && !(WaveEnd(w) <= length))
            fault($"runs until {F(WaveEnd(w))}, off the strip (up to {F(length)})");
    }

    private static void CheckBoss(IReadOnlyDictionary<string, BossKind> kinds, string what, string name, string route, Action<string> fault)
    {
        if (!kinds.TryGetValue(name, out BossKind? kind))
            fault($"names an unknown {what} '{name}' (known: {CourseCatalogue.Known(kinds.Keys)})");
        else if (!Contains(kind.Routes, route))
            fault($"names a route '{route}' that {name} does not fly (known: {CourseCatalogue.Known(kind.Routes)})");
    }

    private static bool Contains(IReadOnlyList<string> list, string? name)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (string.Equals(list[i], name, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    /// <summary>
    /// Rounds to two decimals for messages only, with a point in any culture; a value of 2.801 is
    /// therefore shown as 2.8 although the check saw it exceed that limit.
    /// </summary>
    private static string F(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
