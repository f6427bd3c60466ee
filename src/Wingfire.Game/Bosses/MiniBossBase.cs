using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What every mini-boss is made of: the fields its designers set and its death reads (one copy
/// each, named as the game's documents name them), the start-up (its body, the ship's score, its
/// combo award of twice its points) and the death they all share.
/// </summary>
public abstract class MiniBossBase : Behaviour
{
    public float speed;
    public Rigidbody2D rb2d = null!;
    public int vidas;
    public GameObject? efeito;
    public GameObject? hitEffect;
    public JogadorPontos? player;
    public int pontos;
    public int pontosInCombo;
    public StopParallax? stopParallax;
    public GameObject? Trigger;

    protected override void Start()
    {
        rb2d = GetComponent<Rigidbody2D>()!;
        player = FindObjectOfType<JogadorPontos>();
        pontosInCombo = 2 * pontos;
    }

    /// <summary>The shared death: the follow-up object on, the background faster again, the explosion, the kill award.</summary>
    private protected virtual void Die() => efeito = MiniBossDeath.Die(this, Trigger, stopParallax, hitEffect, player, pontos, pontosInCombo);
}
