using Wingfire.Engine;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>Level 2's boss alone: the same fortress with its fan from the start and fixed 1.5 s guns in stage 2; its death opens level 3.</summary>
public static class BossArena2Scene
{
    public const string Name = "BossArena2";

    public static void Build(Runtime runtime) => BossArena1Scene.BuildBossBrain(runtime, Name, BossArena3Scene.Name, true);
}
