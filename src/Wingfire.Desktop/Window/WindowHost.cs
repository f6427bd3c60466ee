using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>The game in a desktop window.</summary>
public static class WindowHost
{
    public static int Run(Runtime runtime, GameOptions options, RunStats stats)
    {
        runtime.Log.Error("the desktop window is not part of this build yet; use --headless");
        return GameLauncher.ExitFailed;
    }
}
