using Wingfire.Engine;

namespace Wingfire.Game.Player;

/// <summary>
/// The explosion set off where the ship is hit, with the shop's explosion-on-hit upgrade: as soon as
/// the copy exists it shows its effect, keeps its blast area live for 1 s, sounds, and switches
/// itself off. Copies end deactivated, not destroyed.
/// </summary>
public class ExplosaoHit : Behaviour
{
    private const float EffectDelay = 0.5f;
    private const float ExplosionDuration = 1f;

    public CircleCollider2D? collider;
    public ExplosaoHit? explosaoHit;
    public GameObject? efeito;
    public GameObject hitEffect = null!;

    protected override void Awake() => AtivaExplosao();

    protected override void Start()
    {
        explosaoHit = GetComponent<ExplosaoHit>();
        // Stryker disable once all : this is the component itself, which is running its own Start and so is enabled already
        if (explosaoHit != null) explosaoHit.Enabled = true;
    }

    public void AtivaExplosao()
    {
        efeito = Instantiate(hitEffect, Transform.Position, Quaternion.Identity);
        Destroy(efeito, EffectDelay);
        if (collider != null) collider.Enabled = true;
        TocaExplosao();
        Invoke(nameof(Destruir), ExplosionDuration);
    }

    public void Destruir()
    {
        GameObject.SetActive(false);
        if (collider != null) collider.Enabled = false;
    }

    public void TocaExplosao() => SoundChannels.TocaExplosao();
}
