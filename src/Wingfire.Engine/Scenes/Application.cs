namespace Wingfire.Engine;

/// <summary>Static view of the run: quitting and the profile folder.</summary>
public static class Application
{
    /// <summary>Ends the run after this frame; every live component gets OnApplicationQuit first.</summary>
    public static void Quit() => Runtime.Current.RequestQuit();

    public static bool IsQuitting => Runtime.Current.QuitRequested;

    /// <summary>The profile folder (settings, log, leaderboard), or "" for a run without one.</summary>
    public static string PersistentDataPath => Runtime.Current.ProfileFolder ?? "";
}
