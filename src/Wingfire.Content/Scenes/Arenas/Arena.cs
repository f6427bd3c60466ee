using Wingfire.Content.Player;
using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>A boss arena as built: the ship with its interface, the sea's speed control, the boss's health bar and label.</summary>
public sealed class Arena
{
    public required string Name { get; init; }
    public required PlayerRig Rig { get; init; }
    public required StopParallax StopParallax { get; init; }
    public required Slider HealthBar { get; init; }
    public required Text BossLabel { get; init; }
    public required GameObject Victory { get; init; }
    public required GameObject Banner { get; init; }
}
