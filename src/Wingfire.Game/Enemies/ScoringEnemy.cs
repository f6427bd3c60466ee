using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Enemies;

/// <summary>
/// What every flying enemy that pays the kill award is made of: its body and speed, the explosion
/// it leaves (gone 0.5 s later), and its points, doubled during the player's combo. The fields are
/// the designers' and stay public, one copy each.
/// </summary>
public abstract class ScoringEnemy : Behaviour
{
    private const float EffectDuration = 0.5f;

    public Rigidbody2D? rb2d;
    public float speed;
    public GameObject? efeito;
    public GameObject? hitEffect;
    public JogadorPontos? player;
    public int pontos;
    public int pontosInCombo;

    protected override void Start()
    {
        rb2d = GetComponent<Rigidbody2D>();
        player = FindObjectOfType<JogadorPontos>();
        pontosInCombo = 2 * pontos;
    }

    /// <summary>The explosion where the enemy is, if it has one.</summary>
    private protected void Explode() => efeito = hitEffect != null ? Instantiate(hitEffect, Transform.Position, Quaternion.Identity) : null;

    /// <summary>The explosion goes after its delay.</summary>
    private protected void ClearExplosion() => Destroy(efeito, EffectDuration);

    private protected void GiveKillAward() => KillAward.Give(player, pontos, pontosInCombo);
}
