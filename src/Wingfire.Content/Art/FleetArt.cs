using Wingfire.Engine;

namespace Wingfire.Content.Art;

/// <summary>
/// The enemy planes, drawn with the player ships' own plane painter, nose down toward the player
/// (the crosser nose right), each with a white silhouette for its damage flash. Planes that fire
/// are painted at the third weapon level, so their guns show on the wings.
/// </summary>
internal static class FleetArt
{
    public static void Register(SpriteCatalog catalog)
    {
        Plane(catalog, SpriteNames.EnemyGunship, SpriteNames.EnemyGunshipFlash, ShipArt.Enemy, 3, Facing.Down);
        Plane(catalog, SpriteNames.EnemyScout, SpriteNames.EnemyScoutFlash, ShipArt.EnemyScout, 1, Facing.Down);
        Plane(catalog, SpriteNames.EnemyBomber, SpriteNames.EnemyBomberFlash, ShipArt.EnemyBomber, 3, Facing.Down);
        Plane(catalog, SpriteNames.EnemyDiver, SpriteNames.EnemyDiverFlash, ShipArt.EnemyDiver, 3, Facing.Down);
        Plane(catalog, SpriteNames.EnemyCrosser, SpriteNames.EnemyCrosserFlash, ShipArt.EnemyCrosser, 1, Facing.Right);
        Plane(catalog, SpriteNames.EnemyArctic, SpriteNames.EnemyArcticFlash, ShipArt.EnemyArctic, 3, Facing.Down);
        Plane(catalog, SpriteNames.EnemyDark, SpriteNames.EnemyDarkFlash, ShipArt.EnemyDark, 3, Facing.Down);
        Plane(catalog, SpriteNames.EnemyNight, SpriteNames.EnemyNightFlash, ShipArt.EnemyNight, 3, Facing.Down);
    }

    private enum Facing { Down, Right }

    private static void Plane(SpriteCatalog catalog, string name, string flash, ShipDesign design, int level, Facing facing)
    {
        catalog.Add(name, () => Paint(name, design, level, facing));
        catalog.Add(flash, () => Silhouette.White(flash, catalog.Get(name)));
    }

    private static Sprite Paint(string name, ShipDesign design, int level, Facing facing)
    {
        using var p = new Painter(ShipArt.Size, ShipArt.Size);
        p.Canvas.Save();
        if (facing == Facing.Right) p.Canvas.RotateDegrees(90, ShipArt.Size / 2f, ShipArt.Size / 2f);
        else
        {
            p.Canvas.Translate(ShipArt.OffsetX, ShipArt.Size - ShipArt.DesignSize - ShipArt.OffsetY);
            p.Canvas.Scale(1, -1, 0, ShipArt.Axis);
        }
        if (facing == Facing.Right) p.Canvas.Translate(ShipArt.OffsetX, ShipArt.OffsetY);
        ShipArt.DrawPlane(p, design, level);
        p.Canvas.Restore();
        return p.ToSprite(name);
    }
}
