namespace Wingfire.Game;

/// <summary>
/// Every tag that decides a contact, spelled once. Components compare other objects' tags against
/// these; templates and scenes set them. The spelling is the game's vocabulary, letter for letter.
/// </summary>
public static class Tags
{
    /// <summary>The player ship.</summary>
    public const string Player = "Player";

    /// <summary>The camera the game draws through.</summary>
    public const string MainCamera = "MainCamera";

    /// <summary>Enemy bodies: read by the ship and the player shots.</summary>
    public const string Enemy = "Enemy";

    /// <summary>Player shots: read by enemies, cannons, mini-bosses and bosses.</summary>
    public const string Tiro = "Tiro";

    /// <summary>The missile's blast (and the explosion on hit): kills ordinary enemies, clears enemy shots.</summary>
    public const string Missil = "Missil";

    /// <summary>Enemy shots and the fan weapon's bullets.</summary>
    public const string TiroInimigo = "TiroInimigo";

    /// <summary>The right wall of the play area.</summary>
    public const string LimiteDir = "LimiteDir";

    /// <summary>The left wall of the play area.</summary>
    public const string LimiteEsq = "LimiteEsq";

    /// <summary>The zone where a mini-boss arms.</summary>
    public const string LimiteBoss = "LimiteBoss";

    /// <summary>Persistent music objects that <c>DesativaSom</c> silences.</summary>
    public const string SoundToStop = "SoundToStop";

    /// <summary>Direction zones read by the first mini-boss.</summary>
    public const string Stop = "Stop";
    public const string Up = "Up";
    public const string UpRight = "UpRight";
    public const string UpLeft = "UpLeft";
    public const string Down = "Down";
    public const string DownRight = "DownRight";
    public const string DownLeft = "DownLeft";
    public const string Left = "Left";
    public const string Right = "Right";

    /// <summary>The revive trigger on the death flight's path (an object name, not a tag).</summary>
    public const string AlivePoint = "AlivePoint";
}
