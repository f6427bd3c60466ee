using Wingfire.Engine;

namespace Wingfire.Game.Weapons;

/// <summary>
/// The player ship's shot: flies straight up and leaves play (back to its pool) when it touches an
/// enemy body, an enemy shot or anything on the shot-stopping layer. The enemy counts the hit by the
/// shot's tag "Tiro"; the shot itself deals nothing.
/// </summary>
public class TiroJogador : Behaviour
{
    // Objects on this layer stop player shots, whatever their tag.

    public Rigidbody2D? rb2d;
    public float speed;

    protected override void Start()
    {
        rb2d = GetComponent<Rigidbody2D>();
    }

    // Written every step, so nothing else can bend the path and a changed speed applies at once.
    protected override void FixedUpdate()
    {
        if (rb2d != null) rb2d.Velocity = new Vector2(0f, speed);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Enemy) || other.CompareTag(Tags.TiroInimigo)) GameObject.SetActive(false);
        if (other.GameObject.Layer == Layers.StopsPlayerShots) GameObject.SetActive(false);
    }
}
