using System;

namespace Wingfire.Engine;

/// <summary>One line of a leaderboard: who, how many points, when (UTC), and the ship flown ("" when not known).</summary>
public readonly record struct LeaderboardEntry(string Player, long Score, DateTime Utc, string Ship = "");
