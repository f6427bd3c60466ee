using Wingfire.Content.Flow;
using Wingfire.Content.Levels.Course;
using Wingfire.Content.Levels.Look;
using Wingfire.Content.Player;

namespace Wingfire.Content.Levels;

/// <summary>A level scene as built: its definition, the ship, the level interface, the background and the course.</summary>
public sealed class BuiltLevel
{
    public required LevelDefinition Definition { get; init; }
    public required PlayerRig Rig { get; init; }
    public required LevelUi Ui { get; init; }
    public required OceanBackgroundParts Background { get; init; }
    public required BuiltCourse Course { get; init; }
}
