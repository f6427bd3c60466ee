using System;
using System.Collections.Generic;
using System.Threading;
using Wingfire.Content.Art;
using Wingfire.Engine;
using Wingfire.Game.Level;

namespace Wingfire.Content.Levels.Look;

/// <summary>
/// The sea tiles' animation set: one looping state per ocean choice of <see cref="ControleAnimacao"/>,
/// reached from any state by the flag of the same name, so the tile plays whatever its selector sets.
/// </summary>
public static class OceanLooks
{
    /// <summary>Frames per second of the water's roll.</summary>
    public const float FrameRate = 3f;

    private static readonly Lazy<AnimatorController> s_controller = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The flags, in the selector's order (value 1 first).</summary>
    public static IReadOnlyList<string> Flags { get; } = Array.AsReadOnly(FlagNames());

    public static AnimatorController Controller => s_controller.Value;

    private static string[] FlagNames()
    {
        var names = new string[SpriteNames.OceanAnimations];
        for (int i = 0; i < names.Length; i++) names[i] = ((ControleAnimacao.Animacoes)(i + 1)).ToString();
        return names;
    }

    private static AnimatorController Build() => SeaController("Oceano", static (choice, frame) => SpriteLibrary.Get(SpriteNames.OceanTile(choice, frame)));

    /// <summary>
    /// A sea tile's animation set named <paramref name="name"/>: one looping state per ocean choice,
    /// its frames <paramref name="tile"/>(choice, 0..2), reached from any state by the choice's flag.
    /// </summary>
    internal static AnimatorController SeaController(string name, Func<int, int, Sprite> tile)
    {
        var c = new AnimatorController(name);
        for (int a = 1; a <= SpriteNames.OceanAnimations; a++)
        {
            string flag = Flags[a - 1];
            c.AddBool(flag);
            // Forth and back through the frames, so the loop has no jump.
            var frames = new[] { tile(a, 0), tile(a, 1), tile(a, 2), tile(a, 1) };
            c.AddState(flag, new AnimationClip(flag, frames, FrameRate, true));
            c.AddAnyStateTransition(flag).When(flag);
        }
        c.DefaultState = Flags[0];
        return c;
    }
}
