using Wingfire.Content.Audio.Sequencing;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>A few voices of the voice book by name, for code that writes a song itself (the scores name theirs).</summary>
public static class Voices
{
    public static Instrument PulseLead => Songbook.Voice("pulse-lead");
    public static Instrument ThinPulse => Songbook.Voice("thin-pulse");
    public static Instrument TriangleBass => Songbook.Voice("triangle-bass");
    public static Instrument Kick => Songbook.Voice("kick");
}
