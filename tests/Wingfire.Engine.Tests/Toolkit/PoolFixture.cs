using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Toolkit;

internal static class PoolFixture
{
    public static Runtime Fresh(params SceneDefinition[] scenes) => new(new RuntimeOptions { ThrowExceptions = true, Seed = 1, Scenes = scenes });

    /// <summary>A shot template: a poolable object with a probe that counts its creation moments.</summary>
    public static GameObject Shot(string name = "shot", float lifeTime = 0f)
    {
        GameObject t = GameObject.CreateTemplate(name);
        t.AddComponent<PoolableObject>(p => p.LifeTime = lifeTime);
        t.AddComponent<ShotProbe>();
        return t;
    }

    /// <summary>A gun on a ship, with a pool of <paramref name="size"/> copies of each template.</summary>
    public static (GameObject Ship, ObjectPool Pool) Gun(Runtime rt, int size, bool growth, params GameObject[] templates)
    {
        GameObject ship = null!;
        ObjectPool pool = null!;
        rt.Build(() =>
        {
            ship = new GameObject("ship");
            var gun = new GameObject("gun", ship.Transform);
            gun.Transform.LocalPosition = new Vector3(0, 1);
            pool = gun.AddComponent<ObjectPool>(p =>
            {
                p.Templates.AddRange(templates);
                p.InitialSize = size;
                p.AllowGrowth = growth;
            });
        });
        return (ship, pool);
    }
}

/// <summary>Counts what a pooled object is told.</summary>
public sealed class ShotProbe : Behaviour
{
    public int Awakes;
    public int SpawnCompletes;

    protected override void Awake() => Awakes++;
    public void OnSpawnComplete() => SpawnCompletes++;
}
