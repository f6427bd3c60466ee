namespace Wingfire.Engine;

/// <summary>Where input comes from: the desktop's mouse, keyboard and pad, or a test's script.</summary>
public interface IInputSource
{
    /// <summary>Fills the frame's raw state (the frame arrives cleared).</summary>
    void Poll(InputFrame frame);
}
