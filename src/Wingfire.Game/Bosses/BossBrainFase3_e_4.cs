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
public class BossBrainFase3_e_4 : Behaviour
{
    /// <summary>Level 4's boss flies its second stage at this speed, whatever its designer speed.</summary>
    public const float VelocidadeEstagio2Fase4 = 1f;

    public Animator? animator;
    public JogadorAnimacoes? anim;
    public JogadorVida? jogadorVida;
    public bool fase4;
    public int health;
    public Slider? healthBar;
    public JogadorPontos? player;
    public int pontos = BossDeath.Pontos;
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

    protected override void Start()
    {
        jogadorVida = FindObjectOfType<JogadorVida>();
        anim = FindObjectOfType<JogadorAnimacoes>();
        player = FindObjectOfType<JogadorPontos>();
        animator = GetComponent<Animator>();
        rb2d = GetComponent<Rigidbody2D>()!;
        rb2d.Velocity = BossRules.Descida;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Dano(other);
        if (other.GameObject.Layer != Layers.BossStop) return;
        if (healthBar != null) healthBar.GameObject.SetActive(true);
        rb2d.Velocity = Vector2.Zero;
        move = true;
        BossRules.Ativa(armaNormal1, true);
        BossRules.Ativa(armaNormal2, true);
        BossRules.Ativa(armaBulletHell, true);
        if (primeiroToque) return;
        primeiroToque = true;
        stage1 = true;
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
            if (!fase4) BossRules.Ativa(armaBulletHell, false);
            Laco();
        }
        else if (stage2)
        {
            Estagio2();
        }
    }

    private void Laco()
    {
        if (BossRules.Em(Transform, posicao1)) alvoAtual = BossRules.Posicao(posicao2, alvoAtual);
        if (BossRules.Em(Transform, posicao2)) alvoAtual = BossRules.Posicao(posicao3, alvoAtual);
        if (BossRules.Em(Transform, posicao3)) alvoAtual = BossRules.Posicao(posicao4, alvoAtual);
        if (BossRules.Em(Transform, posicao4)) alvoAtual = BossRules.Posicao(posicao1, alvoAtual);
    }

    private void Estagio2()
    {
        if (fase4)
        {
            BossRules.Ativa(armaNormal1, true);
            BossRules.Ativa(armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            BossRules.Ativa(armaNormal3, true);
            BossRules.Ativa(armaNormal4, true);
            speed = VelocidadeEstagio2Fase4;
        }
        else
        {
            BossRules.Ativa(armaNormal1, false);
            BossRules.Ativa(armaNormal2, false);
            BossRules.Ativa(armaNormal3, true);
            BossRules.Ativa(armaNormal4, true);
        }

        if (!enterStage2)
        {
            alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
            enterStage2 = true;
        }

        if (fase4)
        {
            // A reinforcement in every frame spent near the waypoint: each pass drops a short burst.
            if (BossRules.Em(Transform, posicao1Stage2))
            {
                alvoAtual = BossRules.Posicao(posicao2Stage2, alvoAtual);
                Reforco(enemySpawn1);
            }
            if (BossRules.Em(Transform, posicao2Stage2))
            {
                alvoAtual = BossRules.Posicao(posicao3Stage2, alvoAtual);
                Reforco(enemySpawn2);
            }
            if (BossRules.Em(Transform, posicao3Stage2)) alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
        }
        else
        {
            if (BossRules.Em(Transform, posicao1Stage2)) alvoAtual = BossRules.Posicao(posicao2Stage2, alvoAtual);
            if (BossRules.Em(Transform, posicao2Stage2)) alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
        }
    }

    private void Reforco(Transform? ponto)
    {
        if (enemyToSpawn != null && ponto != null) Instantiate(enemyToSpawn, ponto.Position, Quaternion.Identity);
    }

    /// <summary>The death, called by the final-damage animation: victory, the level-end sequence, the next level.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaVitoria);
        BossSounds.Stop(BossSounds.MusicaLevel1);
        BossDeath.FimDaFase(this, jogadorVida, anim, player, pontos, healthBar, armaNormal1, armaNormal2);
        Destroy(armaBulletHell);
        BossDeath.Desbloqueia(fase4 ? 5 : 4);
    }

    public void TocaExplosao() => CanaisDeSom.TocaExplosao();
}
