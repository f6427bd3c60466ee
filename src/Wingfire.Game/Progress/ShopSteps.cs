using System;

namespace Wingfire.Game.Progress;

/// <summary>
/// How far each upgrade has been bought, read from the shop state: the step owned, the step a new
/// purchase starts from and the last one. Maximum lives count the extra lives bought (0 to 3), the
/// points their multiplier (1x to 3x) and the starting weapon its level (1 to 3); an unseeded 0 reads
/// as the first step, as the buttons read it. The one-purchase upgrades are 0 or 1.
/// </summary>
public static class ShopSteps
{
    public static readonly int Count = Enum.GetValues<ShopUpgrade>().Length;

    public static int Owned(EstadosDaLoja shop, ShopUpgrade upgrade)
    {
        ArgumentNullException.ThrowIfNull(shop);
        return upgrade switch
        {
            ShopUpgrade.MaxLives => Math.Clamp(shop.limiteVida, 0, VidasMaxButton.Limit),
            ShopUpgrade.Points => Math.Clamp(shop.aumentaPontos, 1, 3),
            ShopUpgrade.StartWeapon => Math.Clamp(shop.jogadorLvl, 1, 3),
            ShopUpgrade.Magnet => shop.itemMagnet ? 1 : 0,
            ShopUpgrade.Explosion => shop.explosaoHit ? 1 : 0,
            _ => shop.metadeTempoEspecial ? 1 : 0,
        };
    }

    /// <summary>The step owned before anything is bought.</summary>
    public static int First(ShopUpgrade upgrade) => upgrade is ShopUpgrade.Points or ShopUpgrade.StartWeapon ? 1 : 0;

    /// <summary>The last step: the upgrade is complete there.</summary>
    public static int Last(ShopUpgrade upgrade) => upgrade switch
    {
        ShopUpgrade.MaxLives => VidasMaxButton.Limit,
        ShopUpgrade.Points or ShopUpgrade.StartWeapon => 3,
        _ => 1,
    };
}
