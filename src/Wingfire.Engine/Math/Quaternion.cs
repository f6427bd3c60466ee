using System;

namespace Wingfire.Engine;

/// <summary>
/// A rotation about the screen normal. The game is flat, so a rotation is one angle in degrees;
/// the type keeps the familiar name so spawning code reads naturally.
/// </summary>
public readonly struct Quaternion : IEquatable<Quaternion>
{
    public readonly float Angle;

    public Quaternion(float angleDegrees) { Angle = angleDegrees; }

    public static Quaternion Identity => default;

    /// <summary>Only the z angle counts; x and y tilt nothing in a flat world.</summary>
    public static Quaternion Euler(float x, float y, float z) => new(z);

    public static Quaternion operator *(Quaternion a, Quaternion b) => new(a.Angle + b.Angle);

    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        float r = q.Angle * Mathf.Deg2Rad;
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
    }

    public bool Equals(Quaternion other) => Mathf.DeltaAngle(Angle, other.Angle) == 0f;
    public override bool Equals(object? obj) => obj is Quaternion q && Equals(q);
    public override int GetHashCode() => Mathf.Repeat(Angle, 360f).GetHashCode();
    public static bool operator ==(Quaternion a, Quaternion b) => a.Equals(b);
    public static bool operator !=(Quaternion a, Quaternion b) => !a.Equals(b);
    public override string ToString() => FormattableString.Invariant($"{Angle:0.###} deg");
}
