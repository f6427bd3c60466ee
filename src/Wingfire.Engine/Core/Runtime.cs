using System;
using System.Collections.Generic;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Wingfire.Engine;

/// <summary>
/// One run of the game: the objects, the clock, the scheduler, routines, physics, input, settings,
/// log and random generator. Static facades (Time, Input, Random, PlayerPrefs, SceneManager, Debug)
/// forward to <see cref="Current"/>, the most recently created runtime; tests build a fresh one each.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    [ThreadStatic] private static Runtime? s_threadCurrent;
    private static Runtime? s_current;

    private readonly List<GameObject> _objects = new();
    private readonly List<Behaviour> _fixedList = new();
    private readonly List<Behaviour> _updateList = new();
    private readonly List<Behaviour> _lateList = new();
    private readonly List<Behaviour> _startQueue = new();
    private readonly List<Action<Runtime>> _frameHooks = new();
    private long _seq;

    public static Runtime Current => s_threadCurrent ?? s_current ?? throw new InvalidOperationException("no runtime has been created");

    public GameClock Clock { get; } = new();
    public InvokeScheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public PhysicsWorld Physics { get; }
    public InputSystem Input { get; }
    public AudioSystem Audio { get; } = new();
    public RenderWorld Rendering { get; } = new();
    public UISystem UI { get; }
    public AnimationSystem Animation { get; } = new();
    public SettingsStore Settings { get; }
    public GameLog Log { get; }
    public GameRandom Random { get; }
    public IReadOnlyList<SceneDefinition> BuildList { get; }
    public string? ProfileFolder { get; }
    public bool ThrowExceptions { get; }
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public bool QuitRequested { get; private set; }
    public bool HasQuit { get; private set; }
    internal MethodCache Methods { get; } = new();

    /// <summary>Live objects in the loaded scenes (templates and destroyed objects excluded); a counter, kept as objects come and go.</summary>
    public int ObjectCount => _liveObjects;

    /// <summary>
    /// Live objects the loaded scenes own: <see cref="ObjectCount"/> less the persistent ones, which a
    /// run carries from scene to scene and which depend on the way it came (menus, banners, services).
    /// </summary>
    public int SceneObjectCount => _liveSceneObjects;

    private const byte CountedLive = 1, CountedInScene = 2;
    private int _liveObjects, _liveSceneObjects;

    // Each object's share of the counts is worked out again whenever something it depends on may
    // have changed (made, destroyed, recycled, moved under another root, its root made persistent),
    // and only the difference from its last share is applied: the order of those changes does not matter.
    internal void Recount(GameObject go)
    {
        byte now = go.Destroyed || go.IsTemplateObject ? (byte)0 : go.IsPersistent ? CountedLive : (byte)(CountedLive | CountedInScene);
        byte was = go.CountedAs;
        if (now == was) return;
        go.CountedAs = now;
        _liveObjects += (now & CountedLive) - (was & CountedLive);
        _liveSceneObjects += ((now & CountedInScene) - (was & CountedInScene)) / CountedInScene;
    }

    internal void RecountTree(GameObject go)
    {
        Recount(go);
        List<Transform> children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++) RecountTree(children[i].GameObject);
    }

    /// <summary>The counts as a walk over every object finds them (to check the counters against).</summary>
    internal (int Live, int InScene) CountObjectsByWalking()
    {
        int live = 0, inScene = 0;
        foreach (GameObject go in _objects)
        {
            if (go.Destroyed || go.IsTemplateObject) continue;
            live++;
            if (!go.IsPersistent) inScene++;
        }
        return (live, inScene);
    }

    /// <summary>Every object, templates included, in creation order (for the renderer and tools).</summary>
    public IReadOnlyList<GameObject> Objects => _objects;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        s_current = this;
        s_threadCurrent = this;
        ClearSingletons();
        BuildList = options.Scenes;
        ProfileFolder = options.ProfileFolder;
        ThrowExceptions = options.ThrowExceptions;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Log = new GameLog(() => (Clock.Time, Clock.FrameCount), () => Clock.UnscaledTime) { Console = options.Console, ConsoleLevel = options.ConsoleLevel };
        if (ProfileFolder is not null) Log.OpenFile(ProfileFolder);
        Settings = new SettingsStore(ProfileFolder, Log);
        Random = new GameRandom(options.Seed ?? Environment.TickCount);
        Scheduler = new InvokeScheduler(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Input = new InputSystem(options.Input ?? new ScriptedInput());
        AddTicker(Animation);
        AddTicker(Audio);
        UI = new UISystem(this);
        AddTicker(UI);
    }

    /// <summary>Makes this runtime the one the static facades reach (when several exist, as in tools).</summary>
    public void MakeCurrent()
    {
        s_current = this;
        s_threadCurrent = this;
    }

    internal long NextSeq() => ++_seq;

    /// <summary>Runs after the frame's late updates and animation, before the end of the frame (the desktop draws here).</summary>
    public void AddFrameHook(Action<Runtime> hook) => _frameHooks.Add(hook);

    internal void Register(GameObject go)
    {
        _objects.Add(go);
        // A new object is counted once its transform is on it (its first hierarchy change); a recycled one at once.
        if (go.Transform.Owner is not null) Recount(go);
    }

    /// <summary>Game code keeps singletons in static Instance fields; a fresh runtime starts with all of them empty.</summary>
    private static void ClearSingletons()
    {
        lock (s_singletonFields)
        {
            foreach (Assembly asm in AppDomain.CurrentDomain.GetAssemblies())
            {
                if (asm.IsDynamic || !s_scanned.Add(asm) || !References(asm)) continue;
                Type?[] types;
                try { types = asm.GetTypes(); }
                catch (ReflectionTypeLoadException ex) { types = ex.Types; }
                foreach (Type? t in types)
                {
                    if (t is null || !typeof(Component).IsAssignableFrom(t)) continue;
                    FieldInfo? f = t.GetField("Instance", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
                    if (f is not null && !f.IsInitOnly && !f.FieldType.IsValueType) s_singletonFields.Add(f);
                }
            }
            foreach (FieldInfo f in s_singletonFields) f.SetValue(null, null);
        }
    }

    private static readonly List<FieldInfo> s_singletonFields = new();
    private static readonly HashSet<Assembly> s_scanned = new();

    private static bool References(Assembly asm)
    {
        if (asm == typeof(Runtime).Assembly) return true;
        string engine = typeof(Runtime).Assembly.GetName().Name!;
        foreach (AssemblyName r in asm.GetReferencedAssemblies())
        {
            if (r.Name == engine) return true;
        }
        return false;
    }

    /// <summary>Runs a game callback; an exception is logged with its stack (and rethrown in tests).</summary>
    internal void Guard(Action call, Component? context)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            ReportException(ex, context);
        }
    }

    internal void ReportException(Exception ex, Component? context)
    {
        Log.Exception(ex, context is null ? null : $"in {context.GetType().Name} on '{context.Name}'");
        if (ThrowExceptions) ExceptionDispatchInfo.Capture(ex).Throw();
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Ends the run: OnApplicationQuit on every live component, then the settings are flushed and on disk.</summary>
    public void Shutdown()
    {
        if (HasQuit) return;
        HasQuit = true;
        QuitRequested = true;
        for (int i = 0; i < _objects.Count; i++)
        {
            GameObject go = _objects[i];
            // Stryker disable once Statement : a destroyed object's behaviours are not live, which the test below skips
            if (go.Destroyed) continue;
            for (int c = 0; c < go.Components.Count; c++)
            {
                // Stryker disable once Bitwise : without the mask the runtime only calls a callback the class does not override, whose base does nothing
                if (go.Components[c] is Behaviour b && b.Live && !b.DestroyRequested && (b.Callbacks & CallbackMask.OnApplicationQuit) != 0)
                {
                    Call(b, CallbackMask.OnApplicationQuit);
                }
            }
        }
        Settings.FlushToDisk();
    }

    public void Dispose()
    {
        Log.Dispose();
    }
}
