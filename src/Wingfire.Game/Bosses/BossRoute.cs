using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The route steps the bosses and mini-bosses share. Each step is tested against the current
/// position and fires in every frame in which it holds; a missing waypoint leaves the target as it is.
/// </summary>
internal static class BossRoute
{
    /// <summary>Within reach of <paramref name="de"/>, the target becomes <paramref name="para"/>; true when it did.</summary>
    public static bool Segue(Transform transform, ref Vector3 alvo, Transform? de, Transform? para)
    {
        if (!BossRules.Em(transform, de)) return false;
        alvo = BossRules.Posicao(para, alvo);
        return true;
    }

    /// <summary>To and fro between two waypoints.</summary>
    public static void Vaivem(Transform transform, ref Vector3 alvo, Transform? a, Transform? b)
    {
        Segue(transform, ref alvo, a, b);
        Segue(transform, ref alvo, b, a);
    }

    /// <summary>Round three waypoints, back to the first.</summary>
    public static void Laco(Transform transform, ref Vector3 alvo, Transform? a, Transform? b, Transform? c)
    {
        Segue(transform, ref alvo, a, b);
        Segue(transform, ref alvo, b, c);
        Segue(transform, ref alvo, c, a);
    }

    /// <summary>Round four waypoints, back to the first.</summary>
    public static void Laco(Transform transform, ref Vector3 alvo, Transform? a, Transform? b, Transform? c, Transform? d)
    {
        Segue(transform, ref alvo, a, b);
        Segue(transform, ref alvo, b, c);
        Segue(transform, ref alvo, c, d);
        Segue(transform, ref alvo, d, a);
    }

    /// <summary>
    /// The first frame of the second stage heads for <paramref name="primeiro"/>; true in that frame only.
    /// </summary>
    public static bool EntraNoEstagio2(ref bool enterStage2, ref Vector3 alvo, Transform? primeiro)
    {
        if (enterStage2) return false;
        alvo = BossRules.Posicao(primeiro, alvo);
        enterStage2 = true;
        return true;
    }

    /// <summary>
    /// The first stop-zone contact starts stage 1 towards <paramref name="posicao1"/>; true on that
    /// contact only, later ones change nothing.
    /// </summary>
    public static bool PrimeiroToque(ref bool primeiroToque, ref bool stage1, ref Vector3 alvo, Transform? posicao1)
    {
        if (primeiroToque) return false;
        primeiroToque = true;
        stage1 = true;
        alvo = BossRules.Posicao(posicao1, alvo);
        return true;
    }
}
