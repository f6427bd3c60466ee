namespace Wingfire.Content.Levels.Course;

/// <summary>A life raft entering the view at <see cref="CourseRow.At"/>: the ship saves it by staying over it for <see cref="Seconds"/> in all.</summary>
public sealed record RescueRow(string Name, float At, float X, float Seconds, int Points) : CourseRow(Name, At);
