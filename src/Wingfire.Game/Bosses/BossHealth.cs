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

    public const int LimiteDano2 = 224;

    /// <summary>At this health and below the boss fights its second stage.</summary>
    public const int LimiteEstagio2 = 149;

    public const int LimiteDano4 = 74;
    public const int LimiteFinal = 0;

    /// <summary>Sets the damage flags for <paramref name="health"/>; true when it is down to the second stage.</summary>
    public static bool Aplica(Animator? animator, int health)
    {
        if (health > LimiteDano2) return false;
        Flag(animator, Dano2);
        if (health > LimiteEstagio2) return false;
        Flag(animator, Dano3);
        if (health <= LimiteDano4)
        {
            Flag(animator, Dano4);
            if (health <= LimiteFinal) Flag(animator, DanoFinal);
        }
        return true;
    }

    private static void Flag(Animator? animator, string name)
    {
        if (animator != null) animator.SetBool(name, true);
    }
}
