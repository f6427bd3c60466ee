using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// One of level 4's linked pair of mini-bosses. The primary member owns the pair's life and copies
/// it into its partner every frame; a hit on the secondary also costs the primary (1 for a shot,
/// 30 for a missile). Stage 1 shuttles between two waypoints, the members turned opposite ways;
/// at 75 the pair climbs, halves its speed and loops four waypoints with the stage-2 weapon. At 0
/// the member whose frame comes first blows its partner up with it and scores for the pair.
/// </summary>
public class MiniBossFase4 : Behaviour
{
    public const int LimiteEstagio2 = 75;

    /// <summary>A missile on the secondary costs the primary this much.</summary>
    public const int DanoDoMissilNoParceiro = 30;

    public GameObject? armaNormal;
    public GameObject? armaNormal2;
    public GameObject? armaNormal3;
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
    public Transform? posicao1Stage2;
    public Transform? posicao2Stage2;
    public Transform? posicao3Stage2;
    public Transform? posicao4Stage2;
    public Transform? posicaoCima;
    public bool primeiroToque;
    public bool move;
    public bool enterStage2;
    public int pontosInCombo;
    public bool right;
    public bool subiu;
    public StopParallax? stopParallax;
    public GameObject? Trigger;
    public MiniBossFase4? outroMiniBoss;
    public bool miniBoss2;

    protected override void OnEnable()
    {
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
    }

    protected override void Start()
    {
        rb2d = MiniBossSteps.Prepara(this, speed, pontos, out speed2, out player, out pontosInCombo);
        MiniBossSteps.Parte(Transform, posicao1, out alvoAtual, out move, out stage1);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro))
        {
            vidas -= BossRules.DanoDoTiro;
            if (miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas -= BossRules.DanoDoTiro;
        }
        if (other.CompareTag(Tags.Missil))
        {
            vidas -= BossRules.DanoDoMissil;
            if (miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas -= DanoDoMissilNoParceiro;
        }
    }

    protected override void Update()
    {
        // The primary's life is the pair's life.
        if (!miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas = vidas;

        if (move) BossRules.Viaja(Transform, alvoAtual, speed);

        if (stage1)
        {
            BossRules.Ativa(armaNormal, armaNormal2, true);
            BossRules.Ativa(armaNormal3, false);
            Estagio1();
        }
        else if (stage2)
        {
            BossRoute.EntraNoEstagio2(ref enterStage2, ref alvoAtual, right ? posicao2 : posicao1);
            BossRules.Ativa(armaNormal, armaNormal2, false);
            BossRules.Ativa(armaNormal3, true);
            Estagio2();
        }

        MiniBossSteps.Estagio(vidas, LimiteEstagio2, ref stage1, ref stage2);
        if (vidas <= 0) Morre();
    }

    // The two members turn opposite ways at the same ends of their shuttles.
    private void Estagio1()
    {
        if (BossRoute.Segue(Transform, ref alvoAtual, posicao1, posicao2)) MiniBossSteps.Vira(Transform, ref right, !miniBoss2);
        if (BossRoute.Segue(Transform, ref alvoAtual, posicao2, posicao1)) MiniBossSteps.Vira(Transform, ref right, miniBoss2);
    }

    private void Estagio2()
    {
        if (BossRules.Em(Transform, posicao1) || BossRules.Em(Transform, posicao2)) alvoAtual = BossRules.Posicao(posicaoCima, alvoAtual);
        MiniBossSteps.Sobe(Transform, posicaoCima, posicao1Stage2, ref alvoAtual, ref speed, speed2, ref subiu);
        if (subiu) BossRoute.Laco(Transform, ref alvoAtual, posicao1Stage2, posicao2Stage2, posicao3Stage2, posicao4Stage2);
    }

    // The partner destroyed here gets no frame step of its own, so the pair scores once.
    private void Morre()
    {
        MiniBossFase4? parceiro = outroMiniBoss;
        if (parceiro != null)
        {
            if (hitEffect != null)
            {
                GameObject explosao = Instantiate(hitEffect, parceiro.Transform.Position, Quaternion.Identity);
                Destroy(explosao, MiniBossDeath.Remocao);
            }
            Destroy(parceiro.GameObject);
        }
        efeito = MiniBossDeath.Morre(this, Trigger, stopParallax, hitEffect, player, pontos, pontosInCombo);
    }
}
