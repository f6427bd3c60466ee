using System.Collections.Concurrent;
using Wingfire.Content.Art;
using Wingfire.Engine;

namespace Wingfire.Content.Bosses;

/// <summary>
/// A boss's animation set: intact, then the three damage looks (flickering fires), reached by the
/// flags "Dano2", "Dano3" and "Dano4" one after the other, and from any of them "DanoFinal" plays
/// the death: blasts spread over the hull (explosion sounds on the way) and, as it whites out,
/// the animation calls <c>Morrer</c>. One set per design, shared by every copy.
/// </summary>
public static class BossLooks
{
    public const string Dano2 = "Dano2";
    public const string Dano3 = "Dano3";
    public const string Dano4 = "Dano4";
    public const string DanoFinal = "DanoFinal";

    public const string Intact = "Intacto";
    public const string Final = "Final";

    /// <summary>The method the last moment of the death calls.</summary>
    public const string Morrer = "Morrer";

    /// <summary>The method the death's blasts call for their sound.</summary>
    public const string TocaExplosao = "TocaExplosao";

    public const float FlickerRate = 7f;
    public const float DeathRate = 8f;

    /// <summary>Seconds from "DanoFinal" to the call of <see cref="Morrer"/>.</summary>
    public static float DeathLength => BossArt.DeathFrames / DeathRate * MorrerAt;

    private const float MorrerAt = 0.95f;

    private static readonly ConcurrentDictionary<string, AnimatorController> s_sets = new();

    public static AnimatorController For(string design) => s_sets.GetOrAdd(design, Build);

    private static AnimatorController Build(string design)
    {
        var c = new AnimatorController("Boss_" + design);
        c.AddBool(Dano2);
        c.AddBool(Dano3);
        c.AddBool(Dano4);
        c.AddBool(DanoFinal);
        c.AddState(Intact, AnimationClip.Still(design, SpriteLibrary.Get(BossArt.Intact(design))));
        string[] looks = [Dano2, Dano3, Dano4];
        for (int look = 1; look <= BossArt.DamageLooks; look++)
        {
            var frames = new Sprite[BossArt.FlickerFrames];
            for (int f = 0; f < frames.Length; f++) frames[f] = SpriteLibrary.Get(BossArt.Damaged(design, look, f));
            c.AddState(looks[look - 1], new AnimationClip(design + looks[look - 1], frames, FlickerRate, true));
        }
        var death = new Sprite[BossArt.DeathFrames];
        for (int f = 0; f < death.Length; f++) death[f] = SpriteLibrary.Get(BossArt.Death(design, f));
        c.AddState(Final, new AnimationClip(design + Final, death, DeathRate, false))
            .AddEventAtFrame(1, TocaExplosao)
            .AddEventAtFrame(3, TocaExplosao)
            .AddEvent(MorrerAt, Morrer);

        c.AddTransition(Intact, Dano2).When(Dano2);
        c.AddTransition(Dano2, Dano3).When(Dano3);
        c.AddTransition(Dano3, Dano4).When(Dano4);
        // The death comes from wherever the looks are: a missile may take the last health in one go.
        c.AddAnyStateTransition(Final).When(DanoFinal);
        c.DefaultState = Intact;
        return c;
    }
}
