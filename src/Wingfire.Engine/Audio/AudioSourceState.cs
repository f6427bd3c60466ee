/*
 * Playback states of an AudioSource; its Advance moves time only while Playing.
 */
namespace Wingfire.Engine;

public enum AudioSourceState
{
    Stopped,
    Playing,
    Paused,
}
