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
        BossBrainSteps.Prepara(this, out jogadorVida, out anim, out player, out animator, out rb2d);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Dano(other);
        if (!BossBrainSteps.Para(other, Layers.BossFase5Stop, healthBar, rb2d, ref move)) return;
        // Stryker disable once Statement,Boolean : the update of this same frame sets the guns of the stage the boss is in
        Armas(true);
        BossRoute.PrimeiroToque(ref primeiroToque, ref stage1, ref alvoAtual, posicao1);
    }

    protected override void Update()
    {
        BossBrainSteps.Avanca(this, healthBar, health, move, alvoAtual, speed, animator, ref stage1, ref stage2);

        if (stage1)
        {
            BossRoute.Laco(Transform, ref alvoAtual, posicao1, posicao2, posicao3, posicao4);
            Armas(true);
        }
        else if (stage2)
        {
            if (BossRoute.EntraNoEstagio2(ref enterStage2, ref alvoAtual, posicao1Stage2)) speed = VelocidadeEstagio2;
            BossRoute.Laco(Transform, ref alvoAtual, posicao1Stage2, posicao2Stage2, posicao3Stage2);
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
