using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
namespace Wingfire.Content.Levels;

/// <summary>A level as authored: its number (1 to 6), its course table and its look.</summary>
public sealed record LevelDefinition(int Number, CourseTable Course, LevelLook Look);
