using Wingfire.Engine;

namespace Wingfire.Content.Player;

/// <summary>The ship's templates built for one runtime; templates outlive scene loads, so they are built once.</summary>
internal sealed class PlayerTemplateCache
{
    public readonly GameObject?[] Ships = new GameObject?[3];
    public GameObject? Explosion;
    public GameObject? GameOverBlast;
    public GameObject? MissileBlast;
    public GameObject? Missile;
    public GameObject? ExplosaoHit;
}
