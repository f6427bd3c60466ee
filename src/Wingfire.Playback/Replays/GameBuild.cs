using System;
using System.Security.Cryptography;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Playback;

/// <summary>
/// Names this build of the game: a digest of the module ids of the engine, the game's components,
/// the content and this library, the code that decides how a run goes. The compiler gives the same
/// source the same id, so the name changes with the code, not with the day it was built. A replay
/// keeps it; the leaderboard server verifies only runs of its own build.
/// </summary>
public static class GameBuild
{
    public static string Current { get; } = Compute();

    private static string Compute()
    {
        Type[] anchors = [typeof(Runtime), typeof(JogadorPontos), typeof(GameScenes), typeof(GameBuild)];
        var ids = new byte[anchors.Length * 16];
        for (int i = 0; i < anchors.Length; i++) anchors[i].Module.ModuleVersionId.TryWriteBytes(ids.AsSpan(i * 16, 16));
        return Convert.ToHexStringLower(SHA256.HashData(ids).AsSpan(0, 8));
    }
}
