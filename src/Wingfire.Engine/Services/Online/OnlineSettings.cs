using System;

namespace Wingfire.Engine;

/// <summary>
/// The player's online choices, kept in the settings store of the profile: whether the game uses
/// the leaderboard server (off until the player turns it on), the server's address, the player's
/// name, and the token the server gave that name. The token stays in the profile: nothing shows it
/// and nothing logs it. It belongs to one server and one name; changing either asks for a new one.
/// </summary>
public static class OnlineSettings
{
    public const string EnabledKey = "onlineEnabled";
    public const string ServerKey = "onlineServer";
    public const string NameKey = "onlineName";
    public const string TokenKey = "onlineToken";
    public const string TokenOwnerKey = "onlineTokenOwner";

    public const string DefaultServer = "http://127.0.0.1:5080";

    public const int NameMinLength = 3;
    public const int NameMaxLength = 16;
    public const int ServerMaxLength = 200;

    /// <summary>Whether <paramref name="key"/> is one of the online account's settings, which no replay records.</summary>
    public static bool IsAccountKey(string key) => key is EnabledKey or ServerKey or NameKey or TokenKey or TokenOwnerKey;

    public static bool IsEnabled(SettingsStore store) => store.GetInt(EnabledKey, 0) != 0;

    public static string Server(SettingsStore store) => store.GetString(ServerKey, DefaultServer);

    public static string Name(SettingsStore store) => store.GetString(NameKey, "");

    /// <summary>The token of the server and name set now, or "" when they have none yet.</summary>
    public static string Token(SettingsStore store) =>
        store.GetString(TokenOwnerKey, "") == Owner(Server(store), Name(store)) ? store.GetString(TokenKey, "") : "";

    /// <summary>Keeps a token the server gave <paramref name="name"/>, flushed at once: a registered name is not lost to a crash.</summary>
    public static void KeepToken(SettingsStore store, string server, string name, string token)
    {
        store.SetString(TokenKey, token);
        store.SetString(TokenOwnerKey, Owner(server, name));
        store.Flush();
    }

    /// <summary>Stores a choice and flushes at once, as the other settings do.</summary>
    public static void Set(SettingsStore store, string key, string value)
    {
        store.SetString(key, value);
        store.Flush();
    }

    public static void SetEnabled(SettingsStore store, bool on)
    {
        store.SetInt(EnabledKey, on ? 1 : 0);
        store.Flush();
    }

    // A name is kept whatever its case on the server, so the owner is told by the exact name typed.
    private static string Owner(string server, string name) => NormalServer(server) + "\n" + name;

    /// <summary>What is wrong with a player's name (the server's own rule), or null when it can be one.</summary>
    public static string? NameProblem(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length < NameMinLength || name.Length > NameMaxLength) return "a name has 3 to 16 characters";
        foreach (char ch in name)
        {
            if (!(char.IsLetterOrDigit(ch) || ch is ' ' or '-' or '_')) return "a name holds only letters, digits, spaces, '-' and '_'";
        }
        if (name[0] == ' ' || name[^1] == ' ') return "a name does not start or end with a space";
        return null;
    }

    /// <summary>The server's address as an absolute http(s) address with no trailing slash, or null when it is not one.</summary>
    public static Uri? ServerUri(string server)
    {
        ArgumentNullException.ThrowIfNull(server);
        string s = server.Trim();
        if (s.Length == 0 || s.Length > ServerMaxLength) return null;
        if (!s.Contains("://", StringComparison.Ordinal)) s = "http://" + s;
        if (!Uri.TryCreate(s, UriKind.Absolute, out Uri? uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return null;
        if (!string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment) || !string.IsNullOrEmpty(uri.UserInfo)) return null;
        return new Uri(uri.GetLeftPart(UriPartial.Path).TrimEnd('/') + "/");
    }

    private static string NormalServer(string server) => ServerUri(server)?.AbsoluteUri ?? server.Trim();
}
