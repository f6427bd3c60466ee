using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>Which table the leaderboard screen shows: the scores kept on this computer, or a level's board on the leaderboard server.</summary>
public enum LeaderboardView
{
    Local,
    Online,
}

/// <summary>
/// The desktop's leaderboard screen: the state the window draws over the game until the player
/// closes it. Its Local view is the scores kept on this computer; its Online view is a level's board
/// on the server and the player's uploads, fetched in the background when the view or the level
/// changes and again every <see cref="RefreshSeconds"/> while it is shown, so a run waiting to be
/// verified turns verified on screen.
/// </summary>
public sealed class LeaderboardScreen
{
    /// <summary>The levels the server keeps boards for (1 to 6).</summary>
    public const int OnlineLevels = 6;

    /// <summary>How often the Online view asks again while it is shown, in real seconds.</summary>
    public const float RefreshSeconds = 10f;

    private float _sinceFetch;

    public bool IsOpen { get; private set; }
    public string LeaderboardId { get; private set; } = "";
    public IReadOnlyList<LeaderboardEntry> Entries { get; private set; } = [];
    public LeaderboardView View { get; private set; } = LeaderboardView.Local;

    /// <summary>The level whose online board is shown, 1 to <see cref="OnlineLevels"/>; kept from one opening to the next.</summary>
    public int OnlineLevel { get; private set; } = 1;

    /// <summary>Where the Online view's data comes from (the services' <see cref="OnlineBoards"/>); null shows no Online view.</summary>
    internal Func<OnlineBoards>? Online { get; set; }

    /// <summary>The Online view's data, or null where the screen has none.</summary>
    public OnlineBoards? Boards => Online?.Invoke();

    public void Close()
    {
        IsOpen = false;
        LeaderboardId = "";
        Entries = [];
    }

    /// <summary>Shows the scores kept on this computer.</summary>
    public void ShowLocal() => View = LeaderboardView.Local;

    /// <summary>Shows the chosen level's online board, asked of the server now.</summary>
    public void ShowOnline()
    {
        if (Online is null) return;
        View = LeaderboardView.Online;
        Fetch();
    }

    /// <summary>Moves the Online view <paramref name="step"/> levels on, round from the last to the first, and asks for that board.</summary>
    public void ChangeLevel(int step)
    {
        if (View != LeaderboardView.Online) return;
        OnlineLevel = ((OnlineLevel - 1 + step) % OnlineLevels + OnlineLevels) % OnlineLevels + 1;
        Fetch();
    }

    internal void Open(string leaderboardId, IReadOnlyList<LeaderboardEntry> entries)
    {
        LeaderboardId = leaderboardId ?? throw new ArgumentNullException(nameof(leaderboardId));
        Entries = entries;
        IsOpen = true;
        if (View == LeaderboardView.Online) Fetch();
    }

    /// <summary>Counts the real time the Online view has been shown and asks again when it is due (never while a fetch is on its way).</summary>
    internal void Advance(float realSeconds)
    {
        if (!IsOpen || View != LeaderboardView.Online) return;
        OnlineBoards? boards = Boards;
        if (boards is null || boards.State == OnlineState.Working) return;
        _sinceFetch += realSeconds;
        if (_sinceFetch >= RefreshSeconds) Fetch();
    }

    private void Fetch()
    {
        _sinceFetch = 0f;
        Boards?.Fetch(OnlineLevel);
    }
}
