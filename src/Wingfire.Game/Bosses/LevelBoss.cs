using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Bosses;

/// <summary>
/// What every level boss is made of, whatever its rules: the fields its designers set and its rules
/// read (one copy each, named as the game's documents name them), its <see cref="BossBody"/>, the
/// start-up (the ship's parts looked up, the descent begun), the hit that costs health and the
/// arrival at its stop zone, and the part of its death all bosses share.
/// </summary>
public abstract class LevelBoss : Behaviour, IBoss
{
    public Animator? animator;
    public JogadorAnimacoes? anim;
    public JogadorVida? jogadorVida;
    public int health;
    public Slider? healthBar;
    public JogadorPontos? player;
    public int pontos = BossDeath.Points;
    public float speed;
    public Vector3 alvoAtual;
    public bool move;
    public Rigidbody2D rb2d = null!;
    public GameObject? armaNormal1;
    public GameObject? armaNormal2;

    /// <summary>
    /// Made with its component, so that a contact is handled even before the first frame; it reads
    /// the component's fields as they stand at each call.
    /// </summary>
    private protected readonly BossBody Body;

    private protected LevelBoss() => Body = new BossBody(this);

    BossFields IBoss.Fields => new(ref alvoAtual, ref move, ref FirstStage, ref SecondStage, speed, health, rb2d, healthBar, animator);

    /// <summary>The component's own stage flags, spelled as its rules spell them.</summary>
    private protected abstract ref bool FirstStage { get; }

    private protected abstract ref bool SecondStage { get; }

    /// <summary>The layer of the zone the boss halts at.</summary>
    private protected virtual int StopLayer => Layers.BossStop;

    protected override void Start()
    {
        (jogadorVida, anim, player, animator, rb2d) = BossParts.Find(this);
        Body.Descend();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        health -= BossRules.Damage(other);
        // Any later stop-zone contact repeats the arrival harmlessly.
        if (Body.Stop(other, StopLayer)) AtStopZone();
    }

    /// <summary>At every contact with the stop zone, after the halt: the weapons the boss arms there.</summary>
    private protected abstract void AtStopZone();

    /// <summary>The death's shared part: the ship made safe, the level-end sequence, the boss off, its points, its bar and first guns off.</summary>
    private protected void EndLevel() => BossDeath.EndLevel(this, jogadorVida, anim, player, pontos, healthBar, armaNormal1, armaNormal2);

    public void TocaExplosao() => SoundChannels.TocaExplosao();
}
