namespace Wingfire.Engine;

/// <summary>Static view of the current runtime's physics settings.</summary>
public static class Physics2D
{
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => Runtime.Current.Physics.Layers.Ignore(a, b, ignore);
    public static bool GetIgnoreLayerCollision(int a, int b) => !Runtime.Current.Physics.Layers.CanTouch(a, b);

    /// <summary>The first enabled collider on an active object that holds the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point) => Runtime.Current.Physics.OverlapPoint(point);
}
