namespace Wingfire.Engine;

/// <summary>Where the player's online sign-in stands, as the settings' status line tells it.</summary>
public enum OnlineState
{
    /// <summary>Online is turned off: the game keeps to the local board.</summary>
    Off,

    /// <summary>A request to the server is on its way.</summary>
    Working,

    /// <summary>The server answered and the profile holds its token for this name.</summary>
    SignedIn,

    /// <summary>The name typed cannot be a player's name (3 to 16 letters, digits, spaces, '-', '_').</summary>
    BadName,

    /// <summary>The server address typed is not an http or https address.</summary>
    BadAddress,

    /// <summary>Another player has the name.</summary>
    NameTaken,

    /// <summary>The server turned the request away for now (too many requests).</summary>
    Busy,

    /// <summary>No answer: the server is down, unreachable or too slow.</summary>
    Unreachable,

    /// <summary>Something answered, but not as the leaderboard server does.</summary>
    Garbage,

    /// <summary>The server refused the name or the token.</summary>
    Refused,
}
