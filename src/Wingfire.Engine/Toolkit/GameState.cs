namespace Wingfire.Engine;

/// <summary>
/// The runner game's state singleton, one per scene that needs it: its <see cref="Status"/> says
/// whether the game is in progress. It takes <see cref="InitialStatus"/> when it is created. A
/// second one created while the first lives removes itself with a warning.
/// </summary>
public sealed class GameState : Behaviour
{
    public static GameState? Instance;

    private GameStatus _status;

    /// <summary>The live instance's status, or <see cref="GameStatus.BeforeGameStart"/> when there is none.</summary>
    public static GameStatus CurrentStatus => Instance != null ? Instance._status : GameStatus.BeforeGameStart;

    [field: SerializeField] public GameStatus InitialStatus { get; set; } = GameStatus.BeforeGameStart;

    public GameStatus Status
    {
        get => _status;
        set => _status = value;
    }

    /// <summary>The status as its number: 0 before start, 1 in progress, 2 paused, 3 game over, 4 life lost, 5 goal reached.</summary>
    public int StatusNumber => (int)_status;

    public void SetStatus(GameStatus status) => _status = status;

    protected override void Awake()
    {
        if (Instance != null && !ReferenceEquals(Instance, this))
        {
            Owner!.Runtime.Log.Warning($"a second GameState on '{Name}' was removed; '{Instance.Name}' holds the game state");
            Destroy(this);
            return;
        }
        Instance = this;
        _status = InitialStatus;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }
}
