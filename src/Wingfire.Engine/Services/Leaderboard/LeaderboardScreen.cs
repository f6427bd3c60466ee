using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>The desktop's leaderboard screen: the state the window draws over the game until the player closes it.</summary>
public sealed class LeaderboardScreen
{
    public bool IsOpen { get; private set; }
    public string LeaderboardId { get; private set; } = "";
    public IReadOnlyList<LeaderboardEntry> Entries { get; private set; } = [];

    public void Close()
    {
        IsOpen = false;
        LeaderboardId = "";
        Entries = [];
    }

    internal void Open(string leaderboardId, IReadOnlyList<LeaderboardEntry> entries)
    {
        LeaderboardId = leaderboardId ?? throw new ArgumentNullException(nameof(leaderboardId));
        Entries = entries;
        IsOpen = true;
    }
}
