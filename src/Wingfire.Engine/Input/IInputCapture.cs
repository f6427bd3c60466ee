namespace Wingfire.Engine;

/// <summary>
/// Something drawn over the whole game (a full-screen ad, the leaderboard screen) that takes the
/// pointer and the keys while it is up. It sees every raw frame, so it can tell a press that began
/// while it was up from a key or finger that was already down.
/// </summary>
internal interface IInputCapture
{
    /// <summary>Reads the raw frame; says what of it is the capture's, which the game must not see.</summary>
    CapturedInput Take(InputFrame raw, float realDelta);
}
