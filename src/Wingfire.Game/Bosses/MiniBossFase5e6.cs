using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The mini-boss of levels 5 and 6: it descends at 1.5 units a second to its stop zone (layer 12),
/// loops four waypoints with its regular weapons, and from 74 lives loops four more at half speed
/// firing its fan weapon. Hits count from the start, also on the way down; every contact slows the
/// background.
/// </summary>
public class MiniBossFase5e6 : Behaviour
{
    public const int LimiteEstagio2 = 74;

    public GameObject? armaNormal;
    public GameObject? armaNormal2;
    public GameObject? armaBulletHell;
    public Rigidbody2D rb2d = null!;
    public int vidas;
    public GameObject? efeito;
    public GameObject? hitEffect;
    public Vector3 alvoAtual;
    public bool stage1;
    public bool stage2;
    public JogadorPontos? player;
    public int pontos;
    public float speed;
    public float speed2;
    public Transform? posicao1;
    public Transform? posicao2;
    public Transform? posicao3;
    public Transform? posicao4;
    public Transform? posicao1Stage2;
    public Transform? posicao2Stage2;
    public Transform? posicao3Stage2;
    public Transform? posicao4Stage2;
    public bool primeiroToque;
    public bool move;
    public bool enterStage2;
    public int pontosInCombo;
    public StopParallax? stopParallax;
    public GameObject? Trigger;

    protected override void Start()
    {
        rb2d = MiniBossSteps.Prepara(this, speed, pontos, out speed2, out player, out pontosInCombo)!;
        rb2d.Velocity = BossRules.Descida;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        vidas -= BossRules.Dano(other);
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
        if (other.GameObject.Layer != Layers.BossStop) return;
        rb2d.Velocity = Vector2.Zero;
        move = true;
        BossRoute.PrimeiroToque(ref primeiroToque, ref stage1, ref alvoAtual, posicao1);
    }

    protected override void Update()
    {
        if (move) BossRules.Viaja(Transform, alvoAtual, speed);

        if (stage1)
        {
            BossRules.Ativa(armaNormal, armaNormal2, true);
            BossRoute.Laco(Transform, ref alvoAtual, posicao1, posicao2, posicao3, posicao4);
        }
        else if (stage2)
        {
            BossRoute.EntraNoEstagio2(ref enterStage2, ref alvoAtual, posicao1Stage2);
            BossRules.Ativa(armaNormal, armaNormal2, false);
            BossRules.Ativa(armaBulletHell, true);
            speed = speed2;
            BossRoute.Laco(Transform, ref alvoAtual, posicao1Stage2, posicao2Stage2, posicao3Stage2, posicao4Stage2);
        }

        MiniBossSteps.Estagio(vidas, LimiteEstagio2, ref stage1, ref stage2);
        if (vidas < 0) efeito = MiniBossDeath.Morre(this, Trigger, stopParallax, hitEffect, player, pontos, pontosInCombo);
    }
}
