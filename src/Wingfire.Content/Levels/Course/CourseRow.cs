namespace Wingfire.Content.Levels.Course;

/// <summary>
/// One row of a level's course table. <see cref="Name"/> names the row in the scene and in every
/// message about it; <see cref="At"/> is the distance, in world units, the course strip has moved
/// when the row happens (at full speed the strip moves <see cref="CourseBuilder.FullSpeed"/> units a second).
/// </summary>
public abstract record CourseRow(string Name, float At);
