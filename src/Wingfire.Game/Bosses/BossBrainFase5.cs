using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// The boss of level 5: five guns and two fan weapons. It stops only at a zone on layer 20 (a
/// layer-12 zone is passed by), loops four waypoints with its guns, and below 150 flies a
/// three-waypoint loop at 1.5 units a second with both fans and the two enemy spawners on.
/// </summary>
public class BossBrainFase5 : Behaviour
{
    public const float VelocidadeEstagio2 = 1.5f;

    public Animator? animator;
    public JogadorAnimacoes? anim;
    public JogadorVida? jogadorVida;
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
    public GameObject? armaNormal5;
    public GameObject? armaBulletHell1;
    public GameObject? armaBulletHell2;
    public GameObject? spawnInimigoDir;
    public GameObject? spawnInimigoEsq;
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
        if (other.GameObject.Layer != Layers.BossFase5Stop) return;
        if (healthBar != null) healthBar.GameObject.SetActive(true);
        rb2d.Velocity = Vector2.Zero;
        move = true;
        Armas(true);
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
            if (BossRules.Em(Transform, posicao1)) alvoAtual = BossRules.Posicao(posicao2, alvoAtual);
            if (BossRules.Em(Transform, posicao2)) alvoAtual = BossRules.Posicao(posicao3, alvoAtual);
            if (BossRules.Em(Transform, posicao3)) alvoAtual = BossRules.Posicao(posicao4, alvoAtual);
            if (BossRules.Em(Transform, posicao4)) alvoAtual = BossRules.Posicao(posicao1, alvoAtual);
            Armas(true);
        }
        else if (stage2)
        {
            if (!enterStage2)
            {
                alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
                enterStage2 = true;
                speed = VelocidadeEstagio2;
            }
            if (BossRules.Em(Transform, posicao1Stage2)) alvoAtual = BossRules.Posicao(posicao2Stage2, alvoAtual);
            if (BossRules.Em(Transform, posicao2Stage2)) alvoAtual = BossRules.Posicao(posicao3Stage2, alvoAtual);
            if (BossRules.Em(Transform, posicao3Stage2)) alvoAtual = BossRules.Posicao(posicao1Stage2, alvoAtual);
            Armas(false);
            BossRules.Ativa(armaBulletHell1, true);
            BossRules.Ativa(armaBulletHell2, true);
            BossRules.Ativa(spawnInimigoEsq, true);
            BossRules.Ativa(spawnInimigoDir, true);
        }
    }

    private void Armas(bool ativas)
    {
        BossRules.Ativa(armaNormal1, ativas);
        BossRules.Ativa(armaNormal2, ativas);
        BossRules.Ativa(armaNormal3, ativas);
        BossRules.Ativa(armaNormal4, ativas);
        BossRules.Ativa(armaNormal5, ativas);
    }

    /// <summary>The death, called by the final-damage animation: victory, the level-end sequence, level 6 open.</summary>
    public void Morrer()
    {
        BossSounds.Play(BossSounds.MusicaVitoria);
        BossSounds.Stop(BossSounds.MusicaLevel1);
        BossDeath.FimDaFase(this, jogadorVida, anim, player, pontos, healthBar, armaNormal1, armaNormal2);
        Destroy(armaBulletHell1);
        Destroy(armaBulletHell2);
        Destroy(armaNormal1);
        Destroy(armaNormal2);
        Destroy(armaNormal3);
        Destroy(armaNormal4);
        Destroy(armaNormal5);
        Destroy(spawnInimigoDir);
        Destroy(spawnInimigoEsq);
        BossDeath.Desbloqueia(6);
    }

    public void TocaExplosao() => CanaisDeSom.TocaExplosao();
}
