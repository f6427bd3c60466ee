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
public class MiniBossFase4 : Behaviour, IBoss
{
    public const int Stage2Threshold = 75;

    /// <summary>A missile on the secondary costs the primary this much.</summary>
    public const int MissileDamageToPartner = 30;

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

    private readonly BossBody _body;
    private WaypointRoute _shuttle = null!;
    private ClimbRoute _climb = null!;

    public MiniBossFase4() => _body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref stage1, ref stage2, speed, vidas, rb2d);

    protected override void OnEnable()
    {
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
    }

    protected override void Start()
    {
        (rb2d, player, pontosInCombo, speed2) = MiniBossParts.Find(this, pontos, speed);
        _body.SetOff(posicao1);
        _shuttle = WaypointRoute.Loop(_body, FaceTheTravel, posicao1, posicao2);
        _climb = new ClimbRoute(_body, posicaoCima, posicao1, posicao2, Climbed, () => subiu,
            posicao1Stage2, posicao2Stage2, posicao3Stage2, posicao4Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro))
        {
            vidas -= BossRules.ShotDamage;
            if (miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas -= BossRules.ShotDamage;
        }
        if (other.CompareTag(Tags.Missil))
        {
            vidas -= BossRules.MissileDamage;
            if (miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas -= MissileDamageToPartner;
        }
    }

    protected override void Update()
    {
        // The primary's life is the pair's life.
        if (!miniBoss2 && outroMiniBoss != null) outroMiniBoss.vidas = vidas;

        _body.Travel();

        if (stage1)
        {
            BossRules.SetActive(armaNormal, armaNormal2, true);
            BossRules.SetActive(armaNormal3, false);
            _shuttle.Follow();
        }
        else if (stage2)
        {
            _body.EnterStage2(ref enterStage2, right ? posicao2 : posicao1);
            BossRules.SetActive(armaNormal, armaNormal2, false);
            BossRules.SetActive(armaNormal3, true);
            _climb.Follow();
        }

        if (vidas <= Stage2Threshold) _body.SwitchToStage2();
        if (vidas <= 0) Die();
    }

    // The two members turn opposite ways at the same ends of their shuttles.
    private void FaceTheTravel(int leg)
    {
        bool toRight = leg == 0 ? !miniBoss2 : miniBoss2;
        right = toRight;
        _body.Turn(toRight ? 90f : -90f);
    }

    // At the high waypoint: the second speed, and on to the stage-2 loop.
    private void Climbed()
    {
        speed = speed2;
        subiu = true;
    }

    // The partner destroyed here gets no frame step of its own, so the pair scores once.
    private void Die()
    {
        MiniBossFase4? partner = outroMiniBoss;
        if (partner != null)
        {
            if (hitEffect != null)
            {
                GameObject explosion = Instantiate(hitEffect, partner.Transform.Position, Quaternion.Identity);
                Destroy(explosion, MiniBossDeath.RemovalDelay);
            }
            BossFinale.Die(partner);
            Destroy(partner.GameObject);
        }
        efeito = MiniBossDeath.Die(this, Trigger, stopParallax, hitEffect, player, pontos, pontosInCombo);
    }
}
