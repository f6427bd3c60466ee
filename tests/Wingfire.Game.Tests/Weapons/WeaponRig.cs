using System;
using Wingfire.Engine;
using Wingfire.Game.Audio;

namespace Wingfire.Game.Tests.Weapons;

/// <summary>Small scenes for the weapon tests: targets with a tag and a layer, and a registry whose entry 6 is "Tiro".</summary>
internal static class WeaponRig
{
    public const float Frame = 1f / 60f;

    public static Runtime NewRuntime() => new(new RuntimeOptions { ThrowExceptions = true, Seed = 1 });

    public static GameObject Build(Runtime runtime, Func<GameObject> build)
    {
        GameObject go = null!;
        runtime.Build(() => go = build());
        return go;
    }

    /// <summary>A still trigger box at <paramref name="position"/>, with a static body unless told otherwise.</summary>
    public static GameObject Target(Runtime runtime, string tag, Vector3 position, int layer = 0, float size = 1f, bool body = true) =>
        Build(runtime, () =>
        {
            var go = new GameObject("Alvo " + tag) { Tag = tag, Layer = layer };
            go.Transform.Position = position;
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(size, size));
            if (body) go.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
            return go;
        });

    /// <summary>A registry with sixteen one-second entries; entry 6 is "Tiro", <paramref name="tiroSeconds"/> long.</summary>
    public static AudioManager Registry(Runtime runtime, float tiroSeconds = 1f)
    {
        var sons = new Sound[16];
        for (int i = 0; i < sons.Length; i++)
        {
            string name = i == 6 ? "Tiro" : "Som" + i;
            int samples = (int)((i == 6 ? tiroSeconds : 1f) * 1000);
            sons[i] = new Sound { name = name, clip = new AudioClip(name, new float[samples], 1000) };
        }
        AudioManager manager = null!;
        runtime.Build(() => manager = new GameObject("AudioManager").AddComponent<AudioManager>(m => m.sons = sons));
        return manager;
    }

    public static AudioSource Tiro(AudioManager manager) => manager.sons[6].source;
}
