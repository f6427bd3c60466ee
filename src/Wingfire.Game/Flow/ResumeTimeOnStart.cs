using Wingfire.Engine;

namespace Wingfire.Game.Flow;

/// <summary>
/// Sets the game's time running when its scene starts. The time scale outlives scene loads, and a
/// pause, game over or victory screen leaves it at 0; the scene that follows must set it back, or
/// nothing would move and no periodic save would run.
/// </summary>
public sealed class ResumeTimeOnStart : Behaviour
{
    protected override void Start() => Time.TimeScale = 1f;
}
