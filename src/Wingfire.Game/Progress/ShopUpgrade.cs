namespace Wingfire.Game.Progress;

/// <summary>The shop's six upgrades, in the order its rows show them.</summary>
public enum ShopUpgrade
{
    MaxLives,
    Points,
    StartWeapon,
    Magnet,
    Explosion,
    HalfCooldown,
}
