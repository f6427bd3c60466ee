/*
 * Only Playing advances a TimelinePlayer; pausing keeps its time, stopping resets it.
 */
namespace Wingfire.Engine;

public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}
