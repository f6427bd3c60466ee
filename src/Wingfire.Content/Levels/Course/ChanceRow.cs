namespace Wingfire.Content.Levels.Course;

/// <summary>
/// A chance spawner of <see cref="Pickup"/> over the top of the view at <see cref="X"/>, running from
/// <see cref="CourseRow.At"/> to <see cref="Until"/>: every <see cref="Every"/> seconds a
/// <see cref="Chance"/>% roll for a copy, at most <see cref="Max"/> copies (negative: no cap).
/// </summary>
public sealed record ChanceRow(string Name, float At, float Until, string Pickup, float Every, int Chance, int Max, float X)
    : CourseRow(Name, At);
