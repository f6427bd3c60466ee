using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Level;

namespace Wingfire.Game.Enemies;

/// <summary>
/// What the two light enemies share: a straight flight set every physics step, and death at the
/// first player shot (missiles and ramming cost them nothing) with an explosion, a named sound and
/// the kill award. They have no life, no pattern and no drop.
/// </summary>
public abstract class OneHitEnemy : ScoringEnemy
{
    /// <summary>The velocity of this kind at <see cref="speed"/>.</summary>
    protected abstract Vector2 Velocity { get; }

    /// <summary>The registry name of this kind's explosion.</summary>
    protected abstract string DeathSound { get; }

    protected override void FixedUpdate()
    {
        if (rb2d != null) rb2d.Velocity = Velocity;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Tiro)) return;
        LevelRun.Kill(GameObject);
        Explode();
        GameObject.SetActive(false);
        AudioManager? registro = AudioManager.Instance;
        if (registro != null) registro.Play(DeathSound);
        ClearExplosion();
        GiveKillAward();
    }
}
