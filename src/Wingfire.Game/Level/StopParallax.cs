using Wingfire.Engine;

namespace Wingfire.Game.Level;

/// <summary>
/// Drives one background layer's speed: on request it lowers it by 0.01 every frame down to
/// <see cref="velMin"/> (a halt, by default, while a mini-boss is fought) or raises it by 0.01 every
/// frame up to <see cref="velMax"/>. The steps are per frame, not per second, and go on at time
/// scale 0; the speed is kept within its bounds every frame, with or without a request.
/// </summary>
public class StopParallax : Behaviour
{
    private const float Step = 0.01f;

    public Parallax? background;
    public float velMax = 1.5f;
    public float velMin;
    [NonCopied] public bool reduz;
    [NonCopied] public bool acelera;

    public void ReduzirVelParallax()
    {
        reduz = true;
        acelera = false;
    }

    public void AumentarVelParallax()
    {
        reduz = false;
        acelera = true;
    }

    protected override void Update()
    {
        if (background == null) return;
        if (reduz) background.ParallaxSpeed -= Step;
        if (acelera) background.ParallaxSpeed += Step;
        if (background.ParallaxSpeed > velMax) background.ParallaxSpeed = velMax;
        if (background.ParallaxSpeed < velMin) background.ParallaxSpeed = velMin;
    }
}
