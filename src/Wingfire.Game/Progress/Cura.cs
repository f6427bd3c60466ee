using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Progress;

/// <summary>
/// A heal: gives the ship <see cref="vidasGanhas"/> lives when it takes it (the ship clamps them to
/// its maximum at its next frame check) and goes out of play. It drifts and bounces like every pickup.
/// </summary>
public class Cura : Behaviour
{
    public Rigidbody2D? rb2d;
    public float speed;
    public float speed2;
    public float speed1;
    public int vidasGanhas;
    public JogadorVida? jogadorVida;
    public bool magnet;

    protected override void Start()
    {
        (speed1, speed2) = PickupFlight.Speeds(speed);
        magnet = PickupFlight.Magnet();
        rb2d = GetComponent<Rigidbody2D>();
        jogadorVida = FindObjectOfType<JogadorVida>();
        PickupFlight.Launch(rb2d, speed);
    }

    protected override void Update() => PickupFlight.Frame(Transform, rb2d, ref speed, speed1, speed2, magnet, jogadorVida);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.CompareTag(Tags.Player) && jogadorVida != null)
        {
            jogadorVida.vidas += vidasGanhas;
            GameObject.SetActive(false);
        }
        PickupFlight.Bounce(other, rb2d, speed);
    }
}
