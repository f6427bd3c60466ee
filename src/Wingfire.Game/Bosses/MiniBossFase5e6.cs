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
public class MiniBossFase5e6 : Behaviour, IBoss
{
    public const int Stage2Threshold = 74;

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

    private readonly BossBody _body;
    private WaypointRoute _loop = null!;
    private WaypointRoute _stage2 = null!;

    public MiniBossFase5e6() => _body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref stage1, ref stage2, speed, vidas, rb2d);

    protected override void Start()
    {
        Rigidbody2D? body;
        (body, player, pontosInCombo, speed2) = MiniBossParts.Find(this, pontos, speed);
        rb2d = body!;
        _body.Descend();
        _loop = WaypointRoute.Loop(_body, posicao1, posicao2, posicao3, posicao4);
        _stage2 = WaypointRoute.Loop(_body, posicao1Stage2, posicao2Stage2, posicao3Stage2, posicao4Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        vidas -= BossRules.Damage(other);
        if (stopParallax != null) stopParallax.ReduzirVelParallax();
        if (!_body.Stop(other, Layers.BossStop)) return;
        _body.FirstStop(ref primeiroToque, posicao1);
    }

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
            _body.EnterStage2(ref enterStage2, posicao1Stage2);
            BossRules.SetActive(armaNormal, armaNormal2, false);
            BossRules.SetActive(armaBulletHell, true);
            speed = speed2;
            _stage2.Follow();
        }

        if (vidas <= Stage2Threshold) _body.SwitchToStage2();
        if (vidas < 0) efeito = MiniBossDeath.Die(this, Trigger, stopParallax, hitEffect, player, pontos, pontosInCombo);
    }
}
