using System;
using System.Threading.Tasks;
using Wingfire.Content.Audio.Synthesis;
using Wingfire.Engine;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// Turns a <see cref="Song"/> into samples, mono or (for a song written in stereo) interleaved left and
/// right, each track placed by its pan. A looping song is rendered as one cycle on a circular
/// buffer: whatever rings past the end of the cycle (releases, echoes) is added back onto its start,
/// exactly what a listener hears from the second time round on. The last sample therefore runs into
/// the first like any two neighbouring samples, and the loop has no click.
/// The song is cut into time slices of a few seconds, each note rendered by the slice in which it
/// starts; a handful of slices are rendered side by side at a time and summed in order, so the
/// result never depends on the threads and a long piece never holds more than a few slices at once.
/// </summary>
public static class SongRenderer
{
    private const int MinimumSlices = 8;
    private const double SliceSeconds = 6.0;
    private const int SlicesAtOnce = 8;

    /// <param name="knee">The mastering limiter's knee; by default the song's own (<see cref="Song.Knee"/>).</param>
    public static AudioClip Render(Song song, int sampleRate = 44100, float? knee = null, float peak = Mixer.DefaultPeak)
    {
        ArgumentNullException.ThrowIfNull(song);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var samplesPerStep = sampleRate * song.SecondsPerStep;
        var (length, longestNote, echo, delay, tail) = Measure(song, sampleRate);
        var channels = song.Channels;
        // A loop with an intro is rendered straight through, its last notes ringing past the end;
        // one without is rendered on a circular buffer.
        var circular = song.Loops && tail == 0;

        var mix = new float[length * channels];
        var send = echo is null ? null : new float[length];
        var count = SliceCount(song);
        // A few slices side by side: enough to use the cores a preload is given, few enough that a
        // long piece's render holds little more than the piece itself.
        var batch = Math.Clamp(Environment.ProcessorCount, 1, SlicesAtOnce);
        var slices = new Slice[Math.Min(batch, count)];
        for (var first = 0; first < count; first += batch)
        {
            var inBatch = Math.Min(batch, count - first);
            Parallel.For(0, inBatch, j =>
            {
                var k = first + j;
                var firstStep = (int)((long)song.TotalSteps * k / count);
                var endStep = (int)((long)song.TotalSteps * (k + 1) / count);
                slices[j] = RenderSlice(song, firstStep, endStep, samplesPerStep, sampleRate, longestNote, echo is not null);
            });
            for (var j = 0; j < inBatch; j++)
            {
                var slice = slices[j];
                Place(mix, slice.Mix, slice.Start * channels, circular);
                if (send is not null && slice.Send is not null) Place(send, slice.Send, slice.Start, circular);
                slices[j] = null!;
            }
        }

        if (echo is not null && send is not null) ApplyEcho(mix, send, delay, echo, circular, channels);
        if (tail > 0) AppendTheLoopsStart(song, mix, tail, samplesPerStep, sampleRate, longestNote, echo, delay);
        Mixer.Master(mix, knee ?? song.Knee, peak);
        return new AudioClip(song.Name, mix, sampleRate, channels);
    }

    /// <summary>
    /// The intro plays once, then the loop from step L round and round. The first time, the loop's
    /// start hears the intro ringing into it; every later time, the loop's own end. So the clip holds
    /// both: straight through, the first time, and after its end the loop's start once more, as it
    /// sounds coming round (the loop's notes there, without the intro's, with the end's ringing). Its
    /// loop point is just past that copy, where neither rings any more: from there on the two are the
    /// same, and the end runs into it without a seam.
    /// </summary>
    private static void AppendTheLoopsStart(Song song, float[] mix, int tail, double samplesPerStep, int sampleRate, int longestNote,
        EchoSettings? echo, int delay)
    {
        var channels = song.Channels;
        var loop = StartOf(song.LoopStartStep, samplesPerStep);
        var end = mix.Length / channels - tail;
        // What the intro alone sounds like over the loop's start: its notes' releases and echoes.
        var intro = RenderSlice(song, 0, song.LoopStartStep, samplesPerStep, sampleRate, longestNote, echo is not null);
        var alone = new float[(loop + tail) * channels];
        Place(alone, intro.Mix, 0, false);
        if (echo is not null && intro.Send is not null)
        {
            var send = new float[loop + tail];
            Place(send, intro.Send, 0, false);
            ApplyEcho(alone, send, delay, echo, false, channels);
        }
        for (var i = 0; i < tail * channels; i++) mix[end * channels + i] += mix[loop * channels + i] - alone[loop * channels + i];
    }

