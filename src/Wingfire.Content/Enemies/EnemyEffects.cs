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

    private static GameObject Effect(Runtime runtime, string name, IReadOnlyList<string> frames, float frameRate, float scale)
    {
        EnemyTemplateCache cache = EnemyTemplates.CacheOf(runtime);
        if (cache.Templates.TryGetValue(name, out GameObject? known) && known != null) return known;
        var sprites = new Sprite[frames.Count];
        for (int i = 0; i < sprites.Length; i++) sprites[i] = SpriteLibrary.Get(frames[i]);
        GameObject go = null!;
        runtime.Build(() =>
        {
            go = GameObject.CreateTemplate(name);
            go.Transform.LocalScale = new Vector3(scale, scale, 1f);
            go.AddComponent<SpriteRenderer>(r =>
            {
                r.Sprite = sprites[0];
                r.SortingOrder = EffectSortingOrder;
            });
            var controller = new AnimatorController(name);
            controller.AddState("Play", new AnimationClip(name, sprites, frameRate, false));
            go.AddComponent<Animator>(a => a.Controller = controller);
            // Hundreds of these come and go in a level: a destroyed copy is made fresh for the next.
            go.RecycleCopies = true;
        });
        cache.Templates[name] = go;
        return go;
    }
}
