using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The mini-boss of level 3. Stage 1 loops four waypoints with its two regular weapons, turned to
/// the side of its travel; at 74 lives it heads back to the nearer end of the loop, climbs to the
/// high waypoint, halves its speed and shuttles between two waypoints firing its fan weapon.
/// </summary>
public class MiniBossFase3e4 : Behaviour, IBoss
{
    public const int Stage2Threshold = 74;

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

    private readonly BossBody _body;
    private WaypointRoute _loop = null!;
    private ClimbRoute _climb = null!;

    public MiniBossFase3e4() => _body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref stage1, ref stage2, speed, vidas, rb2d);

    protected override void OnEnable()
    {
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
    }

    protected override void Start()
    {
        (rb2d, player, pontosInCombo, speed2) = MiniBossParts.Find(this, pontos, speed);
        _body.SetOff(posicao1);
        // Turned to the side of its travel: right on the first half of the loop, left on the second.
        _loop = WaypointRoute.Loop(_body, FaceTheTravel, posicao1, posicao2, posicao3, posicao4);
        // Up from the nearer end of the loop, then a shuttle between the two stage-2 waypoints.
        _climb = new ClimbRoute(_body, posicaoCima, posicao1, posicao4, Climbed, () => subiu, posicao1Stage2, posicao2Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other) => vidas -= BossRules.Damage(other);

    protected override void Update()
    {
        _body.Travel();

        if (stage1)
        {
            BossRules.SetActive(armaNormal, armaNormal2, true);
            _loop.Follow();
        }
        else if (stage2)
        {
            _body.EnterStage2(ref enterStage2, right ? posicao4 : posicao1);
            BossRules.SetActive(armaNormal, armaNormal2, false);
            BossRules.SetActive(armaBulletHell, true);
            _climb.Follow();
        }

        if (vidas <= Stage2Threshold) _body.SwitchToStage2();
        if (vidas < 0) efeito = MiniBossDeath.Die(this, Trigger, stopParallax, hitEffect, player, pontos, pontosInCombo);
    }

    private void FaceTheTravel(int leg)
    {
        if (leg == 0) Face(true);
        else if (leg == 2) Face(false);
    }

    private void Face(bool toRight)
    {
        right = toRight;
        _body.Turn(toRight ? 90f : -90f);
    }

    // At the high waypoint: the second speed, and on to the stage-2 route.
    private void Climbed()
    {
        speed = speed2;
        subiu = true;
    }
}
