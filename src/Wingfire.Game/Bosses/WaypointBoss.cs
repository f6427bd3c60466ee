using Wingfire.Engine;

namespace Wingfire.Game.Bosses;

/// <summary>
/// A level boss that flies designer-placed waypoints: four in stage 1, looped from its first stop,
/// and up to three for its second stage, which it enters heading for the first of them.
/// </summary>
public abstract class WaypointBoss : LevelBoss
{
    public Transform? posicao1;
    public Transform? posicao2;
    public Transform? posicao3;
    public Transform? posicao4;
    public Transform? posicao1Stage2;
    public Transform? posicao2Stage2;
    public Transform? posicao3Stage2;
    public bool primeiroToque;
    public bool enterStage2;
    public bool stage1;
    public bool stage2;

    /// <summary>The stage-1 loop over <see cref="posicao1"/> to <see cref="posicao4"/>, made at the start.</summary>
    private protected WaypointRoute Loop { get; private set; } = null!;

    private protected override ref bool FirstStage => ref stage1;

    private protected override ref bool SecondStage => ref stage2;

    protected override void Start()
    {
        base.Start();
        Loop = WaypointRoute.Loop(Body, posicao1, posicao2, posicao3, posicao4);
    }

    /// <summary>The first stop-zone contact starts stage 1 towards <see cref="posicao1"/>; true on that contact only.</summary>
    private protected bool FirstStop() => Body.FirstStop(ref primeiroToque, posicao1);

    /// <summary>The first frame of stage 2 heads for <see cref="posicao1Stage2"/>; true in that frame only.</summary>
    private protected bool EnterStage2() => Body.EnterStage2(ref enterStage2, posicao1Stage2);
}
