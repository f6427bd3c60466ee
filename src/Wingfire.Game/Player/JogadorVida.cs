using System;
using System.Collections;
using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Level;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Player;

/// <summary>
/// The ship's lives. A contact with an enemy or an enemy shot costs a life and starts the death
/// flight: the ship is put at <see cref="deathPoint"/>, loses its controls and is pushed up until it
/// meets the revive trigger named "AlivePoint", where it gets its controls back and a spell of
/// invulnerability. The last life brings up the game-over screen and freezes the game.
/// </summary>
public partial class JogadorVida : Behaviour
{
    private const string RevivePointName = "AlivePoint";
    private const float EffectDelay = 0.5f;
    private const int LivesWithoutShop = 5;

    private static readonly Vector2 s_push = new(0f, 5f);
    private static readonly Color s_yellow = new(1f, 235f / 255f, 4f / 255f, 1f);
    private static readonly Color s_white = new(1f, 1f, 1f, 1f);

    public int vidasMax;
    public int vidas;
    public SpriteRenderer? sprite;
    public Rigidbody2D rb = null!;
    public GameObject[] Ativos = Array.Empty<GameObject>();
    public GameObject[] Inativos = Array.Empty<GameObject>();
    public GameObject? explosaoHit;
    public Transform deathPoint = null!;
    public Transform? alivePoint;
    public bool invulneravel;
    public bool isDead;
    public float TempoInvuneravel;
    public Animator animator = null!;
    public GameObject? efeito;
    public GameObject hitEffect = null!;
    public JogadorArmas jogadorArmas = null!;
    public JogadorEspecial jogadorEspecial = null!;
    public Text vidasText = null!;
    public JogadorPontos player = null!;
    public Text pontosTxt = null!;
    public Text moedasTxt = null!;
    public int moedasGanhas;
    public GameObject RetryUI = null!;
    public JogadorMovimentacao jogadorMovimentacao = null!;
    public JogadorMovimentoTouch jogadorMovimentoTouch = null!;
    [NonCopied] public Coroutine? coroutine;

    private NumberLabel _livesLabel;

    protected override void Start()
    {
        player = FindObjectOfType<JogadorPontos>()!;
        sprite = GetComponent<SpriteRenderer>();
        animator = GetComponent<Animator>()!;
        rb = GetComponent<Rigidbody2D>()!;
        jogadorMovimentacao = GetComponent<JogadorMovimentacao>()!;
        jogadorMovimentoTouch = GetComponent<JogadorMovimentoTouch>()!;
        jogadorArmas = GetComponent<JogadorArmas>()!;
        jogadorEspecial = GetComponent<JogadorEspecial>()!;

        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        int daLoja = shop != null ? shop.jogadorVidaMax : 0;
        vidasMax = daLoja != 0 ? daLoja : LivesWithoutShop;
        vidas = vidasMax;
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Enemy) || other.CompareTag(Tags.TiroInimigo))
        {
            // The first contact makes the ship invulnerable, so a second one in the same step costs nothing.
            if (invulneravel) return;
            isDead = true;
            Hit();
        }
        if (other.GameObject.Name == RevivePointName && isDead) Reviver();
    }

    public void Hit()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        if (shop != null && shop.explosaoHit && explosaoHit != null)
        {
            Instantiate(explosaoHit, Transform.Position, Quaternion.Identity);
        }
        animator.SetBool("Respawn", true);
        DefineMovimentacao(false);
        vidas -= 1;
        LevelRun.Hit();
        // The running chain is lost; its window runs out as usual.
        player.comboAtual = 0;
        // Stryker disable once Statement : Morrer, right after, drops to level 1 as well
        BackToLevel1();
        Morrer();
    }

    public void Morrer()
    {
        invulneravel = true;
        Transform.Position = deathPoint.Position;
        // Stryker disable once Statement : the hit that calls this has dropped to level 1 already
        BackToLevel1();
    }

    public void Reviver()
    {
        isDead = false;
        DefineMovimentacao(true);
        if (coroutine != null) StopCoroutine(coroutine);
        coroutine = StartCoroutine(Respawn(TempoInvuneravel));
    }

    public void DefineMovimentacao(bool value)
    {
        jogadorMovimentacao.Enabled = value;
        jogadorMovimentoTouch.Enabled = value;
    }

    /// <summary>
    /// The invulnerable spell after a revive. It never ends by itself: it ticks every
    /// <paramref name="waitTime"/> seconds until the next revive replaces it, so a tick that falls
    /// in a later death flight ends that flight's invulnerability there and then.
    /// </summary>
    public IEnumerator Respawn(float waitTime)
    {
        var espera = new WaitForSeconds(waitTime);
        while (true)
        {
            yield return espera;
            invulneravel = false;
            animator.SetBool("Respawn", false);
        }
    }

    public void Cura() => vidas += 1;

    public void AumentarVidaMax() => vidasMax += 1;

    public void ZeraMoedasGanhasTxt() => moedasGanhas = 0;

    private void BackToLevel1()
    {
        jogadorArmas.Level2 = false;
        jogadorArmas.Level3 = false;
        // Stryker disable once all : the ship's animation component sets the look from the weapon flags in this same frame's update, before the animator reads it
        animator.SetBool("Default", true);
        // Stryker disable once all : the ship's animation component sets the look from the weapon flags in this same frame's update, before the animator reads it
        animator.SetBool("PowerUp_01", false);
        // Stryker disable once all : the ship's animation component sets the look from the weapon flags in this same frame's update, before the animator reads it
        animator.SetBool("PowerUp_02", false);
    }
}
