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
        BossBrainSteps.Prepara(this, out jogadorVida, out anim, out player, out animator, out rb2d);
        speed2 = speed * 0.5f;
        tempoNaPosicao = TempoDeEstadia;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Dano(other);
        if (!BossBrainSteps.Para(other, Layers.BossStop, healthBar, rb2d, ref move)) return;
        if (BossRoute.PrimeiroToque(ref primeiroToque, ref stage1, ref alvoAtual, posicao1)) BossRules.Ativa(armaBulletHell, true);
    }

    protected override void Update()
    {
        BossBrainSteps.Avanca(this, healthBar, health, move, alvoAtual, speed, animator, ref stage1, ref stage2);

        if (stage1)
        {
            BossRoute.Laco(Transform, ref alvoAtual, posicao1, posicao2, posicao3, posicao4);
        }
        else if (stage2)
        {
            BossRules.Ativa(armaNormal1, armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            speed = speed2;
            BossRoute.EntraNoEstagio2(ref enterStage2, ref alvoAtual, posicao1Stage2);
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
            BossRules.Reforco(enemyToSpawn, spawnA);
            BossRules.Reforco(enemyToSpawn, spawnB);
            canSpawn = false;
        }
        tempoNaPosicao -= Time.DeltaTime;
        if (tempoNaPosicao < 0f)
        {
            alvoAtual = BossRules.Posicao(proximo, alvoAtual);
            Invoke(nameof(ResetTempoNaPosicao), AtrasoDoReset);
        }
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
