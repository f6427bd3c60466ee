using System;
using System.Collections.Generic;
using Wingfire.Engine;
using Wingfire.Game.Player;
using Wingfire.Game.Progress;

namespace Wingfire.Playback;

/// <summary>
/// What a replay reads of the game: the result (score, lives, gold, tokens, the frame of the boss's
/// death) every frame, and a fingerprint of the run (where the ship is, the generator, the number of
/// objects) every half second, so a playback that has drifted is caught even before the score shows
/// it. The ship choice and the wallet and shop state held in memory go into the recording.
/// </summary>
public sealed class GameReplayBridge : IReplayGame
{
    /// <summary>Frames between two looks at the run's fingerprint.</summary>
    public const int FingerprintInterval = 30;

    private static readonly ReplayWatch[] s_watches =
    [
        new("score", 1),
        new("lives", 1),
        new("gold", 1),
        new("tokens", 1),
        new("bossDeathFrame", 1),
        new("shipPosition", FingerprintInterval),
        new("random", FingerprintInterval),
        new("objects", FingerprintInterval),
    ];

    private Runtime? _runtime;
    private JogadorPontos? _score;
    private JogadorVida? _life;
    private JogadorAnimacoes? _looks;
    private int _firstFrame;

    public IReadOnlyList<ReplayWatch> Watches => s_watches;

    public string ChosenShip => PilotChoice.Chosen?.ToString() ?? "";

    public string Build => GameBuild.Current;

    public bool ChooseShip(string ship)
    {
        if (ship.Length == 0) return true;
        if (!Enum.TryParse(ship, false, out Pilot pilot) || !Enum.IsDefined(pilot) || pilot.ToString() != ship) return false;
        PilotChoice.Choose(pilot);
        return true;
    }

    public void SaveProgress(Runtime runtime)
    {
        // What each one's periodic save would write within 2 s; a token just spent at the gate included.
        FichasManager.Instance?.SalvaFichas();
        EstadosDaLoja.Instance?.SalvaAlteracoes();
        EstadoDasFases.Instance?.UpdateEstados();
    }

    public void LevelStarted(Runtime runtime)
    {
        _runtime = runtime;
        _firstFrame = runtime.Clock.FrameCount - 1;
        _score = null;
        _life = null;
        _looks = null;
        // The ship may be inactive (after a game over), so look past the active-only lookups.
        IReadOnlyList<GameObject> objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            GameObject go = objects[i];
            if (!go.IsAlive || go.IsTemplateObject) continue;
            _score ??= go.GetComponent<JogadorPontos>();
            _life ??= go.GetComponent<JogadorVida>();
            _looks ??= go.GetComponent<JogadorAnimacoes>();
        }
    }

    public long Read(int watch)
    {
        FichasManager? wallet = FichasManager.Instance;
        return watch switch
        {
            0 => _score != null ? _score.pontos : -1,
            1 => _life != null ? _life.vidas : -1,
            2 => wallet != null ? wallet.ouro : -1,
            3 => wallet != null ? wallet.fichas : -1,
            4 => _looks != null && _looks.LevelEndFrame >= 0 ? _looks.LevelEndFrame - _firstFrame : -1,
            5 => ShipPosition(),
            6 => RandomFingerprint(),
            7 => _runtime?.SceneObjectCount ?? -1,
            _ => throw new ArgumentOutOfRangeException(nameof(watch)),
        };
    }

    private long ShipPosition()
    {
        if (_life == null) return -1;
        Vector3 p = _life.Transform.Position;
        return ((long)BitConverter.SingleToInt32Bits(p.X) << 32) | (uint)BitConverter.SingleToInt32Bits(p.Y);
    }

    private long RandomFingerprint()
    {
        if (_runtime is null) return -1;
        (uint a, uint b, uint c, uint d) = _runtime.Random.State;
        return ((long)(a ^ c) << 32) | (b ^ d);
    }
}
