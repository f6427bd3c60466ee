using Wingfire.Engine;

namespace Wingfire.Content.Scenes.Arenas;

/// <summary>Level 4's boss alone: the carrier keeps its fan in stage 1 and drops reinforcements in stage 2; its death opens level 5.</summary>
public static class BossArena4Scene
{
    public const string Name = "BossArena4";

    public static void Build(Runtime runtime) => BossArena3Scene.BuildCarrier(runtime, Name, BossArena5Scene.Name, true);
}
