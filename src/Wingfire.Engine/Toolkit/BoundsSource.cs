namespace Wingfire.Engine;

/// <summary>Where an <see cref="ObjectBounds"/> takes its size from.</summary>
public enum BoundsSource
{
    /// <summary>The first 2D collider on the object.</summary>
    Collider,

    /// <summary>The component's own sprite, or else the sprite shown on the object (its renderer).</summary>
    Sprite,
}
