using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// What the sandboxes' targets share: its speed, lives and points, a life taken by each player shot
/// (and by ramming the ship), death at once in a missile's blast or at the physics step after the
/// hit that took the last life (as for the game's enemies), an explosion where it died, its sound
/// and the kill award's combo rule. Each kind says how it flies and what leaving play means for it.
/// </summary>
public abstract class PracticeTarget : Behaviour
{
    /// <summary>Seconds before the explosion is removed.</summary>
    public const float ExplosionTime = 0.5f;

    public float speed;
    public float leaveBelow;
    public int lives;
    public int points;
    public GameObject? explosion;

    private JogadorPontos? _score;

    /// <summary>Lives left in this flight.</summary>
    public int LivesLeft { get; private set; }

    protected override void OnEnable() => LivesLeft = lives;

    protected override void Start() => _score = FindObjectOfType<JogadorPontos>();

    protected override void FixedUpdate()
    {
        if (LivesLeft <= 0) Die();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro) || other.CompareTag(Tags.Player)) LivesLeft -= 1;
        if (other.CompareTag(Tags.Missil)) Die();
    }

    /// <summary>The death, once: a target already out of play is not killed again.</summary>
    private protected abstract void Die();

    private protected void Explode()
    {
        if (explosion == null) return;
        GameObject effect = Instantiate(explosion, Transform.Position, Quaternion.Identity);
        Destroy(effect, ExplosionTime);
    }

    /// <summary>The death's sound and the kill award: twice the points during a combo.</summary>
    private protected void Pay(string sound)
    {
        AudioManager? registry = AudioManager.Instance;
        if (registry != null) registry.Play(sound);
        if (_score == null) _score = FindObjectOfType<JogadorPontos>();
        if (_score != null) _score.SomaPontos(_score.inCombo ? points * 2 : points);
    }
}
