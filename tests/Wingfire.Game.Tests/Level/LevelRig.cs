using System;
using Wingfire.Engine;

namespace Wingfire.Game.Tests.Level;

/// <summary>A runtime for the level's zones and scenery, and a helper that touches a zone with a tagged body.</summary>
internal sealed class LevelRig : IDisposable
{
    public const float Frame = 1f / 60f;

    public Runtime Runtime { get; } = new(new RuntimeOptions { ThrowExceptions = true, Seed = 1 });

    public T Component<T>(string name, Action<T>? configure = null, Vector3? at = null) where T : Behaviour, new()
    {
        T component = null!;
        Runtime.Build(() =>
        {
            var go = new GameObject(name);
            go.Transform.Position = at ?? Vector3.Zero;
            component = go.AddComponent(configure);
        });
        return component;
    }

    /// <summary>A zone: a trigger box around <paramref name="zone"/>'s object.</summary>
    public T Zone<T>(Action<T>? configure = null) where T : Behaviour, new()
    {
        T zone = null!;
        Runtime.Build(() =>
        {
            var go = new GameObject(typeof(T).Name);
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(6f, 0.5f));
            zone = go.AddComponent(configure);
        });
        return zone;
    }

    /// <summary>A body tagged <paramref name="tag"/> that enters the zone at the next physics step and stays.</summary>
    public GameObject Enter(string tag)
    {
        GameObject go = null!;
        Runtime.Build(() =>
        {
            go = new GameObject("Corpo " + tag) { Tag = tag };
            go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
        });
        Runtime.Step(Frame);
        return go;
    }

    public GameObject Object(string name, bool active)
    {
        GameObject go = null!;
        Runtime.Build(() =>
        {
            go = new GameObject(name);
            go.SetActive(active);
        });
        return go;
    }

    public void Dispose()
    {
        Time.TimeScale = 1f;
        Runtime.Dispose();
    }
}
