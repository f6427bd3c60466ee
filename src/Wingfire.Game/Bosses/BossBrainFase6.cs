using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The final boss. From its stop zone it loops four waypoints behind its fan weapon; below 150 it
/// drops the fan for two guns, flies at half speed and stays 3 s at each of three waypoints,
/// calling in a pair of enemies at each stay but the first. Its death rolls the credits instead of
/// opening a level.
/// </summary>
public class BossBrainFase6 : Behaviour
{
    public const string CenaDosCreditos = "Creditos";

    /// <summary>Seconds the boss stays at a stage-2 waypoint.</summary>
    public const float TempoDeEstadia = 3f;

    /// <summary>Seconds after leaving a waypoint before the stay and the spawning are restored.</summary>
    public const float AtrasoDoReset = 0.5f;

    public Animator? animator;
    public JogadorAnimacoes? anim;
    public JogadorVida? jogadorVida;
    public int health;
    public Slider? healthBar;
    public JogadorPontos? player;
    public int pontos = BossDeath.Pontos;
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

    protected override void Start()
    {
        jogadorVida = FindObjectOfType<JogadorVida>();
        anim = FindObjectOfType<JogadorAnimacoes>();
        player = FindObjectOfType<JogadorPontos>();
        animator = GetComponent<Animator>();
        rb2d = GetComponent<Rigidbody2D>()!;
        speed2 = speed * 0.5f;
        tempoNaPosicao = TempoDeEstadia;
        rb2d.Velocity = BossRules.Descida;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Dano(other);
        if (other.GameObject.Layer != Layers.BossStop) return;
        if (healthBar != null) healthBar.GameObject.SetActive(true);
        rb2d.Velocity = Vector2.Zero;
        move = true;
        if (primeiroToque) return;
        primeiroToque = true;
        stage1 = true;
        BossRules.Ativa(armaBulletHell, true);
        alvoAtual = BossRules.Posicao(posicao1, alvoAtual);
    }

    protected override void Update()
    {
        if (healthBar != null) healthBar.Value = health;
        if (move) BossRules.Viaja(Transform, alvoAtual, speed);
        if (BossHealth.Aplica(animator, health))
        {
            stage1 = false;
            stage2 = true;
        }

        if (stage1)
        {
            if (BossRules.Em(Transform, posicao1)) alvoAtual = BossRules.Posicao(posicao2, alvoAtual);
            if (BossRules.Em(Transform, posicao2)) alvoAtual = BossRules.Posicao(posicao3, alvoAtual);
            if (BossRules.Em(Transform, posicao3)) alvoAtual = BossRules.Posicao(posicao4, alvoAtual);
            if (BossRules.Em(Transform, posicao4)) alvoAtual = BossRules.Posicao(posicao1, alvoAtual);
        }
        else if (stage2)
        {
            BossRules.Ativa(armaNormal1, true);
            BossRules.Ativa(armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            speed = speed2;
            if (!enterStage2)
            {
                alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
                enterStage2 = true;
            }
            Estadia(posicao1Stage2, enemySpawner1, enemySpawner3, posicao2Stage2);
            Estadia(posicao2Stage2, enemySpawner2, enemySpawner3, posicao3Stage2);
            Estadia(posicao3Stage2, enemySpawner1, enemySpawner2, posicao1Stage2);
        }
    }

    // While the boss is still within reach of the waypoint it leaves, the spent stay sends it on
    // again every frame and schedules one more reset.
    private void Estadia(Transform? waypoint, Transform? spawnA, Transform? spawnB, Transform? proximo)
    {
        if (!BossRules.Em(Transform, waypoint)) return;
        if (canSpawn)
        {
            Reforco(spawnA);
            Reforco(spawnB);
            canSpawn = false;
        }
        tempoNaPosicao -= Time.DeltaTime;
        if (tempoNaPosicao < 0f)
        {
            alvoAtual = BossRules.Posicao(proximo, alvoAtual);
            Invoke(nameof(ResetTempoNaPosicao), AtrasoDoReset);
        }
    }

    private void Reforco(Transform? ponto)
    {
        if (enemyToSpawn != null && ponto != null) Instantiate(enemyToSpawn, ponto.Position, Quaternion.Identity);
    }

    /// <summary>A fresh 3 s stay and spawning allowed at the next waypoint.</summary>
    public void ResetTempoNaPosicao()
    {
        tempoNaPosicao = TempoDeEstadia;
        canSpawn = true;
    }

    /// <summary>The death, called by the final-damage animation: the credits music, the level-end sequence, the credits.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaCreditos);
        BossSounds.Stop(BossSounds.MusicaBossFinal);
        BossDeath.FimDaFase(this, jogadorVida, anim, player, pontos, healthBar, armaNormal1, armaNormal2);
        if (armaBulletHell != null) Destroy(armaBulletHell);
        SceneManager.LoadScene(CenaDosCreditos);
    }

    public void TocaExplosao() => CanaisDeSom.TocaExplosao();
}
