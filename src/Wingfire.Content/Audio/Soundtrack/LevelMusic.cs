using System;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>
/// Which piece each level plays, and through which registry entry: levels 1 to 5 play theirs through
/// "MusicaLevel1" (the level sets the entry's clip, so whatever stops "MusicaLevel1" stops it), level 6
/// through its own "MusicaFase5_6". Each boss's arrival is marked by the warning sting.
/// </summary>
public static class LevelMusic
{
    public const string LevelEntry = "MusicaLevel1";
    public const string Level6Entry = "MusicaFase5_6";

    /// <summary>The sting played once as a boss comes in.</summary>
    public const string BossWarning = "BossWarning";

    // Level 1's piece is the entry's own clip; level 6's is the entry of its own.
    private static readonly string[] s_pieces = { LevelEntry, "Level2Shallows", "Level3Desert", "Level4Arctic", "Level5Volcano", Level6Entry };

    /// <summary>The name of level <paramref name="level"/>'s piece (1 to 6).</summary>
    public static string PieceOf(int level) =>
        level is >= 1 and <= 6 ? s_pieces[level - 1] : throw new ArgumentOutOfRangeException(nameof(level), level, "levels run from 1 to 6");

    /// <summary>The registry entry that plays level <paramref name="level"/>'s piece.</summary>
    public static string EntryOf(int level) => PieceOf(level) == Level6Entry ? Level6Entry : LevelEntry;
}
