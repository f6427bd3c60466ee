using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Player;

namespace Wingfire.Game.Progress;

/// <summary>
/// A gold coin: bronze pays 5 gold, gold 10, into the wallet and into the coins of this game. It
/// drifts and bounces like every pickup, flies to the ship under the item magnet, and is destroyed
/// when the ship takes it.
/// </summary>
public class Ouro : Behaviour
{
    public const int BronzeValue = 5;
    public const int GoldValue = 10;

    public bool Gold;
    public bool Bronze;
    public Rigidbody2D? rb2d;
    public float speed;
    public float speed2;
    public float speed1;
    public bool magnet;
    public JogadorVida? jogador;

    protected override void Start()
    {
        (speed1, speed2) = PickupFlight.Speeds(speed);
        magnet = PickupFlight.Magnet();
        rb2d = GetComponent<Rigidbody2D>();
        jogador = FindObjectOfType<JogadorVida>();
        PickupFlight.Launch(rb2d, speed);
    }

    protected override void Update() => PickupFlight.Frame(Transform, rb2d, ref speed, speed1, speed2, magnet, jogador);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        // Without the ship's life component in the scene there is nobody to collect it.
        if (other.CompareTag(Tags.Player) && jogador != null) Collect();
        PickupFlight.Bounce(other, rb2d, speed);
    }

    // A coin with both flags pays both, in two wallet saves; one with neither pays nothing.
    private void Collect()
    {
        Destroy(GameObject);
        if (Bronze) Pay(BronzeValue);
        if (Gold) Pay(GoldValue);
    }

    private void Pay(int valor)
    {
        jogador!.moedasGanhas += valor;
        LevelRun.Gold(valor);
        FichasManager? carteira = FichasManager.Instance;
        if (carteira != null) carteira.SomaOuro(valor);
    }
}
