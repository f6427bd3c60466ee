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
        speed2 = speed * 0.5f;
        rb2d = GetComponent<Rigidbody2D>();
        player = FindObjectOfType<JogadorPontos>();
        pontosInCombo = 2 * pontos;
        alvoAtual = BossRules.Posicao(posicao1, Transform.Position);
        move = true;
        stage1 = true;
    }

    protected override void OnTriggerEnter2D(Collider2D other) => vidas -= BossRules.Dano(other);

    protected override void Update()
    {
        if (move) BossRules.Viaja(Transform, alvoAtual, speed);

        if (stage1)
        {
            BossRules.Ativa(armaNormal, true);
            BossRules.Ativa(armaNormal2, true);
            Estagio1();
        }
        else if (stage2)
        {
            if (!enterStage2)
            {
                alvoAtual = BossRules.Posicao(right ? posicao4 : posicao1, alvoAtual);
                enterStage2 = true;
            }
            BossRules.Ativa(armaNormal, false);
            BossRules.Ativa(armaNormal2, false);
            BossRules.Ativa(armaBulletHell, true);
            Estagio2();
        }

        if (vidas <= LimiteEstagio2)
        {
            stage1 = false;
            stage2 = true;
        }
        if (vidas < 0)
        {
            efeito = MiniBossDeath.Morre(this, Trigger, stopParallax, hitEffect);
            MiniBossDeath.Pontua(player, pontos, pontosInCombo);
        }
    }

    // Each rule is tested against the current position and fires in every frame in which it holds.
    private void Estagio1()
    {
        if (BossRules.Em(Transform, posicao1))
        {
            right = true;
            BossRules.Gira(Transform, 90f);
            alvoAtual = BossRules.Posicao(posicao2, alvoAtual);
        }
        if (BossRules.Em(Transform, posicao2)) alvoAtual = BossRules.Posicao(posicao3, alvoAtual);
        if (BossRules.Em(Transform, posicao3))
        {
            right = false;
            BossRules.Gira(Transform, -90f);
            alvoAtual = BossRules.Posicao(posicao4, alvoAtual);
        }
        if (BossRules.Em(Transform, posicao4)) alvoAtual = BossRules.Posicao(posicao1, alvoAtual);
    }

    private void Estagio2()
    {
        if (BossRules.Em(Transform, posicao1)) alvoAtual = BossRules.Posicao(posicaoCima, alvoAtual);
        if (BossRules.Em(Transform, posicao4)) alvoAtual = BossRules.Posicao(posicaoCima, alvoAtual);
        if (BossRules.Em(Transform, posicaoCima))
        {
            speed = speed2;
            BossRules.Gira(Transform, 0f);
            subiu = true;
            alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
        }
        // Before the climb the shuttle's waypoints mean nothing.
        if (subiu && BossRules.Em(Transform, posicao1Stage2)) alvoAtual = BossRules.Posicao(posicao2Stage2, alvoAtual);
        if (subiu && BossRules.Em(Transform, posicao2Stage2)) alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
    }
}
