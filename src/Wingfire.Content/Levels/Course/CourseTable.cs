using System.Collections.Generic;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// A level's course: its rows along a strip <see cref="Length"/> world units long. The table is data;
/// <see cref="CourseBuilder"/> turns it into zones, spawners, targets and bosses.
/// </summary>
public sealed record CourseTable(string Name, float Length, IReadOnlyList<CourseRow> Rows);
