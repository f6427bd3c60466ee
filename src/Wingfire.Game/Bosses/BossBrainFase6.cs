using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The final boss. From its stop zone it loops four waypoints behind its fan weapon; below 150 it
/// drops the fan for two guns, flies at half speed and stays 3 s at each of three waypoints,
/// calling in a pair of enemies at each stay but the first. Its death rolls the credits instead of
/// opening a level.
/// </summary>
public class BossBrainFase6 : Behaviour, IBoss
{
    public const string CreditsScene = "Creditos";

    /// <summary>Seconds the boss stays at a stage-2 waypoint.</summary>
    public const float StayTime = 3f;

    /// <summary>Seconds after leaving a waypoint before the stay and the spawning are restored.</summary>
    public const float ResetDelay = 0.5f;

    public Animator? animator;
    public JogadorAnimacoes? anim;
    public JogadorVida? jogadorVida;
    public int health;
    public Slider? healthBar;
    public JogadorPontos? player;
    public int pontos = BossDeath.Points;
    public float speed;
    public float speed2;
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
    public float tempoNaPosicao;
    public GameObject? armaNormal1;
    public GameObject? armaNormal2;
    public GameObject? armaBulletHell;
    public GameObject? enemyToSpawn;
    public Transform? enemySpawner1;
    public Transform? enemySpawner2;
    public Transform? enemySpawner3;
    public bool canSpawn;
    public bool stage1;
    public bool stage2;

    private readonly BossBody _body;
    private WaypointRoute _loop = null!;

    public BossBrainFase6() => _body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref stage1, ref stage2, speed, health, rb2d, healthBar, animator);

    protected override void Start()
    {
        (jogadorVida, anim, player, animator, rb2d) = BossParts.Find(this);
        _body.Descend();
        speed2 = speed * 0.5f;
        tempoNaPosicao = StayTime;
        _loop = WaypointRoute.Loop(_body, posicao1, posicao2, posicao3, posicao4);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Damage(other);
        if (!_body.Stop(other, Layers.BossStop)) return;
        if (_body.FirstStop(ref primeiroToque, posicao1)) BossRules.SetActive(armaBulletHell, true);
    }

    protected override void Update()
    {
        _body.BeginBossFrame();

        if (stage1)
        {
            _loop.Follow();
        }
        else if (stage2)
        {
            BossRules.SetActive(armaNormal1, armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            speed = speed2;
            _body.EnterStage2(ref enterStage2, posicao1Stage2);
            Stay(posicao1Stage2, enemySpawner1, enemySpawner3, posicao2Stage2);
            Stay(posicao2Stage2, enemySpawner2, enemySpawner3, posicao3Stage2);
            Stay(posicao3Stage2, enemySpawner1, enemySpawner2, posicao1Stage2);
        }
    }

    // While the boss is still within reach of the waypoint it leaves, the spent stay sends it on
    // again every frame and schedules one more reset.
    private void Stay(Transform? waypoint, Transform? spawnA, Transform? spawnB, Transform? next)
    {
        if (!_body.At(waypoint)) return;
        if (canSpawn)
        {
            BossRules.SpawnAt(enemyToSpawn, spawnA);
            BossRules.SpawnAt(enemyToSpawn, spawnB);
            canSpawn = false;
        }
        tempoNaPosicao -= Time.DeltaTime;
        if (tempoNaPosicao < 0f)
        {
            _body.HeadFor(next);
            Invoke(nameof(ResetTempoNaPosicao), ResetDelay);
        }
    }

    /// <summary>A fresh 3 s stay and spawning allowed at the next waypoint.</summary>
    public void ResetTempoNaPosicao()
    {
        tempoNaPosicao = StayTime;
        canSpawn = true;
    }

    /// <summary>The death, called by the final-damage animation: the credits music, the level-end sequence, the credits.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaCreditos);
        BossSounds.Stop(BossSounds.MusicaBossFinal);
        BossDeath.EndLevel(this, jogadorVida, anim, player, pontos, healthBar, armaNormal1, armaNormal2);
        if (armaBulletHell != null) Destroy(armaBulletHell);
        SceneManager.LoadScene(CreditsScene);
    }

    public void TocaExplosao() => SoundChannels.TocaExplosao();
}
