using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The boss of level 5: five guns and two fan weapons. It stops only at a zone on layer 20 (a
/// layer-12 zone is passed by), loops four waypoints with its guns, and below 150 flies a
/// three-waypoint loop at 1.5 units a second with both fans and the two enemy spawners on.
/// </summary>
public class BossBrainFase5 : Behaviour, IBoss
{
    public const float Stage2Speed = 1.5f;

    public Animator? animator;
    public JogadorAnimacoes? anim;
    public JogadorVida? jogadorVida;
    public int health;
    public Slider? healthBar;
    public JogadorPontos? player;
    public int pontos = BossDeath.Points;
    public float speed;
    public Transform? posicao1;
    public Transform? posicao2;
    public Transform? posicao3;
    public Transform? posicao4;
    public Transform? posicao1Stage2;
    public Transform? posicao2Stage2;
    public Transform? posicao3Stage2;
    public Vector3 alvoAtual;
    public bool move;
    public bool primeiroToque;
    public bool enterStage2;
    public Rigidbody2D rb2d = null!;
    public GameObject? armaNormal1;
    public GameObject? armaNormal2;
    public GameObject? armaNormal3;
    public GameObject? armaNormal4;
    public GameObject? armaNormal5;
    public GameObject? armaBulletHell1;
    public GameObject? armaBulletHell2;
    public GameObject? spawnInimigoDir;
    public GameObject? spawnInimigoEsq;
    public bool stage1;
    public bool stage2;

    private readonly BossBody _body;
    private WaypointRoute _loop = null!;
    private WaypointRoute _stage2 = null!;

    public BossBrainFase5() => _body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref stage1, ref stage2, speed, health, rb2d, healthBar, animator);

    protected override void Start()
    {
        (jogadorVida, anim, player, animator, rb2d) = BossParts.Find(this);
        _body.Descend();
        _loop = WaypointRoute.Loop(_body, posicao1, posicao2, posicao3, posicao4);
        _stage2 = WaypointRoute.Loop(_body, posicao1Stage2, posicao2Stage2, posicao3Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Damage(other);
        if (!_body.Stop(other, Layers.BossFase5Stop)) return;
        // Stryker disable once Statement,Boolean : the update of this same frame sets the guns of the stage the boss is in
        Guns(true);
        _body.FirstStop(ref primeiroToque, posicao1);
    }

    protected override void Update()
    {
        _body.BeginBossFrame();

        if (stage1)
        {
            _loop.Follow();
            Guns(true);
        }
        else if (stage2)
        {
            if (_body.EnterStage2(ref enterStage2, posicao1Stage2)) speed = Stage2Speed;
            _stage2.Follow();
            Guns(false);
            BossRules.SetActive(armaBulletHell1, true);
            BossRules.SetActive(armaBulletHell2, true);
            BossRules.SetActive(spawnInimigoEsq, true);
            BossRules.SetActive(spawnInimigoDir, true);
        }
    }

    private void Guns(bool active)
    {
        BossRules.SetActive(armaNormal1, active);
        BossRules.SetActive(armaNormal2, active);
        BossRules.SetActive(armaNormal3, active);
        BossRules.SetActive(armaNormal4, active);
        BossRules.SetActive(armaNormal5, active);
    }

    /// <summary>The death, called by the final-damage animation: victory, the level-end sequence, level 6 open.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaVitoria);
        BossSounds.Stop(BossSounds.MusicaLevel1);
        BossDeath.EndLevel(this, jogadorVida, anim, player, pontos, healthBar, armaNormal1, armaNormal2);
        Destroy(armaBulletHell1);
        Destroy(armaBulletHell2);
        Destroy(armaNormal1);
        Destroy(armaNormal2);
        Destroy(armaNormal3);
        Destroy(armaNormal4);
        Destroy(armaNormal5);
        Destroy(spawnInimigoDir);
        Destroy(spawnInimigoEsq);
        BossDeath.Unlock(6);
    }

    public void TocaExplosao() => SoundChannels.TocaExplosao();
}
