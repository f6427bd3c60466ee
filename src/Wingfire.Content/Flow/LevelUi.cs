using Wingfire.Engine;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Flow;

/// <summary>The parts of the level interface that tests and the autoplay pilot reach for.</summary>
public sealed class LevelUi
{
    public required PauseButton PauseButton { get; init; }
    public required GameObject PauseScreen { get; init; }
    public required Button Resume { get; init; }
    public required Button PauseMenu { get; init; }
    public required Retry Retry { get; init; }
    public required Button RetryButton { get; init; }
    public required Button GameOverMenu { get; init; }
    public required GameObject VictoryScreen { get; init; }
    public Button? NextLevel { get; init; }
    public required TimelinePlayer Timeline { get; init; }
}
