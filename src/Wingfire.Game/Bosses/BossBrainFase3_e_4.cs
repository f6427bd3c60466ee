using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The boss of levels 3 and 4 (<see cref="fase4"/> marks level 4's). After its stop zone it loops
/// four waypoints; below 150 it switches weapons and flies a second route: level 3's boss shuttles
/// between two waypoints, level 4's slows to 1 unit a second over a three-waypoint loop and drops a
/// burst of reinforcements at each of the first two waypoints. Level 3's fan weapon, switched on by
/// the stop zone, goes off again in the same frame and stays off.
/// </summary>
public class BossBrainFase3_e_4 : Behaviour, IBoss
{
    /// <summary>Level 4's boss flies its second stage at this speed, whatever its designer speed.</summary>
    public const float Level4Stage2Speed = 1f;

    public Animator? animator;
    public JogadorAnimacoes? anim;
    public JogadorVida? jogadorVida;
    public bool fase4;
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
    public GameObject? armaBulletHell;
    public GameObject? enemyToSpawn;
    public Transform? enemySpawn1;
    public Transform? enemySpawn2;
    public bool stage1;
    public bool stage2;

    private readonly BossBody _body;
    private WaypointRoute _loop = null!;
    private WaypointRoute _stage2 = null!;

    public BossBrainFase3_e_4() => _body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref stage1, ref stage2, speed, health, rb2d, healthBar, animator);

    protected override void Start()
    {
        (jogadorVida, anim, player, animator, rb2d) = BossParts.Find(this);
        _body.Descend();
        _loop = WaypointRoute.Loop(_body, posicao1, posicao2, posicao3, posicao4);
        // Level 3's boss shuttles between two waypoints; level 4's loops three, calling in a
        // reinforcement in every frame spent near either of the first two: each pass drops a short burst.
        _stage2 = fase4
            ? WaypointRoute.Loop(_body, Reinforce, posicao1Stage2, posicao2Stage2, posicao3Stage2)
            : WaypointRoute.Loop(_body, posicao1Stage2, posicao2Stage2);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Damage(other);
        if (!_body.Stop(other, Layers.BossStop)) return;
        BossRules.SetActive(armaNormal1, armaNormal2, true);
        BossRules.SetActive(armaBulletHell, true);
        _body.FirstStop(ref primeiroToque, posicao1);
    }

    protected override void Update()
    {
        _body.BeginBossFrame();

        if (stage1)
        {
            if (!fase4) BossRules.SetActive(armaBulletHell, false);
            _loop.Follow();
        }
        else if (stage2)
        {
            Stage2Weapons();
            _body.EnterStage2(ref enterStage2, posicao1Stage2);
            _stage2.Follow();
        }
    }

    private void Stage2Weapons()
    {
        if (fase4)
        {
            BossRules.SetActive(armaNormal1, armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            BossRules.SetActive(armaNormal3, armaNormal4, true);
            speed = Level4Stage2Speed;
        }
        else
        {
            BossRules.SetActive(armaNormal1, armaNormal2, false);
            BossRules.SetActive(armaNormal3, armaNormal4, true);
        }
    }

    private void Reinforce(int leg)
    {
        if (leg == 0) BossRules.SpawnAt(enemyToSpawn, enemySpawn1);
        else if (leg == 1) BossRules.SpawnAt(enemyToSpawn, enemySpawn2);
    }

    /// <summary>The death, called by the final-damage animation: victory, the level-end sequence, the next level.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaVitoria);
        BossSounds.Stop(BossSounds.MusicaLevel1);
        BossDeath.EndLevel(this, jogadorVida, anim, player, pontos, healthBar, armaNormal1, armaNormal2);
        Destroy(armaBulletHell);
        BossDeath.Unlock(fase4 ? 5 : 4);
    }

    public void TocaExplosao() => SoundChannels.TocaExplosao();
}
