using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// What the sandboxes' targets share: a life taken by each player shot (and by ramming the ship),
/// death at once in a missile's blast or at the physics step after the hit that took the last life
/// (as for the game's enemies), an explosion where it died, its sound and the kill award's combo
/// rule. The owner says what leaving play means for it.
/// </summary>
internal sealed class PracticeTarget
{
    /// <summary>Seconds before the explosion is removed.</summary>
    public const float ExplosionTime = 0.5f;

    private readonly Behaviour _owner;
    private JogadorPontos? _score;

    public PracticeTarget(Behaviour owner) => _owner = owner;

    /// <summary>Lives left in this flight.</summary>
    public int Left { get; private set; }

    public bool Spent => Left <= 0;

    public void Rearm(int lives) => Left = lives;

    public void FindScore() => _score = EngineObject.FindObjectOfType<JogadorPontos>();

    /// <summary>Counts a contact; true when it kills at once (a missile's blast).</summary>
    public bool Hit(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro) || other.CompareTag(Tags.Player)) Left -= 1;
        return other.CompareTag(Tags.Missil);
    }

    public void Explode(GameObject? explosion)
    {
        if (explosion == null) return;
        GameObject effect = EngineObject.Instantiate(explosion, _owner.Transform.Position, Quaternion.Identity);
        EngineObject.Destroy(effect, ExplosionTime);
    }

    /// <summary>The death's sound and the kill award: twice <paramref name="points"/> during a combo.</summary>
    public void Pay(string sound, int points)
    {
        AudioManager? registry = AudioManager.Instance;
        if (registry != null) registry.Play(sound);
        if (_score == null) _score = EngineObject.FindObjectOfType<JogadorPontos>();
        if (_score != null) _score.SomaPontos(_score.inCombo ? points * 2 : points);
    }
}
