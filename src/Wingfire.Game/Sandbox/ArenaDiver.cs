using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Player;

namespace Wingfire.Game.Sandbox;

/// <summary>
/// The reinforcement the arenas' bosses call in: a fighter that dives at <see cref="speed"/> with a
/// sideways <see cref="drift"/>, takes a life from each player shot (and from ramming the ship),
/// dies at once in a missile's blast and pays the kill award. It leaves play below the screen: a
/// pooled copy goes back to its pool, a spawned one is removed.
/// </summary>
public sealed class ArenaDiver : Behaviour
{
    public const string ExplosionSound = "Explosao2";

    public float speed = 1.8f;
    public float drift;
    public int lives = 2;
    public int points = 40;
    public float leaveBelow = -6.5f;
    public GameObject? explosion;

    private int _vida;
    private JogadorPontos? _score;

    protected override void OnEnable() => _vida = lives;

    protected override void Start() => _score = FindObjectOfType<JogadorPontos>();

    protected override void Update()
    {
        Vector3 p = Transform.Position;
        p = new Vector3(p.X + drift * Time.DeltaTime, p.Y - speed * Time.DeltaTime, p.Z);
        Transform.Position = p;
        if (p.Y < leaveBelow) Leave();
    }

    // As for the game's enemies, death comes at the physics step after the hit that took the last life.
    protected override void FixedUpdate()
    {
        if (_vida <= 0) Die();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Tiro) || other.CompareTag(Tags.Player)) _vida -= 1;
        if (other.CompareTag(Tags.Missil)) Die();
    }

    private void Die()
    {
        if (!GameObject.ActiveSelf) return;
        if (explosion != null)
        {
            GameObject effect = Instantiate(explosion, Transform.Position, Quaternion.Identity);
            Destroy(effect, 0.5f);
        }
        AudioManager? registro = AudioManager.Instance;
        if (registro != null) registro.Play(ExplosionSound);
        if (_score == null) _score = FindObjectOfType<JogadorPontos>();
        if (_score != null) _score.SomaPontos(_score.inCombo ? points * 2 : points);
        Leave();
    }

    private void Leave()
    {
        if (GetComponent<PoolableObject>() != null) GameObject.SetActive(false);
        else Destroy(GameObject);
    }
}
