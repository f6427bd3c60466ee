using System.Collections.Generic;
using System.IO;

namespace Wingfire.Engine;

/// <summary>How a runtime is set up: its scenes, profile folder, seed, input and error policy.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The build list; position 0 loads first.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>Where settings, log and leaderboard live; null keeps everything in memory (tests).</summary>
    public string? ProfileFolder { get; init; }

    /// <summary>The random seed; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    public IInputSource? Input { get; init; }

    /// <summary>Rethrow exceptions from callbacks (tests) instead of logging them and going on (the game).</summary>
    public bool ThrowExceptions { get; init; }

    /// <summary>Log lines also go here (the runner passes stderr).</summary>
    public TextWriter? Console { get; init; }

    /// <summary>The least level of the log lines the console carries (the file takes them all).</summary>
    public LogLevel ConsoleLevel { get; init; } = LogLevel.Information;

    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
}
