using Wingfire.Engine;

namespace Wingfire.Game.Enemies;

/// <summary>
/// What the ground guns share: the explosion they leave where they stood (gone 0.5 s later) and the
/// explosion sound, with the object out of play. They pay no points and drop nothing.
/// </summary>
public abstract class GroundGun : Behaviour
{
    private const float EffectDuration = 0.5f;

    public GameObject? efeito;
    public GameObject? hitEffect;

    /// <summary>Out of play, the sound, and the explosion where it stood.</summary>
    private protected void BlowUp()
    {
        GameObject.SetActive(false);
        TocaExplosao();
        efeito = hitEffect != null ? Instantiate(hitEffect, Transform.Position, Quaternion.Identity) : null;
        Destroy(efeito, EffectDuration);
    }

    public void TocaExplosao() => ExplosionChannels.TocaExplosao();
}
