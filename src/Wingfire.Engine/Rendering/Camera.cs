using System;

namespace Wingfire.Engine;

/// <summary>
/// An orthographic camera looking down the z axis from its transform's position. The view is
/// <see cref="OrthographicSize"/> world units from its centre to its top edge (5 by default, so
/// 10 units tall) and as wide as the game viewport's aspect allows (9:16 on the desktop).
/// Screen points are pixels of the game viewport (<see cref="Runtime.ScreenWidth"/> by
/// <see cref="Runtime.ScreenHeight"/>), origin at the bottom left, y up.
/// </summary>
public sealed class Camera : Behaviour
{
    public const float DefaultOrthographicSize = 5f;

    [SerializeField] private float _orthographicSize = DefaultOrthographicSize;

    /// <summary>The camera the game draws through: the first enabled camera on an object tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? Main => Runtime.Current.Rendering.MainCamera;

    /// <summary>Half the view's height in world units; values at or below 0 read as the default.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f && float.IsFinite(value) ? value : DefaultOrthographicSize;
    }

    /// <summary>What the view shows where no sprite covers it.</summary>
    [field: SerializeField] public Color BackgroundColor { get; set; } = new(0.05f, 0.09f, 0.16f, 1f);

    public int PixelWidth => Owner!.Runtime.ScreenWidth > 0 ? Owner.Runtime.ScreenWidth : 1;
    public int PixelHeight => Owner!.Runtime.ScreenHeight > 0 ? Owner.Runtime.ScreenHeight : 1;

    /// <summary>Width over height of the viewport.</summary>
    public float Aspect => (float)PixelWidth / PixelHeight;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * _orthographicSize);

    /// <summary>The visible part of the world.</summary>
    public Bounds2D ViewBounds
    {
        get
        {
            Vector3 c = Transform.Position;
            float halfH = _orthographicSize, halfW = halfH * Aspect;
            return new Bounds2D(new Vector2(c.X - halfW, c.Y - halfH), new Vector2(c.X + halfW, c.Y + halfH));
        }
    }

    /// <summary>A viewport pixel to a world point; z is the camera's z plus the point's z, as depth from the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 c = Transform.Position;
        float unitsPerPixel = 1f / PixelsPerUnit;
        return new Vector3(
            c.X + (screen.X - PixelWidth * 0.5f) * unitsPerPixel,
            c.Y + (screen.Y - PixelHeight * 0.5f) * unitsPerPixel,
            c.Z + screen.Z);
    }

    /// <summary>A world point to a viewport pixel; z is the point's depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 c = Transform.Position;
        float ppu = PixelsPerUnit;
        return new Vector3(
            PixelWidth * 0.5f + (world.X - c.X) * ppu,
            PixelHeight * 0.5f + (world.Y - c.Y) * ppu,
            world.Z - c.Z);
    }

    /// <summary>A point in viewport fractions (0,0 bottom left .. 1,1 top right) to the world.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z));

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        Vector3 s = WorldToScreenPoint(world);
        return new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    // A shake moves only the drawn view: the camera's transform, its conversions above and the
    // game's state stay put, so play and its replays are the same with shaking on or off.
    private float _shakeStrength, _shakeSeconds;
    private double _shakeStart;

    /// <summary>
    /// Shakes the drawn view by up to <paramref name="strength"/> world units, dying away over
    /// <paramref name="seconds"/> of real time (a shake at a frozen game over plays out too). A
    /// shake that is still stronger than this one would be is kept. Non-positive or non-finite
    /// values ask for nothing.
    /// </summary>
    public void Shake(float strength, float seconds)
    {
        if (!(strength > 0f) || !(seconds > 0f) || !float.IsFinite(strength) || !float.IsFinite(seconds)) return;
        if (ShakeAmplitude >= strength) return;
        _shakeStrength = strength;
        _shakeSeconds = seconds;
        _shakeStart = Owner!.Runtime.Clock.UnscaledTime;
    }

    /// <summary>How far the view may be drawn off its place now, in world units: the shake's strength, dying away with the square of the time left.</summary>
    public float ShakeAmplitude
    {
        get
        {
            if (_shakeStrength <= 0f || Owner is null) return 0f;
            double t = Owner.Runtime.Clock.UnscaledTime - _shakeStart;
            if (t >= _shakeSeconds || t < 0) return 0f;
            float left = 1f - (float)(t / _shakeSeconds);
            return _shakeStrength * left * left;
        }
    }

    /// <summary>Where the drawn view is off its place now (world units): two quick sways at unrelated rates, within <see cref="ShakeAmplitude"/>.</summary>
    public Vector2 ShakeOffset
    {
        get
        {
            float a = ShakeAmplitude;
            if (a <= 0f) return Vector2.Zero;
            double t = Owner!.Runtime.Clock.UnscaledTime - _shakeStart;
            return new Vector2(a * MathF.Sin((float)(t * 71.0)), a * MathF.Sin((float)(t * 53.0) + 1.1f));
        }
    }

    internal override void OnAttached() => Owner!.Runtime.Rendering.Add(this);
    internal override void OnRemoved() => Owner!.Runtime.Rendering.Remove(this);
}
