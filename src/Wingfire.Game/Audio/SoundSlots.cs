namespace Wingfire.Game.Audio;

/// <summary>
/// The registry positions that callers reach by index rather than by name. Whoever fills
/// <see cref="AudioManager.sons"/> must put these entries at these positions.
/// </summary>
public static class SoundSlots
{
    /// <summary>The registry holds at least this many entries.</summary>
    public const int MinimumCount = 16;

    public const int FirstExplosion = 1;
    public const int Tiro = 6;
    public const int SecondExplosion = 9;
    public const int ThirdExplosion = 10;
    public const int FourthExplosion = 11;
    public const int MusicaFase5_6 = 13;
    public const int MusicaBossFinal = 15;
}
