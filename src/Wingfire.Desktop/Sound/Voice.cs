using Wingfire.Engine;

namespace Wingfire.Desktop;

/// <summary>The mixer's side of one audio source: where in its clip it is and how loud it last played.</summary>
internal sealed class Voice
{
    public readonly AudioSource Source;
    public AudioClip? Clip;
    public int PlayVersion;
    public bool Playing;

    /// <summary>The mix reached the end of a one-shot; it stays silent until the source plays again.</summary>
    public bool Ended;

    /// <summary>Frames into the clip (fractional with pitch).</summary>
    public double Position;
    public float Gain;
    public float TargetGain;
    public double Step;
    public bool Loop;
    public int Seen;

    public Voice(AudioSource source)
    {
        Source = source;
        PlayVersion = source.PlayVersion;
    }
}
