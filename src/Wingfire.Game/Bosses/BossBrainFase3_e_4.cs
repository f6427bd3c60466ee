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
        BossBrainSteps.Prepara(this, out jogadorVida, out anim, out player, out animator, out rb2d);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Dano(other);
        if (!BossBrainSteps.Para(other, Layers.BossStop, healthBar, rb2d, ref move)) return;
        BossRules.Ativa(armaNormal1, armaNormal2, true);
        BossRules.Ativa(armaBulletHell, true);
        BossRoute.PrimeiroToque(ref primeiroToque, ref stage1, ref alvoAtual, posicao1);
    }

    protected override void Update()
    {
        BossBrainSteps.Avanca(this, healthBar, health, move, alvoAtual, speed, animator, ref stage1, ref stage2);

        if (stage1)
        {
            if (!fase4) BossRules.Ativa(armaBulletHell, false);
            BossRoute.Laco(Transform, ref alvoAtual, posicao1, posicao2, posicao3, posicao4);
        }
        else if (stage2)
        {
            Estagio2();
        }
    }

    private void Estagio2()
    {
        if (fase4)
        {
            BossRules.Ativa(armaNormal1, armaNormal2, true);
            if (armaBulletHell != null) Destroy(armaBulletHell);
            BossRules.Ativa(armaNormal3, armaNormal4, true);
            speed = VelocidadeEstagio2Fase4;
        }
        else
        {
            BossRules.Ativa(armaNormal1, armaNormal2, false);
            BossRules.Ativa(armaNormal3, armaNormal4, true);
        }

        BossRoute.EntraNoEstagio2(ref enterStage2, ref alvoAtual, posicao1Stage2);

        if (fase4)
        {
            // A reinforcement in every frame spent near the waypoint: each pass drops a short burst.
            if (BossRoute.Segue(Transform, ref alvoAtual, posicao1Stage2, posicao2Stage2)) BossRules.Reforco(enemyToSpawn, enemySpawn1);
            if (BossRoute.Segue(Transform, ref alvoAtual, posicao2Stage2, posicao3Stage2)) BossRules.Reforco(enemyToSpawn, enemySpawn2);
            BossRoute.Segue(Transform, ref alvoAtual, posicao3Stage2, posicao1Stage2);
        }
        else
        {
            BossRoute.Vaivem(Transform, ref alvoAtual, posicao1Stage2, posicao2Stage2);
        }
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
