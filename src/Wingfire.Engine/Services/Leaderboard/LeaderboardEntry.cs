using System;

namespace Wingfire.Engine;

/// <summary>One line of a leaderboard: who, how many points, and when (UTC).</summary>
public readonly record struct LeaderboardEntry(string Player, long Score, DateTime Utc);
