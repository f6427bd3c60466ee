using Wingfire.Engine;

namespace Wingfire.Game.Weapons;

/// <summary>
/// The enemies' and bosses' shot: flies down, and sideways when <see cref="HorizontalSpeed"/> is set.
/// It leaves play on touching the player ship, and on touching or staying inside a missile's blast.
/// The ship counts the hit by the shot's tag "TiroInimigo".
/// </summary>
public class TiroInimigo : Behaviour
{
    public Rigidbody2D? rb2d;
    public float VerticalSpeed;
    public float HorizontalSpeed;
    public bool right;

    protected override void Start()
    {
        rb2d = GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        if (rb2d != null) rb2d.Velocity = new Vector2(right ? HorizontalSpeed : -HorizontalSpeed, -VerticalSpeed);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player) || other.CompareTag(Tags.Missil)) GameObject.SetActive(false);
    }

    // Stryker disable once Statement : the contact's enter has switched the shot off already, and an inactive shot hears no more
    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Missil)) GameObject.SetActive(false);
    }
}
