namespace Wingfire.Engine;

/// <summary>
/// Sees each frame's raw input right after the source filled it: a replay's recorder copies it, a
/// replay's player clears it and writes the recorded frame instead.
/// </summary>
internal interface IInputTap
{
    void AfterPoll(InputFrame frame, float unscaledDelta);
}
