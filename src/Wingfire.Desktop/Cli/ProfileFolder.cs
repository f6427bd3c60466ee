using System;
using System.IO;

namespace Wingfire.Desktop;

/// <summary>
/// Where the settings, log and leaderboard live: --profile, else on Windows %APPDATA%\wingfire, else
/// $XDG_DATA_HOME/wingfire, else $HOME/.local/share/wingfire.
/// </summary>
public static class ProfileFolder
{
    /// <summary>
    /// The profile folder, made if it is not there yet; null with the one line to print when it cannot
    /// be made. $HOME is taken as the player gave it: a home that does not exist is not replaced by
    /// another folder (the working folder, another user's home) without a word.
    /// </summary>
    public static string? Resolve(string? option, out string? problem)
    {
        problem = null;
        string folder;
        if (!string.IsNullOrWhiteSpace(option))
        {
            folder = Path.GetFullPath(option);
        }
        else if (OperatingSystem.IsWindows())
        {
            // %APPDATA% (the user's roaming application data); XDG_DATA_HOME and HOME are Linux's,
            // and under Wine they come along from the Linux side.
            string appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrWhiteSpace(appData) || !Path.IsPathRooted(appData))
            {
                problem = "wingfire: Windows names no application data folder (%APPDATA%) for this user, so there is no place for the profile (settings, progress, log); give one with --profile DIR";
                return null;
            }
            folder = Path.Combine(appData, "wingfire");
        }
        else if (Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { } xdg && !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            folder = Path.Combine(xdg, "wingfire");
        }
        else
        {
            string? home = Environment.GetEnvironmentVariable("HOME");
            if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
            if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home) || !Directory.Exists(home))
            {
                problem = $"wingfire: the home folder '{home}' does not exist, so there is no place for the profile (settings, progress, log); give one with --profile DIR, or set HOME or XDG_DATA_HOME";
                return null;
            }
            folder = Path.Combine(home, ".local", "share", "wingfire");
        }
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"wingfire: the profile folder '{folder}' cannot be made ({ex.Message}); give another one with --profile DIR";
            return null;
        }
        return folder;
    }
}
