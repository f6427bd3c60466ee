using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Animation;

/// <summary>Sprites, runtimes and small receivers for the animation tests.</summary>
internal static class AnimationFixture
{
    public static Runtime Fresh() => new(new RuntimeOptions { ThrowExceptions = true, Seed = 1 });

    public static Sprite[] Sprites(string prefix, int count)
    {
        var sprites = new Sprite[count];
        for (int i = 0; i < count; i++) sprites[i] = new Sprite($"{prefix}{i}", 1, 1, new byte[4]);
        return sprites;
    }

    public static AnimationClip Clip(string name, int frames, float fps = 10f, bool loop = true) => new(name, Sprites(name, frames), fps, loop);

    /// <summary>An object with an animator on <paramref name="controller"/> and a recorder for its events.</summary>
    public static (GameObject Go, Animator Animator, Recorder Recorder) Animated(Runtime rt, RuntimeAnimatorController controller, AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        GameObject go = null!;
        Animator animator = null!;
        Recorder recorder = null!;
        rt.Build(() =>
        {
            go = new GameObject("animated");
            recorder = go.AddComponent<Recorder>();
            go.AddComponent<SpriteSink>();
            animator = go.AddComponent<Animator>(a =>
            {
                a.Controller = controller;
                a.UpdateMode = mode;
            });
        });
        return (go, animator, recorder);
    }
}

/// <summary>Notes the named calls it gets from animation events and timelines.</summary>
public sealed class Recorder : Behaviour
{
    public readonly List<string> Calls = new();
    public string? JumpTo;

    public void Hit() => Calls.Add(nameof(Hit));
    public void Start0() => Calls.Add(nameof(Start0));
    public void Done() => Calls.Add(nameof(Done));
    public void Second() => Calls.Add(nameof(Second));

    /// <summary>Moves the animator on from inside an event.</summary>
    public void Jump()
    {
        Calls.Add(nameof(Jump));
        GetComponent<Animator>()!.Play(JumpTo!);
    }
}

/// <summary>A stand-in renderer: keeps the sprite it is given.</summary>
public sealed class SpriteSink : Behaviour, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
}