    // Short songs keep the eight slices they always had (their samples stay as they were); a long one
    // is cut every few seconds.
    private static int SliceCount(Song song)
    {
        var bySeconds = (int)Math.Ceiling(song.LengthSeconds / SliceSeconds);
        return Math.Min(song.TotalSteps, Math.Max(MinimumSlices, bySeconds));
    }

    /// <summary>The song's length in samples, as <see cref="Render"/> makes it, without rendering a note.</summary>
    public static int LengthOf(Song song, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(song);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        return Measure(song, sampleRate).Length;
    }

    /// <summary>
    /// The frame a looping song goes on from after its end: 0 without an intro; with one, the frame
    /// its loop begins plus the tail (<see cref="Render"/> explains why).
    /// </summary>
    public static int LoopStartOf(Song song, int sampleRate = 44100)
    {
        ArgumentNullException.ThrowIfNull(song);
        if (!HasIntro(song)) return 0;
        var (_, _, _, _, tail) = Measure(song, sampleRate);
        return StartOf(song.LoopStartStep, sampleRate * song.SecondsPerStep) + tail;
    }

    private static bool HasIntro(Song song) => song.Loops && song.LoopStartStep > 0;

    // Tail: for a loop with an intro, how long the last notes and echoes ring past the end.
    private static (int Length, int LongestNote, EchoSettings? Echo, int Delay, int Tail) Measure(Song song, int sampleRate)
    {
        var samplesPerStep = sampleRate * song.SecondsPerStep;
        var cycle = (int)Math.Round(song.TotalSteps * samplesPerStep);

        var length = cycle;
        var longestNote = 0;
        var anySend = false;
        foreach (var track in song.Tracks)
        {
            anySend |= track.EchoSend > 0f;
            foreach (var note in track.Notes)
            {
                var noteLength = NoteLength(track.Instrument, note, samplesPerStep, sampleRate);
                longestNote = Math.Max(longestNote, noteLength);
                if (!song.Loops) length = Math.Max(length, StartOf(note.Step, samplesPerStep) + noteLength);
            }
        }
        var echo = anySend ? song.Echo : null;
        var delay = echo is null ? 0 : (int)Math.Round(echo.DelaySteps * samplesPerStep);
        if (echo is not null && !song.Loops) length += delay * echo.TapGains.Count;
        if (song.Loops && delay >= cycle) throw new ArgumentException($"song '{song.Name}': its echo is longer than the song", nameof(song));
        var tail = 0;
        if (HasIntro(song))
        {
            tail = longestNote + (echo is null ? 0 : delay * echo.TapGains.Count);
            if (tail >= cycle - StartOf(song.LoopStartStep, samplesPerStep))
                throw new ArgumentException($"song '{song.Name}': its notes ring longer than its loop", nameof(song));
            length += tail;
        }
        return (length, longestNote, echo, delay, tail);
    }

