using Wingfire.Engine;

namespace Wingfire.Game.Player;

/// <summary>
/// Shakes the camera it sits on when the ship is hurt: a short jolt for a life lost, a longer,
/// stronger one for the last. The shake is drawn only (the camera's place and the game's state do
/// not move), and only while the player leaves the comfort setting on.
/// </summary>
public sealed class ImpactShake : Behaviour
{
    public float hitStrength = 0.12f;
    public float hitSeconds = 0.3f;
    public float lastStrength = 0.28f;
    public float lastSeconds = 0.7f;

    private Camera? _camera;
    private JogadorVida? _ship;
    private int _lives;

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        _ship = FindObjectOfType<JogadorVida>();
        _lives = _ship != null ? _ship.vidas : 0;
    }

    // After the frame's updates, so a hit taken in this frame's physics or updates is seen at once.
    protected override void LateUpdate()
    {
        if (_ship == null || _camera == null) return;
        int lives = _ship.vidas;
        if (lives < _lives && ComfortSettings.ScreenShake)
        {
            if (lives <= 0) _camera.Shake(lastStrength, lastSeconds);
            else _camera.Shake(hitStrength, hitSeconds);
        }
        _lives = lives;
    }
}
