using System;

namespace Wingfire.Engine;

/// <summary>
/// A run of sprite frames shown at a fixed rate, once or looping. Clips are assets: they are shared
/// by every animator that uses them and never change after they are made.
/// </summary>
public sealed class AnimationClip
{
    private readonly Sprite[] _frames;

    public string Name { get; }
    public float FrameRate { get; }
    public bool Loop { get; }
    public int FrameCount => _frames.Length;

    /// <summary>Seconds of one pass through the frames.</summary>
    public float Length => _frames.Length / FrameRate;

    public AnimationClip(string name, Sprite[] frames, float frameRate, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(frames);
        if (frames.Length == 0) throw new ArgumentException($"clip '{name}' needs at least one frame", nameof(frames));
        if (!(frameRate > 0f) || float.IsInfinity(frameRate)) throw new ArgumentOutOfRangeException(nameof(frameRate), $"clip '{name}' needs a frame rate above 0, got {frameRate}");
        for (int i = 0; i < frames.Length; i++)
        {
            if (frames[i] is null) throw new ArgumentException($"clip '{name}' has no sprite at frame {i}", nameof(frames));
        }
        Name = name;
        _frames = (Sprite[])frames.Clone();
        FrameRate = frameRate;
        Loop = loop;
    }

    /// <summary>A clip of one still frame.</summary>
    public static AnimationClip Still(string name, Sprite sprite) => new(name, [sprite], 1f, true);

    public Sprite GetFrame(int index) => _frames[index];

    public override string ToString() => $"AnimationClip '{Name}' ({FrameCount} frames at {FrameRate} fps{(Loop ? ", loop" : "")})";
}
