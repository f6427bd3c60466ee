using Wingfire.Engine;

namespace Wingfire.Game.Player;

/// <summary>
/// Moves the ship from the "Horizontal" and "Vertical" axes (keys or a pad). With both axes near
/// zero it holds the ship's velocity at zero, which on a phone is every frame.
/// </summary>
public class JogadorMovimentacao : Behaviour
{
    private const float DeadZone = 0.1f;

    public Rigidbody2D rb2d = null!;
    public float speed;
    public float velX;
    public float velY;

    protected override void Start()
    {
        rb2d = GetComponent<Rigidbody2D>()!;
    }

    protected override void Update()
    {
        velX = Input.GetAxis("Horizontal");
        velY = Input.GetAxis("Vertical");
        if (velX != 0f) rb2d.Velocity = new Vector2(velX * speed, rb2d.Velocity.Y);
        if (velY != 0f) rb2d.Velocity = new Vector2(rb2d.Velocity.X, velY * speed);
        if (velX >= -DeadZone && velX <= DeadZone && velY >= -DeadZone && velY <= DeadZone) rb2d.Velocity = Vector2.Zero;
    }
}
