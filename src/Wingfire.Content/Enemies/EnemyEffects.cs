using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Engine;

namespace Wingfire.Content.Enemies;

/// <summary>
/// Explosions of three sizes for the enemies' deaths: a small burst for scouts, the fireball for
/// fighters and cannons, and the big blast with debris for bombers, tanks and gunboats. The code that
/// spawns one destroys it after 0.5 s, so each plays through in that time.
/// </summary>
public static class EnemyEffects
{
    public const int EffectSortingOrder = 50;

    public static GameObject Small(Runtime runtime) => Effect(runtime, "ExplosaoPequena", SpriteNames.Explosion, 16f, 0.6f);

    public static GameObject Medium(Runtime runtime) => Effect(runtime, "ExplosaoMedia", SpriteNames.Explosion, 16f, 1.05f);

    public static GameObject Large(Runtime runtime) => Effect(runtime, "ExplosaoGrande", SpriteNames.BigExplosion, 20f, 0.8f);

    private static GameObject Effect(Runtime runtime, string name, IReadOnlyList<string> frames, float frameRate, float scale) =>
        EnemyTemplates.Cached(runtime, name, () =>
        {
            GameObject go = EnemyTemplates.Animated(name, frames, "Play", frameRate, false, EffectSortingOrder);
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            // Hundreds of these come and go in a level: a destroyed copy is made fresh for the next.
            go.RecycleCopies = true;
            return go;
        });
}
