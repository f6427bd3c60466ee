using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Physics;

/// <summary>Runtimes and small trigger scenes for the physics tests.</summary>
internal static class PhysicsFixture
{
    public const float Step = 1f / 60f;

    public static Runtime Fresh() => new(new RuntimeOptions { ThrowExceptions = true, Seed = 1 });

    /// <summary>A moving object: a body (no gravity unless asked), a circle trigger and a log of what it hears.</summary>
    public static GameObject Bullet(string name, Vector2 at, List<string> log, float radius = 0.25f, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<Rigidbody2D>(b => b.GravityScale = 0f);
        go.AddComponent<CircleCollider2D>(c => c.Radius = radius);
        go.AddComponent<TriggerLog>(t => t.Lines = log);
        return go;
    }

    /// <summary>A still object without a body: a box trigger and a log.</summary>
    public static GameObject Target(string name, Vector2 at, List<string> log, Vector2? size = null, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = at;
        go.AddComponent<BoxCollider2D>(c => c.Size = size ?? Vector2.One);
        go.AddComponent<TriggerLog>(t => t.Lines = log);
        return go;
    }
}
