using System;

namespace Wingfire.Engine;

/// <summary>
/// The runner game's level-speed singleton: a factor on the level's scrolling, 1 meaning normal
/// speed. A second one created while the first lives removes itself with a warning.
/// </summary>
public sealed class LevelSpeed : Behaviour
{
    public static LevelSpeed? Instance;

    [SerializeField] private float _speed = 1f;

    /// <summary>The live instance's speed, or 1 when the scene has none.</summary>
    public static float CurrentSpeed => Instance != null ? Instance._speed : 1f;

    public float Speed
    {
        get => _speed;
        set
        {
            if (float.IsNaN(value) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), $"a level speed is a finite number, got {value}");
            _speed = value;
        }
    }

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Owner!.Runtime.Log.Warning($"a second LevelSpeed on '{Name}' was removed; '{Instance.Name}' holds the level speed");
            Destroy(this);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
