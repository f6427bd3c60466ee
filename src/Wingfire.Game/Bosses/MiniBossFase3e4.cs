using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The mini-boss of level 3. Stage 1 loops four waypoints with its two regular weapons, turned to
/// the side of its travel; at 74 lives it heads back to the nearer end of the loop, climbs to the
/// high waypoint, halves its speed and shuttles between two waypoints firing its fan weapon.
/// </summary>
public class MiniBossFase3e4 : Behaviour
{
    public const int LimiteEstagio2 = 74;

    public GameObject? armaNormal;
    public GameObject? armaNormal2;
    public GameObject? armaBulletHell;
    public Rigidbody2D? rb2d;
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
    public Transform? posicaoCima;
    public bool primeiroToque;
    public bool move;
    public bool enterStage2;
    public int pontosInCombo;
    public bool right;
    public bool subiu;
    public StopParallax? stopParallax;
    public GameObject? Trigger;

    protected override void OnEnable()
    {
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
    }

    protected override void Start()
    {
        rb2d = MiniBossSteps.Prepara(this, speed, pontos, out speed2, out player, out pontosInCombo);
        MiniBossSteps.Parte(Transform, posicao1, out alvoAtual, out move, out stage1);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => vidas -= BossRules.Dano(other);

    protected override void Update()
    {
        if (move) BossRules.Viaja(Transform, alvoAtual, speed);

        if (stage1)
        {
            BossRules.Ativa(armaNormal, armaNormal2, true);
            Estagio1();
        }
        else if (stage2)
        {
            BossRoute.EntraNoEstagio2(ref enterStage2, ref alvoAtual, right ? posicao4 : posicao1);
            BossRules.Ativa(armaNormal, armaNormal2, false);
            BossRules.Ativa(armaBulletHell, true);
            Estagio2();
        }

        MiniBossSteps.Estagio(vidas, LimiteEstagio2, ref stage1, ref stage2);
        if (vidas < 0) efeito = MiniBossDeath.Morre(this, Trigger, stopParallax, hitEffect, player, pontos, pontosInCombo);
    }

    // Each rule is tested against the current position and fires in every frame in which it holds.
    private void Estagio1()
    {
        if (BossRoute.Segue(Transform, ref alvoAtual, posicao1, posicao2)) MiniBossSteps.Vira(Transform, ref right, true);
        BossRoute.Segue(Transform, ref alvoAtual, posicao2, posicao3);
        if (BossRoute.Segue(Transform, ref alvoAtual, posicao3, posicao4)) MiniBossSteps.Vira(Transform, ref right, false);
        BossRoute.Segue(Transform, ref alvoAtual, posicao4, posicao1);
    }

    private void Estagio2()
    {
        BossRoute.Segue(Transform, ref alvoAtual, posicao1, posicaoCima);
        BossRoute.Segue(Transform, ref alvoAtual, posicao4, posicaoCima);
        MiniBossSteps.Sobe(Transform, posicaoCima, posicao1Stage2, ref alvoAtual, ref speed, speed2, ref subiu);
        // Before the climb the shuttle's waypoints mean nothing.
        if (subiu) BossRoute.Vaivem(Transform, ref alvoAtual, posicao1Stage2, posicao2Stage2);
    }
}
