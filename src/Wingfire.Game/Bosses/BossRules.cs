using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What every mini-boss and boss shares: the damage a hit costs, the descent into view, the way to
/// a waypoint and the moment it counts as reached, and turning about the screen's normal.
/// </summary>
internal static class BossRules
{
    public const int DanoDoTiro = 1;
    public const int DanoDoMissil = 20;

    /// <summary>World units per second of the descent to the stop zone.</summary>
    public const float VelocidadeDeDescida = 1.5f;

    /// <summary>A waypoint is reached closer than this, in x and y only.</summary>
    public const float DistanciaDeChegada = 0.1f;

    public static readonly Vector2 Descida = new(0f, -VelocidadeDeDescida);

    /// <summary>Life taken by the contact with <paramref name="other"/>: a player shot, a missile's blast, or nothing.</summary>
    public static int Dano(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro)) return DanoDoTiro;
        if (other.CompareTag(Tags.Missil)) return DanoDoMissil;
        return 0;
    }

    /// <summary>Straight towards <paramref name="alvo"/> by at most <paramref name="speed"/> × this frame's time, never past it.</summary>
    public static void Viaja(Transform transform, Vector3 alvo, float speed) =>
        transform.Position = Vector3.MoveTowards(transform.Position, alvo, speed * Time.DeltaTime);

    /// <summary>True while <paramref name="transform"/> is within reach of <paramref name="waypoint"/> in x and y; false without a waypoint.</summary>
    public static bool Em(Transform transform, Transform? waypoint)
    {
        if (waypoint == null) return false;
        Vector3 a = transform.Position, b = waypoint.Position;
        float dx = a.X - b.X, dy = a.Y - b.Y;
        return dx * dx + dy * dy < DistanciaDeChegada * DistanciaDeChegada;
    }

    /// <summary>Where the waypoint stands, or <paramref name="atual"/> when there is none (the target stays).</summary>
    public static Vector3 Posicao(Transform? waypoint, Vector3 atual) => waypoint != null ? waypoint.Position : atual;

    /// <summary>Sets the rotation to <paramref name="graus"/> about the screen's normal (0 is upright).</summary>
    public static void Gira(Transform transform, float graus) => transform.Rotation = new Quaternion(graus);

    /// <summary>A copy of <paramref name="template"/> at <paramref name="ponto"/>; nothing without either.</summary>
    public static void Reforco(GameObject? template, Transform? ponto)
    {
        if (template != null && ponto != null) EngineObject.Instantiate(template, ponto.Position, Quaternion.Identity);
    }

    public static void Ativa(GameObject? go, bool ativo)
    {
        if (go != null) go.SetActive(ativo);
    }

    /// <summary>A pair of weapons switched together, <paramref name="a"/> first.</summary>
    public static void Ativa(GameObject? a, GameObject? b, bool ativos)
    {
        Ativa(a, ativos);
        Ativa(b, ativos);
    }
}
