using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

/// <summary>
/// Marks an object as handed out by a pool. Whoever activates it fires <see cref="NotifySpawnComplete"/>,
/// which calls a parameterless <c>OnSpawnComplete</c> on every behaviour of the object that has one
/// and raises <see cref="SpawnCompleted"/>. With a <see cref="LifeTime"/> above 0 the object
/// deactivates itself (and so goes back to its pool) that many seconds of game time after each activation.
/// </summary>
public sealed class PoolableObject : Behaviour
{
    public const string SpawnCompleteMethod = "OnSpawnComplete";

    [SerializeField] private float _lifeTime;
    private double _activatedAt;

    public event Action<PoolableObject>? SpawnCompleted;

    /// <summary>Seconds of game time after activation before it deactivates itself; 0 = until something else does.</summary>
    public float LifeTime
    {
        get => _lifeTime;
        set
        {
            if (!(value >= 0f)) throw new ArgumentOutOfRangeException(nameof(value), $"a lifetime is 0 s or more, got {value}");
            _lifeTime = value;
        }
    }

    /// <summary>Game time since the object was last activated.</summary>
    public float Age => (float)(Owner!.Runtime.Clock.Time - _activatedAt);

    protected override void OnEnable() => _activatedAt = Owner!.Runtime.Clock.Time;

    protected override void Update()
    {
        if (_lifeTime > 0f && Owner!.Runtime.Clock.Time - _activatedAt >= _lifeTime) Deactivate();
    }

    /// <summary>Leaves play: the object goes inactive and its pool may hand it out again.</summary>
    public void Deactivate() => Owner!.SetActive(false);

    public void NotifySpawnComplete()
    {
        GameObject go = Owner!;
        Runtime runtime = go.Runtime;
        List<Component> components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || ReferenceEquals(b, this) || b.DestroyRequested) continue;
            Action? call = runtime.Methods.Find(b, SpawnCompleteMethod);
            if (call is not null) runtime.Guard(call, b);
        }
        Action<PoolableObject>? handler = SpawnCompleted;
        if (handler is null) return;
        try
        {
            handler(this);
        }
        catch (Exception ex)
        {
            runtime.ReportException(ex, this);
        }
    }
}