    private static Slice RenderSlice(Song song, int firstStep, int endStep, double samplesPerStep, int sampleRate, int longestNote, bool echo)
    {
        var channels = song.Channels;
        var start = StartOf(firstStep, samplesPerStep);
        var span = StartOf(endStep, samplesPerStep) - start + longestNote;
        var mix = new float[span * channels];
        float[]? send = null;
        var scratch = new float[Math.Max(1, longestNote)];
        var songSeed = SeedOf(song.Name);

        for (var t = 0; t < song.Tracks.Count; t++)
        {
            var track = song.Tracks[t];
            var instrument = track.Instrument;
            var (left, right) = PanGains(track.Pan);
            for (var k = 0; k < track.Notes.Count; k++)
            {
                var note = track.Notes[k];
                if (note.Step < firstStep || note.Step >= endStep) continue;
                var gate = instrument.GateSamples(note.Length * samplesPerStep, sampleRate);
                var length = instrument.LengthOf(gate, sampleRate);
                var offset = StartOf(note.Step, samplesPerStep) - start;
                var sends = echo && track.EchoSend > 0f;
                // A mono note that feeds no echo goes straight into the slice; any other is rendered aside and placed.
                var aside = sends || channels == 2;
                var part = aside ? scratch.AsSpan(0, length) : mix.AsSpan(offset, length);
                if (aside) part.Clear();
                var scale = instrument.Pitched ? Pitch.Frequency(note.Midi) : 1f;
                var gain = note.Velocity * instrument.Gain * track.Gain;
                for (var l = 0; l < instrument.Layers.Count; l++)
                {
                    var seed = NoiseGenerator.Seed(songSeed, (uint)t, (uint)(k * 16 + l));
                    ToneRenderer.Render(part, instrument.Layers[l], sampleRate, gate, scale, gain, seed);
                }
                if (channels == 2) Mixer.AddPanned(mix.AsSpan(offset * 2), part, left, right);
                else if (sends) Mixer.AddScaled(mix.AsSpan(offset), part);
                if (sends)
                {
                    send ??= new float[span];
                    Mixer.AddScaled(send.AsSpan(offset), part, track.EchoSend);
                }
            }
        }
        return new Slice(start, mix, send);
    }

    /// <summary>
    /// Constant-power gains of a pan from -1 (left) to 1 (right); the centre gives each side 1, as a
    /// mono mix has it, so a stereo song sits at the loudness of a mono one.
    /// </summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle) * MathF.Sqrt(2f), MathF.Sin(angle) * MathF.Sqrt(2f));
    }

    private static int NoteLength(Instrument instrument, NoteEvent note, double samplesPerStep, int sampleRate) =>
        instrument.LengthOf(instrument.GateSamples(note.Length * samplesPerStep, sampleRate), sampleRate);

    private static int StartOf(int step, double samplesPerStep) => (int)Math.Round(step * samplesPerStep);

    // A slice into the whole: wrapped round for a loop, cut at the end (where it holds only silence) otherwise.
    private static void Place(float[] destination, float[] slice, int start, bool circular)
    {
        if (circular)
        {
            Mixer.AddCircular(destination, slice, start);
            return;
        }
        var count = Math.Min(slice.Length, destination.Length - start);
        Mixer.AddScaled(destination.AsSpan(start), slice.AsSpan(0, count));
    }

    private static void ApplyEcho(float[] mix, float[] send, int delay, EchoSettings echo, bool circular, int channels)
    {
        var length = send.Length;
        for (var tap = 0; tap < echo.TapGains.Count; tap++)
        {
            var gain = echo.TapGains[tap];
            var offset = (int)((long)delay * (tap + 1) % length);
            if (channels == 1)
            {
                // Samples from the offset on hear the send from the start; before it, the end of the last time round.
                Mixer.AddScaled(mix.AsSpan(offset), send.AsSpan(0, length - offset), gain);
                if (circular && offset > 0) Mixer.AddScaled(mix, send.AsSpan(length - offset, offset), gain);
                continue;
            }
            // In stereo the repeats bounce from side to side, the first to the left.
            var (left, right) = PanGains(tap % 2 == 0 ? -echo.Spread : echo.Spread);
            Mixer.AddPanned(mix.AsSpan(offset * 2), send.AsSpan(0, length - offset), left * gain, right * gain);
            if (circular && offset > 0) Mixer.AddPanned(mix, send.AsSpan(length - offset, offset), left * gain, right * gain);
        }
    }

    // A seed from the song's name that is the same in every process (string hashes are not).
    private static uint SeedOf(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name) hash = (hash ^ c) * 16777619u;
        return hash;
    }

    private sealed record Slice(int Start, float[] Mix, float[]? Send);
}
