using System;

namespace Wingfire.Engine;

/// <summary>
/// Draws a sprite at its object's transform: tinted by <see cref="Color"/>, mirrored by the flips, and
/// ordered by <see cref="SortingOrder"/> (higher draws later, on top), then by creation order.
/// An animator on the same object drives the look by setting <see cref="Sprite"/> each frame.
/// </summary>
public sealed class SpriteRenderer : Behaviour, ISpriteTarget
{

    [field: SerializeField] public Sprite? Sprite { get; set; }

    /// <summary>Multiplies the sprite's pixels; components are clamped to 0..1 when drawn.</summary>
    [field: SerializeField] public Color Color { get; set; } = Color.White;

    [field: SerializeField] public bool FlipX { get; set; }

    [field: SerializeField] public bool FlipY { get; set; }

    [field: SerializeField] public int SortingOrder { get; set; }

    /// <summary>Drawn this frame: live, with a sprite.</summary>
    public bool IsVisible => Live && Sprite is not null;

    /// <summary>The world-space box around the drawn sprite (its rotated corners), or an empty box at the object without a sprite.</summary>
    public Bounds2D Bounds
    {
        get
        {
            Vector3 p = Transform.Position;
            if (Sprite is null) return new Bounds2D(p, p);
            Vector3 scale = Transform.LossyScale;
            Vector2 size = Sprite.WorldSize;
            float w = size.X * MathF.Abs(scale.X), h = size.Y * MathF.Abs(scale.Y);
            // The pivot measures from the sprite's bottom-left corner; a flip mirrors it.
            float px = FlipX != scale.X < 0f ? 1f - Sprite.Pivot.X : Sprite.Pivot.X;
            float py = FlipY != scale.Y < 0f ? 1f - Sprite.Pivot.Y : Sprite.Pivot.Y;
            float left = -px * w, right = (1f - px) * w, bottom = -py * h, top = (1f - py) * h;
            float angle = Transform.Angle;
            if (angle == 0f) return new Bounds2D(new Vector2(p.X + left, p.Y + bottom), new Vector2(p.X + right, p.Y + top));
            float rad = angle * Mathf.Deg2Rad, c = MathF.Cos(rad), s = MathF.Sin(rad);
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            for (int i = 0; i < 4; i++)
            {
                float x = (i & 1) == 0 ? left : right;
                float y = (i & 2) == 0 ? bottom : top;
                float wx = p.X + x * c - y * s, wy = p.Y + x * s + y * c;
                minX = MathF.Min(minX, wx); maxX = MathF.Max(maxX, wx);
                minY = MathF.Min(minY, wy); maxY = MathF.Max(maxY, wy);
            }
            return new Bounds2D(new Vector2(minX, minY), new Vector2(maxX, maxY));
        }
    }

    internal override void OnAttached() => Owner!.Runtime.Rendering.Add(this);
    internal override void OnRemoved() => Owner!.Runtime.Rendering.Remove(this);

    // Its whole state is the authored fields, which a recycled copy takes from the template again.
    internal override bool Recyclable => true;
}
