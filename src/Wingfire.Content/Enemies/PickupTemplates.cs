using System.Collections.Generic;
using Wingfire.Content.Art;
using Wingfire.Content.World;
using Wingfire.Engine;
using Wingfire.Game.Level;
using Wingfire.Game.Progress;

namespace Wingfire.Content.Enemies;

/// <summary>
/// The pickups as templates: bronze and gold coins (5 and 10 gold), a heal of one life and the
/// weapon power-up. Each has a kinematic body (its drift is its whole motion), a trigger larger
/// than a bullet's, a looping look, and the out-of-play mark that destroys a copy leaving the view.
/// </summary>
public static class PickupTemplates
{
    public const int PickupSortingOrder = 25;

    /// <summary>The designer's sideways speed: from the second frame on a pickup drifts at three times this.</summary>
    public const float DriftSpeed = 0.25f;

    public static GameObject GoldCoin(Runtime runtime) => Coin(runtime, "Ouro", SpriteNames.GoldCoin, gold: true);

    public static GameObject BronzeCoin(Runtime runtime) => Coin(runtime, "Bronze", SpriteNames.BronzeCoin, gold: false);

    public static GameObject Heal(Runtime runtime) =>
        Pickup(runtime, "Cura", SpriteNames.Heal, 6f, 0.34f, go => go.AddComponent<Cura>(c =>
        {
            c.speed = DriftSpeed;
            c.vidasGanhas = 1;
        }));

    public static GameObject PowerUp(Runtime runtime) =>
        Pickup(runtime, "PowerUp", SpriteNames.PowerUpBadge, 6f, 0.36f, go => go.AddComponent<PowerUp>(p => p.speed = -DriftSpeed));

    private static GameObject Coin(Runtime runtime, string name, IReadOnlyList<string> frames, bool gold) =>
        Pickup(runtime, name, frames, 12f, 0.26f, go => go.AddComponent<Ouro>(o =>
        {
            o.Gold = gold;
            o.Bronze = !gold;
            o.speed = gold ? DriftSpeed : -DriftSpeed;
        }));

    private static GameObject Pickup(Runtime runtime, string name, IReadOnlyList<string> frames, float frameRate, float radius,
        System.Action<GameObject> addComponent) =>
        EnemyTemplates.Cached(runtime, name, () =>
        {
            GameObject go = EnemyTemplates.Animated(name, frames, "Brilho", frameRate, true, PickupSortingOrder);
            ObjectParts.KinematicBody(go);
            go.AddComponent<CircleCollider2D>(c => c.Radius = radius);
            addComponent(go);
            go.AddComponent<Retirable>(r => r.destroy = true);
            return go;
        });
}
