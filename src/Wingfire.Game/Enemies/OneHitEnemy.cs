using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Enemies;

/// <summary>
/// What the two light enemies share: a straight flight set every physics step, and death at the
/// first player shot (missiles and ramming cost them nothing) with an explosion, a named sound and
/// the kill award. They have no life, no pattern and no drop.
/// </summary>
public abstract class OneHitEnemy : Behaviour
{
    private const float EffectDuration = 0.5f;

    public Rigidbody2D? rb2d;
    public float speed;
    public GameObject? efeito;
    public GameObject? hitEffect;
    public JogadorPontos? player;
    public int pontos;
    public int pontosInCombo;

    /// <summary>The velocity of this kind at <see cref="speed"/>.</summary>
    protected abstract Vector2 Velocity { get; }

    /// <summary>The registry name of this kind's explosion.</summary>
    protected abstract string DeathSound { get; }

    protected override void Start()
    {
        rb2d = GetComponent<Rigidbody2D>();
        player = FindObjectOfType<JogadorPontos>();
        pontosInCombo = 2 * pontos;
    }

    protected override void FixedUpdate()
    {
        if (rb2d != null) rb2d.Velocity = Velocity;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (!other.CompareTag(Tags.Tiro)) return;
        LevelRun.Kill(GameObject);
        efeito = hitEffect != null ? Instantiate(hitEffect, Transform.Position, Quaternion.Identity) : null;
        GameObject.SetActive(false);
        AudioManager? registro = AudioManager.Instance;
        if (registro != null) registro.Play(DeathSound);
        Destroy(efeito, EffectDuration);
        KillAward.Give(player, pontos, pontosInCombo);
    }
}
