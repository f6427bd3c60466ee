namespace Wingfire.Content.Levels.Course;

/// <summary>
/// Something on the sea, carried by the strip: an island, a cannon, a tank, a bunker or a gunboat
/// (<see cref="Kind"/>), entering the view at the top at <see cref="CourseRow.At"/>, across at
/// <see cref="X"/>. <see cref="Rise"/> lifts it further along the strip, so the pieces of one
/// battery can share the island's <see cref="CourseRow.At"/>.
/// </summary>
public sealed record GroundRow(string Name, float At, string Kind, float X, float Rise = 0f) : CourseRow(Name, At);
