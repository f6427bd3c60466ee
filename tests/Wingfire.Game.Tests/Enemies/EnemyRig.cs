using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Enemies;
using Wingfire.Game.Player;

namespace Wingfire.Game.Tests.Enemies;

/// <summary>
/// A small battlefield: a sound registry, the ship's score component on an object tagged "Player"
/// (parked far away, so it touches nothing unless a test moves it), and helpers that put enemies
/// in it and touch them with shots, missiles or the ship for exactly one physics step.
/// </summary>
internal sealed class EnemyRig : IDisposable
{
    public const float Frame = 1f / 60f;
    public static readonly Vector3 Parked = new(50f, 50f, 0f);

    public Runtime Runtime { get; }
    public AudioManager Registry { get; }
    public JogadorPontos Pontos { get; }
    public GameObject Ship => Pontos.GameObject;
    public GameObject Explosion { get; }

    public EnemyRig()
    {
        Runtime = new Runtime(new RuntimeOptions { ThrowExceptions = true, Seed = 1 });
        Registry = Registry16(Runtime);
        JogadorPontos pontos = null!;
        GameObject explosion = null!;
        Runtime.Build(() =>
        {
            explosion = GameObject.CreateTemplate("Explosao");
            var ship = new GameObject("Jogador") { Tag = Tags.Player };
            ship.Transform.Position = Parked;
            ship.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            ship.AddComponent<CircleCollider2D>(c => c.Radius = 0.2f);
            Text label = new GameObject("Pontos").AddComponent<Text>();
            pontos = ship.AddComponent<JogadorPontos>(p =>
            {
                p.pontosText = label;
                p.tempoInicialDoCombo = 100f;
                p.tempoDoCombo = 100f;
            });
        });
        Pontos = pontos;
        Explosion = explosion;
    }

    /// <summary>Sixteen one-second entries; 1 and 9 are explosion channels, and the named sounds the enemies play.</summary>
    public static AudioManager Registry16(Runtime runtime)
    {
        var sons = new Sound[16];
        for (int i = 0; i < sons.Length; i++)
        {
            string name = i switch { 3 => "Explosao1", 4 => "Explosao2", 5 => "PowerUp", 6 => "Tiro", _ => "Som" + i };
            sons[i] = new Sound { name = name, clip = new AudioClip(name, new float[1000], 1000), volume = 1f, pitch = 1f };
        }
        AudioManager manager = null!;
        runtime.Build(() => manager = new GameObject("AudioManager").AddComponent<AudioManager>(m => m.sons = sons));
        return manager;
    }

    public AudioSource Source(int position) => Registry.sons[position].source;

    /// <summary>An enemy body tagged "Enemy" with a kinematic body and a trigger, at the origin unless told.</summary>
    public T Enemy<T>(Action<T>? configure = null, Vector3? at = null, GameObject? dropTemplate = null, int probabilidade = 0)
        where T : Behaviour, new()
    {
        T enemy = null!;
        Runtime.Build(() =>
        {
            var go = new GameObject(typeof(T).Name) { Tag = Tags.Enemy };
            go.Transform.Position = at ?? Vector3.Zero;
            go.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.3f);
            if (dropTemplate != null)
            {
                go.AddComponent<DropSomething>(d =>
                {
                    d.objectToSpawn = dropTemplate;
                    d.probabilidade = probabilidade;
                });
            }
            enemy = go.AddComponent(configure);
        });
        return enemy;
    }

    /// <summary>
    /// Something tagged <paramref name="tag"/> that appears on <paramref name="target"/> for one frame
    /// (one physics step, whose contact begins), then is taken away at the end of the next frame.
    /// </summary>
    public void Touch(Component target, string tag)
    {
        GameObject toucher = null!;
        Runtime.Build(() =>
        {
            toucher = new GameObject("Toque " + tag) { Tag = tag };
            toucher.Transform.Position = target.Transform.Position;
            toucher.AddComponent<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Kinematic);
            toucher.AddComponent<CircleCollider2D>(c => c.Radius = 0.1f);
        });
        Runtime.Step(Frame);
        EngineObject.Destroy(toucher);
    }

    /// <summary>Live copies of the template named <paramref name="name"/>.</summary>
    public List<GameObject> Copies(string name)
    {
        var list = new List<GameObject>();
        foreach (GameObject go in Runtime.Objects)
        {
            if (go.Name == name && go.IsAlive && !go.IsTemplateObject) list.Add(go);
        }
        return list;
    }

    public void Dispose() => Runtime.Dispose();
}
