namespace Wingfire.Content.Levels.Course;

/// <summary>
/// A mini-boss called in at <see cref="CourseRow.At"/>: the zone there slows the background to a halt
/// and lets <see cref="Kind"/> in from above along <see cref="Route"/>; its death brings the
/// background back up to speed and drops <see cref="Reward"/> (a pickup's name, or empty for none).
/// </summary>
public sealed record MiniBossRow(string Name, float At, string Kind, string Route, string Reward = "") : CourseRow(Name, At);
