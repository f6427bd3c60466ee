using System;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Level;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Audio;

namespace Wingfire.Game.Tests.Bosses;

/// <summary>
/// An arena for one mini-boss or boss: a sound registry with the game's fixed positions, the level
/// state, a ship that keeps score (its life component switched off, so nothing but the boss acts),
/// a background layer under a speed control, and helpers for zones, waypoints and hits.
/// </summary>
internal sealed class BossRig : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string Arena = "Arena";
    public const string Creditos = "Creditos";

    private GameObject? _shot;

    public required Runtime Runtime { get; init; }
    public required AudioManager Registry { get; init; }
    public required EstadoDasFases Fases { get; init; }
    public required JogadorPontos Pontos { get; init; }
    public required JogadorVida Vida { get; init; }
    public required StopParallax StopParallax { get; init; }
    public required Parallax Background { get; init; }

    /// <summary>A runtime (over <paramref name="profile"/> when given) with the arena loaded and its singletons built.</summary>
    public static BossRig Create(string? profile = null)
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            ThrowExceptions = true,
            Seed = 1,
            ProfileFolder = profile,
            Scenes = [new SceneDefinition(Arena, _ => { }), new SceneDefinition(Creditos, _ => new GameObject("Creditos Camera"))],
        });
        runtime.LoadSceneNow(0);
        AudioManager registry = AudioRig.StandardRegistry(runtime);
        BossRig rig = null!;
        runtime.Build(() =>
        {
            EstadoDasFases fases = new GameObject("EstadoDasFases").AddComponent<EstadoDasFases>();

            var ship = new GameObject("Jogador") { Tag = Tags.Player };
            ship.Transform.Position = new Vector3(0f, -20f, 0f);
            ship.AddComponent<Animator>(a => a.Controller = ShipFlags());
            Text score = new GameObject("Pontos", ship.Transform).AddComponent<Text>();
            JogadorPontos pontos = ship.AddComponent<JogadorPontos>(p =>
            {
                p.pontosText = score;
                p.tempoInicialDoCombo = 2f;
                p.tempoDoCombo = 2f;
            });
            JogadorVida vida = ship.AddComponent<JogadorVida>(v => v.Enabled = false);
            ship.AddComponent<JogadorArmas>(a =>
            {
                a.ArmasLvl1 = new GameObject("ArmasLvl1", ship.Transform);
                a.ArmasLvl2 = new GameObject("ArmasLvl2", ship.Transform);
                a.ArmasLvl3 = new GameObject("ArmasLvl3", ship.Transform);
            });
            ship.AddComponent<JogadorAnimacoes>();

            var layer = new GameObject("Fundo") { Layer = 30 };
            // Far to the side: its bounds come from a collider, which must touch nothing of the arena.
            layer.Transform.Position = new Vector3(100f, 0f, 0f);
            layer.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(6f, 10f));
            Parallax background = layer.AddComponent<Parallax>(p =>
            {
                p.ParallaxSpeed = 1.5f;
                p.ParallaxDirection = PossibleDirections.Down;
            });
            StopParallax stop = new GameObject("StopParallax").AddComponent<StopParallax>(s => s.background = background);
            rig = new BossRig
            {
                Runtime = runtime,
                Registry = registry,
                Fases = fases,
                Pontos = pontos,
                Vida = vida,
                StopParallax = stop,
                Background = background,
            };
        });
        return rig;
    }

    private static AnimatorController ShipFlags()
    {
        var c = new AnimatorController("NaveTeste");
        foreach (string flag in new[] { "Respawn", "Default", "PowerUp_01", "PowerUp_02", "Left", "Right" }) c.AddBool(flag);
        c.AddState("Voo", null);
        return c;
    }

    /// <summary>The four damage flags over one empty state.</summary>
    public static AnimatorController BossFlags()
    {
        var c = new AnimatorController("BossTeste");
        foreach (string flag in new[] { "Dano2", "Dano3", "Dano4", "DanoFinal" }) c.AddBool(flag);
        c.AddState("Voo", null);
        return c;
    }

    /// <summary>A boss-like body at <paramref name="position"/>: kinematic, a trigger of radius 0.5, tagged "Enemy".</summary>
    public T Body<T>(Vector3 position, Action<T>? configure = null, bool animator = false, Action<GameObject>? children = null) where T : Behaviour, new()
    {
        T component = null!;
        Runtime.Build(() =>
        {
            var go = new GameObject(typeof(T).Name) { Tag = Tags.Enemy };
            go.Transform.Position = position;
            go.AddComponent<Rigidbody2D>(b =>
            {
                b.BodyType = RigidbodyType2D.Kinematic;
                b.GravityScale = 0f;
            });
            go.AddComponent<CircleCollider2D>(c => c.Radius = 0.5f);
            if (animator) go.AddComponent<Animator>(a => a.Controller = BossFlags());
            children?.Invoke(go);
            component = go.AddComponent(configure);
        });
        return component;
    }

    /// <summary>A bodiless marker object: a waypoint, a spawn point or a weapon placeholder.</summary>
    public GameObject Marker(string name, Vector3 position, bool active = true)
    {
        GameObject go = null!;
        Runtime.Build(() =>
        {
            go = new GameObject(name);
            go.Transform.Position = position;
            if (!active) go.SetActive(false);
        });
        return go;
    }

    public Transform Waypoint(string name, float x, float y) => Marker(name, new Vector3(x, y, 0f)).Transform;

    /// <summary>A still trigger zone with a tag and a layer.</summary>
    public GameObject Zone(string tag, Vector3 position, int layer = 0, float width = 8f, float height = 0.4f)
    {
        GameObject go = null!;
        Runtime.Build(() =>
        {
            go = new GameObject("Zona " + tag) { Tag = tag, Layer = layer };
            go.Transform.Position = position;
            go.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(width, height));
        });
        return go;
    }

    /// <summary>
    /// One contact of an object tagged <paramref name="tag"/> with <paramref name="target"/>: it is
    /// put on the target and switched on for a frame (the contact begins), then off for a frame.
    /// </summary>
    public void Hit(Behaviour target, string tag = Tags.Tiro, int times = 1)
    {
        _shot ??= Marker("Tiro de teste", Vector3.Zero, active: false);
        if (_shot.GetComponent<CircleCollider2D>() is null) _shot.AddComponent<CircleCollider2D>(c => c.Radius = 0.05f);
        for (int i = 0; i < times; i++)
        {
            _shot.Tag = tag;
            _shot.Transform.Position = target.Transform.Position;
            _shot.SetActive(true);
            Step();
            _shot.SetActive(false);
            Step();
        }
    }

    public void Step(int frames = 1) => Runtime.StepFrames(frames, Frame);

    public void StepSeconds(float seconds) => Runtime.StepSeconds(seconds, Frame);

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="seconds"/> of frames; true when it held.</summary>
    public bool StepUntil(Func<bool> done, float seconds = 30f)
    {
        int frames = (int)(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    public int Count(string name)
    {
        int n = 0;
        foreach (GameObject go in Runtime.Objects)
        {
            if (go.Name == name && go.ActiveInHierarchy) n++;
        }
        return n;
    }

    public void Dispose() => Runtime.Dispose();
}
