namespace Wingfire.Content.Levels.Course;

/// <summary>
/// The level's boss, <see cref="Kind"/>, let in at <see cref="CourseRow.At"/>; the language text of
/// <see cref="NameKey"/> ("bossCarrier") names it over its health bar.
/// </summary>
public sealed record BossRow(string Name, float At, string Kind, string NameKey) : CourseRow(Name, At);
