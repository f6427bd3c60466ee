using Wingfire.Engine;
using Wingfire.Game.Progress;

namespace Wingfire.Game.Player;

/// <summary>
/// The finger drag: with exactly one finger on the screen the ship moves by the finger's movement,
/// <see cref="speed"/> world units per 1000 pixels. It moves by the finger, not to it; two or more
/// fingers freeze the drag.
/// </summary>
public class JogadorMovimentoTouch : Behaviour
{
    private const float PixelsPerUnit = 1000f;

    public float deltaX;
    public float deltaY;
    public Rigidbody2D rb2d = null!;
    public JogadorArmas? player;
    public float speed;
    public Slider slider = null!;
    public Animator? animator;

    protected override void Start()
    {
        // The player's sensitivity, the one the settings screen shows too. A slider that held another
        // value fires its value-changed event here, and with it AlteraSpeed.
        FichasManager? carteira = FichasManager.Instance;
        slider.Value = carteira != null ? carteira.Sensitivity : FichasManager.DefaultSensitivity;
        animator = GetComponent<Animator>();
        rb2d = GetComponent<Rigidbody2D>()!;
        player = FindObjectOfType<JogadorArmas>();
    }

    protected override void Update()
    {
        if (Input.TouchCount != 1) return;
        Touch touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
            {
                Camera? camera = Camera.Main;
                if (camera == null) break;
                Vector3 mundo = camera.ScreenToWorldPoint(new Vector3(touch.Position.X, touch.Position.Y, 0f));
                Vector3 nave = Transform.Position;
                deltaX = mundo.X - nave.X;
                deltaY = mundo.Y - nave.Y;
                break;
            }
            case TouchPhase.Moved:
            {
                // Straight to the transform, not through the physics.
                Vector3 p = Transform.Position;
                Vector2 d = touch.DeltaPosition;
                Transform.Position = new Vector3(p.X + d.X * speed / PixelsPerUnit, p.Y + d.Y * speed / PixelsPerUnit, 0f);
                break;
            }
            case TouchPhase.Ended:
                rb2d.Velocity = Vector2.Zero;
                break;
        }
    }

    /// <summary>Bound to the in-game sensitivity slider: the ship takes its value and the wallet stores it.</summary>
    public void AlteraSpeed()
    {
        // Stryker disable once Statement : the level's HUD always gives the sensitivity slider
        if (slider == null) return;
        float valor = slider.Value;
        speed = valor;
        FichasManager? carteira = FichasManager.Instance;
        // Stryker disable once Statement : the first scene always holds the wallet
        if (carteira == null) return;
        carteira.speed = valor;
        carteira.SalvaSpeed(valor);
        carteira.SalvaPrimeiraVez();
    }
}
