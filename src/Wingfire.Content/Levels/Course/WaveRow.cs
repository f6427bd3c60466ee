namespace Wingfire.Content.Levels.Course;

/// <summary>
/// A wave: from <see cref="CourseRow.At"/> a spawner standing at <see cref="Side"/> ("Top", "Left"
/// or "Right") launches <see cref="Count"/> copies of <see cref="Enemy"/> flying <see cref="Pattern"/>,
/// one every <see cref="Spacing"/> seconds. <see cref="Lane"/> is where along that edge it stands (x
/// for the top, height for a side) and <see cref="Spread"/> how far each copy may stray from it.
/// Rows with the same <see cref="CourseRow.At"/> start from one zone.
/// </summary>
public sealed record WaveRow(string Name, float At, string Enemy, string Pattern, int Count, float Spacing, string Side, float Lane, float Spread = 0f)
    : CourseRow(Name, At);
