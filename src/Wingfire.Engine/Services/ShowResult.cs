namespace Wingfire.Engine.Services;

/// <summary>How a video ad ended.</summary>
public enum ShowResult
{
    Failed,
    Skipped,
    Finished,
}
