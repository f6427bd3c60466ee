using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The health thresholds of every boss. They are absolute values, not shares of the starting
/// health, and their flags are only ever set, never cleared.
/// </summary>
internal static class BossHealth
{
    public const string Dano2 = "Dano2";
    public const string Dano3 = "Dano3";
    public const string Dano4 = "Dano4";
    public const string DanoFinal = "DanoFinal";

    public const int Damage2Threshold = 224;

    /// <summary>At this health and below the boss fights its second stage.</summary>
    public const int Stage2Threshold = 149;

    public const int Damage4Threshold = 74;
    public const int FinalThreshold = 0;

    /// <summary>Sets the damage flags for <paramref name="health"/>; true when it is down to the second stage.</summary>
    public static bool Apply(Animator? animator, int health)
    {
        if (health > Damage2Threshold) return false;
        Flag(animator, Dano2);
        if (health > Stage2Threshold) return false;
        Flag(animator, Dano3);
        if (health <= Damage4Threshold)
        {
            Flag(animator, Dano4);
            if (health <= FinalThreshold) Flag(animator, DanoFinal);
        }
        return true;
    }

    private static void Flag(Animator? animator, string name)
    {
        if (animator != null) animator.SetBool(name, true);
    }
}
