using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What every mini-boss and boss shares beyond its body: the damage a hit costs, the reinforcements
/// it calls in and the weapons it switches.
/// </summary>
internal static class BossRules
{
    public const int ShotDamage = 1;
    public const int MissileDamage = 20;

    /// <summary>Life taken by the contact with <paramref name="other"/>: a player shot, a missile's blast, or nothing.</summary>
    public static int Damage(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro)) return ShotDamage;
        if (other.CompareTag(Tags.Missil)) return MissileDamage;
        return 0;
    }

    /// <summary>A copy of <paramref name="template"/> at <paramref name="point"/>; nothing without either.</summary>
    public static void SpawnAt(GameObject? template, Transform? point)
    {
        if (template != null && point != null) EngineObject.Instantiate(template, point.Position, Quaternion.Identity);
    }

    public static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    /// <summary>A pair of weapons switched together, <paramref name="a"/> first.</summary>
    public static void SetActive(GameObject? a, GameObject? b, bool active)
    {
        SetActive(a, active);
        SetActive(b, active);
    }
}
