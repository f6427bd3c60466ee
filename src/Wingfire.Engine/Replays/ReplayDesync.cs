namespace Wingfire.Engine;

/// <summary>The first place a playback parts from its recording: the frame of the level run (from 1) and what differs.</summary>
public sealed record ReplayDesync(int Frame, string What)
{
    public override string ToString() => $"frame {Frame}: {What}";
}
