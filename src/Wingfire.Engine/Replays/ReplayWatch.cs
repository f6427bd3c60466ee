namespace Wingfire.Engine;

/// <summary>
/// A value of the game's result that a replay must reproduce (the score, the lives, the frame of
/// the boss's death), checked every <paramref name="Interval"/> frames (1: every frame), on the
/// first frame and on the last.
/// </summary>
public readonly record struct ReplayWatch(string Name, int Interval)
{
    public bool IsDueAt(int frame, int lastFrame) => Interval <= 1 || frame == 1 || frame == lastFrame || frame % Interval == 0;
}
