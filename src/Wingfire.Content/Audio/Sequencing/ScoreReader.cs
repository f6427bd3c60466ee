/*
 * Turns line-based text into instruments and songs in two stages: reading collects drafts, and
 * building turns the drafts into notes. Lines cuts the text into logical lines with their numbers;
 * ReadVoices groups them into instruments, while Read hands them to ReadLine, which fills a
 * ScoreDraft and the SectionDraft open at the time. Notes are written when ScoreDraft.Build
 * replays the sections in playing order onto a SongBuilder, so a mistake inside a pattern comes to
 * light there and not while its line is read. The voices have to be read before a score, because
 * track lines look their instruments up by name. No state is kept between calls.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using Wingfire.Content.Audio.Synthesis;

namespace Wingfire.Content.Audio.Sequencing;

/// <summary>
/// Reads the soundtrack's text: a voice book (the instruments) and scores (the songs), written over
/// <see cref="SongBuilder"/>, so every piece is data and one mechanism plays them all. A line that
/// ends with a bar line (<c>|</c>) goes on on the next; <c>#</c> at the start of a word starts a
/// comment (in a note, <c>F#5</c>, it is a sharp).
/// </summary>
/// <remarks>
/// A voice book: <c>voice NAME pitched|drum [gate G] [fixed SECONDS] [gain G]</c>, then one line per
/// layer (<see cref="ToneText"/>).
/// <para>
/// A score: <c>piece NAME</c>, <c>tempo BPM</c>, <c>key TONIC SCALE</c>, optionally <c>stereo</c>,
/// <c>once</c> (it rings out instead of looping), <c>loop-from SECTION</c> (what comes before the
/// section's first time plays once, the rest loops), <c>master KNEE</c> (the limiter's knee, 0.6
/// unless given) and <c>echo STEPS GAIN... [spread S]</c>; then
/// <c>track NAME ROLE VOICE [gain G] [echo SEND] [pan P]</c> lines, <c>let NAME TEXT</c> (used as
/// <c>$NAME</c>), and sections: <c>section NAME BARS [like OTHER]</c> followed by <c>chords ...</c>
/// and part lines <c>TRACK KIND ...</c>, KIND being <c>melody NOTES</c>, <c>harmony STEPS NOTES</c>,
/// <c>tones LOWEST-ROOT TEMPLATE</c>, <c>hits PATTERN</c>, <c>once BAR</c> (hits in the first bar
/// only), <c>fill BAR / LAST-BAR</c> or <c>rest</c>. A section "like" another starts with its chords
/// and parts; a track given a part there drops the parts it had. Last, <c>form NAME...</c> gives the
/// order the sections play in (without one, the order they are written in).
/// </para>
/// </remarks>
public static class ScoreReader
{
    private static readonly char[] s_spaces = { ' ', '\t' };

    /// <summary>The instruments of a voice book, by name.</summary>
    public static IReadOnlyDictionary<string, Instrument> ReadVoices(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var voices = new Dictionary<string, Instrument>(StringComparer.Ordinal);
        // The voice whose layers are being collected, or null before the first one. A voice is
        // complete when the next header or the end of the text shows that no more layers follow.
        string[]? header = null;
        var layers = new List<ToneRecipe>();
        int headerLine = 0;
        foreach (var (number, line) in Lines(text))
        {
            string[] words = Words(line);
            if (words[0] == "voice")
            {
                // The finished voice has to be added before the header and its line number are
                // overwritten. Add copies the layers with ToArray, so clearing the shared list
                // below does not empty the instrument just built.
                if (header is not null) Add(voices, header, layers, headerLine);
                header = words;
                headerLine = number;
                layers.Clear();
                continue;
            }
            if (header is null) throw Fault(number, "a layer before any voice");
            try
            {
                layers.Add(ToneText.Parse(line));
            }
            catch (Exception ex) when (ex is FormatException or ArgumentException)
            {
                // ToneText.Parse gets the bare line, so the line number is put in front of its
                // message here.
                throw Fault(number, ex.Message);
            }
        }
        // The last voice has no following header to complete it. In a text without voices the
        // header is still null, and the result is an empty dictionary.
        if (header is not null) Add(voices, header, layers, headerLine);
        return voices;
    }

    /// <summary>
    /// Faults name the header's line, because the voice is checked after its layers have been read.
    /// The first three checks stand outside the try: Fault makes a FormatException, which the catch
    /// would wrap again with a second line number.
    /// </summary>
    private static void Add(Dictionary<string, Instrument> voices, string[] header, List<ToneRecipe> layers, int line)
    {
        if (header.Length < 3 || header[2] is not ("pitched" or "drum")) throw Fault(line, "a voice is 'voice NAME pitched|drum ...'");
        string name = header[1];
        if (voices.ContainsKey(name)) throw Fault(line, $"a second voice '{name}'");
        if (layers.Count == 0) throw Fault(line, $"voice '{name}' has no layers");
        try
        {
            // Options start at word 3, after "voice", the name and the kind. "voice bell pitched
            // gain 0.8" gives gain 0.8, and the missing options fall back to gate 1 and fixed 0.
            var options = Options(header, 3, "gate", "fixed", "gain");
            voices.Add(name, new Instrument(name, header[2] == "pitched", layers.ToArray())
            {
                GateScale = options.GetValueOrDefault("gate", 1f),
                FixedGateSeconds = options.GetValueOrDefault("fixed", 0f),
                Gain = options.GetValueOrDefault("gain", 1f),
            });
        }
        catch (Exception ex) when (ex is FormatException or ArgumentException)
        {
            throw Fault(line, $"voice '{name}': {ex.Message}");
        }
    }

    /// <summary>The song a score writes, its voices taken from <paramref name="voices"/>.</summary>
    public static Song Read(string text, IReadOnlyDictionary<string, Instrument> voices)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(voices);
        var score = new ScoreDraft();
        SectionDraft? section = null;
        foreach (var (number, line) in Lines(text))
        {
            string[] words = Words(line);
            try
            {
                section = ReadLine(score, section, words, line, voices, number);
            }
            catch (Exception ex) when (ex is FormatException or ArgumentException or InvalidOperationException or KeyNotFoundException)
            {
                // An exception that already carries data, as those from Fault do, goes on
                // unchanged so that it does not get a second line number. The others become a
                // FormatException with the number of this line.
                throw ex is FormatException { Data.Count: > 0 } ? ex : Fault(number, ex.Message);
            }
        }
        // Build stands outside the loop's try because it judges the score as a whole, when no line
        // is current. Faults in a part bring the number of their own line.
        return score.Build();
    }

    /// <summary>
    /// Handles one line and returns the section that is open after it. Settings return null and so
    /// close the section, "let" leaves it as it was, and "section" opens a new one. The words in
    /// the switch are matched before track names.
    /// </summary>
    private static SectionDraft? ReadLine(ScoreDraft score, SectionDraft? section, string[] words, string line,
        IReadOnlyDictionary<string, Instrument> voices, int number)
    {
        string rest = After(line, 1);
        switch (words[0])
        {
            case "piece":
                score.Name = Single(words, "piece NAME");
                return null;
            case "tempo":
                score.BeatsPerMinute = Float(Single(words, "tempo BPM"));
                return null;
            case "key":
                score.Key = MusicKey.Parse(rest);
                return null;
            case "stereo":
                score.Stereo = true;
                return null;
            case "once":
                score.Loops = false;
                return null;
            case "loop-from":
                score.LoopFrom = Single(words, "loop-from SECTION");
                return null;
            case "master":
                score.Knee = Float(Single(words, "master KNEE"));
                return null;
            case "echo":
                score.Echo = words.Skip(1).ToArray();
                return null;
            case "track":
                score.AddTrack(words, voices);
                return null;
            case "let":
                if (words.Length < 3) throw new FormatException("a definition is 'let NAME TEXT'");
                // The text is expanded as it is stored, so a definition can use earlier ones and
                // keeps their text even if they are defined anew later. After "let a C4 D4", the
                // line "let b $a E4" stores "C4 D4 E4".
                score.Definitions[words[1]] = score.Expand(After(line, 2));
                return section;
            case "section":
                return score.AddSection(words);
            case "form":
                score.Form = words.Skip(1).ToArray();
                return null;
        }
        if (section is null) throw new FormatException($"'{words[0]}' is not a setting of the score, and no section is open");
        if (words[0] == "chords")
        {
            section.Chords = score.Expand(rest);
            return section;
        }
        if (!score.Tracks.ContainsKey(words[0])) throw new FormatException($"'{words[0]}' is neither a track of the score nor a line of a section (chords, or a track's part)");
        if (words.Length < 2) throw new FormatException($"track '{words[0]}' is given no part");
        // Definitions are filled in with what is known at this line, but the notes are parsed when
        // the section is built. The number goes along so that a fault found then can still point
        // here.
        section.Give(words[0], words[1], score.Expand(After(line, 2)), number);
        return section;
    }

    // The text's lines without comments and blank lines, a line ending in a bar line joined to the next.
    private static IEnumerable<(int Number, string Line)> Lines(string text)
    {
        var pending = new StringBuilder();
        int first = 0;
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i];
            int hash = CommentAt(line);
            // The comment is cut before the test for a bar line, so "C4 D4 | # lead" still goes on
            // on the next line. The Trim below also removes the carriage return that Split leaves
            // on Windows line ends.
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.Length == 0) continue;
            if (pending.Length == 0) first = i + 1;
            else pending.Append(' ');
            pending.Append(line);
            if (line.EndsWith('|')) continue;
            yield return (first, pending.ToString());
            pending.Clear();
        }
        // A text whose last line ends in a bar line has nothing left to join, but what was
        // gathered still counts.
        if (pending.Length > 0) yield return (first, pending.ToString());
    }

    /// <summary>
    /// Gives the index of the comment's start, or -1. In "F#5 # high" the result is 4, as the sharp
    /// at index 1 follows a letter.
    /// </summary>
    private static int CommentAt(string line)
    {
        for (int i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1]))) return i;
        }
        return -1;
    }

    /// <summary>
    /// Runs of spaces and tabs count as one break, so columns may be aligned. A line from Lines is
    /// not blank and has a first word; a part's text can be empty, so WritePart checks the count
    /// before it indexes.
    /// </summary>
    private static string[] Words(string line) => line.Split(s_spaces, StringSplitOptions.RemoveEmptyEntries);

    // The line from its word number <paramref name="skip"/> on.
    private static string After(string line, int skip)
    {
        // Walking the characters, instead of joining words again, keeps the spacing of the
        // remainder as written. If the line has fewer words than are skipped, the walk stops at
        // its end and the result is empty.
        int at = 0;
        for (int w = 0; w < skip; w++)
        {
            while (at < line.Length && char.IsWhiteSpace(line[at])) at++;
            while (at < line.Length && !char.IsWhiteSpace(line[at])) at++;
        }
        return line[at..].Trim();
    }

    private static string Single(string[] words, string form) =>
        words.Length == 2 ? words[1] : throw new FormatException($"expected '{form}'");

    /// <summary>
    /// The invariant culture reads "0.5" the same way under a locale with decimal commas. TryParse
    /// accepts "NaN" and "Infinity", so the finite test is needed: NaN would slip through a
    /// comparison such as the tempo check in Build.
    /// </summary>
    private static float Float(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"'{word}' is not a number");

    /// <summary>
    /// Reads pairs of name and number, hence the step of two. Names that are not given stay out of
    /// the result, which lets the caller choose the default; a name given twice keeps its last
    /// number.
    /// </summary>
    private static Dictionary<string, float> Options(string[] words, int from, params string[] allowed)
    {
        var options = new Dictionary<string, float>(StringComparer.Ordinal);
        for (int i = from; i < words.Length; i += 2)
        {
            if (Array.IndexOf(allowed, words[i]) < 0 || i + 1 >= words.Length)
                throw new FormatException($"'{words[i]}' is not one of {string.Join(", ", allowed)} followed by a number");
            options[words[i]] = Float(words[i + 1]);
        }
        return options;
    }

    /// <summary>
    /// The number is stored in Data as well as in the message; that entry is what tells the catch
    /// in Read that the line is already known.
    /// </summary>
    private static FormatException Fault(int line, string message)
    {
        var fault = new FormatException($"line {line}: {message}");
        fault.Data["line"] = line;
        return fault;
    }

    private sealed record TrackLine(string Name, TrackRole Role, Instrument Voice, float Gain, float Echo, float Pan);

    /// <summary>
    /// Text has its definitions filled in already. Line is where the part was written, and it stays
    /// the same when another section takes the part over.
    /// </summary>
    private sealed record Part(string Track, string Kind, string Text, int Line);

    private sealed class SectionDraft
    {
        /// <summary>
        /// The tracks this section has given a part itself; parts taken over from another section
        /// are not counted.
        /// </summary>
        private readonly HashSet<string> _given = new(StringComparer.Ordinal);

        public SectionDraft(string name, int bars)
        {
            Name = name;
            Bars = bars;
        }

        public string Name { get; }
        public int Bars { get; }
        public string? Chords { get; set; }
        public List<Part> Parts { get; } = new();

        /// <summary>
        /// The set of given tracks is deliberately left empty in the copy, which is how Give knows
        /// the copied parts may be replaced. The list is copied so that changes here do not reach
        /// the model, while the immutable Part records are shared.
        /// </summary>
        public SectionDraft Like(string name, int bars)
        {
            var copy = new SectionDraft(name, bars) { Chords = Chords };
            copy.Parts.AddRange(Parts);
            return copy;
        }

        /// <summary>
        /// If the section took over two parts for a track, its first own line for that track drops
        /// both, and a second line adds to the first. A first line of "rest" drops them and adds
        /// nothing, which silences the track.
        /// </summary>
        public void Give(string track, string kind, string text, int line)
        {
            // The first part a section gives a track replaces what it took from the section it is like.
            if (_given.Add(track)) Parts.RemoveAll(p => p.Track == track);
            if (kind != "rest") Parts.Add(new Part(track, kind, text, line));
            else if (text.Length > 0) throw new FormatException("'rest' takes nothing after it");
        }
    }

    private sealed class ScoreDraft
    {
        /// <summary>
        /// Holds the same drafts as the list below: this one finds them by name for "like" and the
        /// form, the list keeps the order they were written in.
        /// </summary>
        private readonly Dictionary<string, SectionDraft> _sections = new(StringComparer.Ordinal);
        private readonly List<SectionDraft> _written = new();

        public string? Name { get; set; }
        /// <summary>
        /// Stays 0 until a tempo line is read, which Build reports as a missing tempo.
        /// </summary>
        public float BeatsPerMinute { get; set; }
        public MusicKey? Key { get; set; }
        public bool Stereo { get; set; }
        public bool Loops { get; set; } = true;
        public float Knee { get; set; } = Song.DefaultKnee;
        public string? LoopFrom { get; set; }
        public string[]? Echo { get; set; }
        public string[]? Form { get; set; }
        public Dictionary<string, TrackLine> Tracks { get; } = new(StringComparer.Ordinal);
        public Dictionary<string, string> Definitions { get; } = new(StringComparer.Ordinal);

        public void AddTrack(string[] words, IReadOnlyDictionary<string, Instrument> voices)
        {
            if (words.Length < 4) throw new FormatException("a track is 'track NAME ROLE VOICE [gain G] [echo SEND] [pan P]'");
            if (_written.Count > 0) throw new FormatException("tracks come before the sections");
            TrackRole role = words[2] switch
            {
                "melody" => TrackRole.Melody,
                "harmony" => TrackRole.Harmony,
                "bass" => TrackRole.Bass,
                "chords" => TrackRole.Chords,
                "drums" => TrackRole.Drums,
                _ => throw new FormatException($"'{words[2]}' is not a role (melody, harmony, bass, chords, drums)"),
            };
            if (!voices.TryGetValue(words[3], out Instrument? voice)) throw new FormatException($"there is no voice '{words[3]}'");
            var options = Options(words, 4, "gain", "echo", "pan");
            if (!Tracks.TryAdd(words[1], new TrackLine(words[1], role, voice, options.GetValueOrDefault("gain", 1f), options.GetValueOrDefault("echo", 0f), options.GetValueOrDefault("pan", 0f))))
                throw new FormatException($"a second track '{words[1]}'");
        }

        public SectionDraft AddSection(string[] words)
        {
            // The length is tested first because words[2] may not exist. NumberStyles.None takes
            // bare digits, so "+4" and "-4" are refused.
            if (words.Length is not (3 or 5) || !int.TryParse(words[2], NumberStyles.None, CultureInfo.InvariantCulture, out int bars) || bars <= 0)
                throw new FormatException("a section is 'section NAME BARS [like OTHER]'");
            string name = words[1];
            if (_sections.ContainsKey(name)) throw new FormatException($"a second section '{name}'");
            SectionDraft section;
            if (words.Length == 5)
            {
                // The new name is registered further down, so a section cannot be like itself or
                // like a later one. Its length may differ from the model's, since patterns are
                // fitted when written: a melody of 2 bars plays twice in a copy of 4 bars.
                if (words[3] != "like" || !_sections.TryGetValue(words[4], out SectionDraft? model))
                    throw new FormatException($"'{string.Join(' ', words.Skip(3))}' is not 'like' and a section written before");
                section = model.Like(name, bars);
            }
            else
            {
                section = new SectionDraft(name, bars);
            }
            _sections.Add(name, section);
            _written.Add(section);
            return section;
        }

        // $NAME words replaced by their definitions.
        public string Expand(string text)
        {
            if (!text.Contains('$')) return text;
            // Whole words that start with '$' are replaced. One pass is enough, because the
            // definitions were expanded when they were stored.
            return string.Join(' ', Words(text).Select(w => w.StartsWith('$')
                ? Definitions.TryGetValue(w[1..], out string? defined) ? defined : throw new FormatException($"'{w}' is not defined (let {w[1..]} ...)")
                : w));
        }

        public Song Build()
        {
            if (Name is null) throw new FormatException("the score has no 'piece NAME'");
            if (Key is not { } key) throw new FormatException($"score '{Name}' has no key");
            if (BeatsPerMinute <= 0f) throw new FormatException($"score '{Name}' has no tempo");
            if (_written.Count == 0) throw new FormatException($"score '{Name}' has no sections");
            var song = new SongBuilder(Name, BeatsPerMinute, key);
            var ids = new Dictionary<string, TrackId>(StringComparer.Ordinal);
            foreach (TrackLine t in Tracks.Values) ids[t.Name] = song.AddTrack(t.Name, t.Role, t.Voice, t.Gain, t.Echo, t.Pan);
            if (Echo is { } echo) AddEcho(song, echo);
            // The names are looked up lazily, so an unknown one is met when the loop below reaches
            // it. A section named twice is written twice, from the same draft.
            IEnumerable<SectionDraft> form = Form is null
                ? _written
                : Form.Select(n => _sections.TryGetValue(n, out SectionDraft? s) ? s : throw new FormatException($"score '{Name}': the form names no section '{n}'"));
            // The value -1 means the loop section has not come up yet; 0 would be a real starting
            // bar.
            int bars = 0, loopStartBar = -1;
            foreach (SectionDraft section in form)
            {
                // Here bars is the length of what was played before this section. With the form
                // "intro verse chorus verse", an intro of 4 bars and "loop-from verse", the loop
                // starts at bar 4, and the second verse does not move it.
                if (section.Name == LoopFrom && loopStartBar < 0) loopStartBar = bars;
                song.Section(section.Bars, s => Write(s, section, ids, song.StepsPerBar));
                bars += section.Bars;
            }
            if (LoopFrom is not null && loopStartBar < 0) throw new FormatException($"score '{Name}': the loop goes on from '{LoopFrom}', which the form does not play");
            // Turns the bar into a step: bar 4 at 16 steps a bar is step 64. Without a loop-from
            // line the -1 becomes 0, the start of the song.
            return song.Build(Loops, Stereo, Knee, Math.Max(0, loopStartBar) * song.StepsPerBar);
        }

        private static void AddEcho(SongBuilder song, string[] words)
        {
            // The words come without the leading "echo". From "3 0.4 0.2 spread 0.5" the delay is
            // 3 steps, the gains are 0.4 and 0.2, and the spread is 0.5.
            int spreadAt = Array.IndexOf(words, "spread");
            float spread = spreadAt >= 0 && spreadAt + 1 < words.Length ? Float(words[spreadAt + 1]) : 0f;
            string[] taps = spreadAt >= 0 ? words[..spreadAt] : words;
            if (taps.Length < 2 || !int.TryParse(taps[0], NumberStyles.None, CultureInfo.InvariantCulture, out int delay))
                throw new FormatException("an echo is 'echo STEPS GAIN... [spread S]'");
            song.Echo(delay, spread, taps[1..].Select(Float).ToArray());
        }

        private void Write(SectionBuilder s, SectionDraft section, Dictionary<string, TrackId> ids, int stepsPerBar)
        {
            // Chords are set before the parts, wherever their line stands in the section, because
            // SectionBuilder.ChordTones throws while there are none.
            if (section.Chords is { } chords) s.Chords(chords);
            foreach (Part part in section.Parts)
            {
                try
                {
                    WritePart(s, part, ids[part.Track], section.Bars, stepsPerBar);
                }
                catch (Exception ex) when (ex is FormatException or ArgumentException or InvalidOperationException)
                {
                    // By now the reading loop is over, so the number comes from the part itself.
                    // The section is named too, since a part taken over through "like" points to a
                    // line in another section.
                    throw Fault(part.Line, $"section '{section.Name}', track '{part.Track}': {ex.Message}");
                }
            }
        }

        private static void WritePart(SectionBuilder s, Part part, TrackId track, int bars, int stepsPerBar)
        {
            string[] words = Words(part.Text);
            switch (part.Kind)
            {
                case "melody":
                    s.Melody(track, part.Text);
                    break;
                case "harmony":
                    // The sign is allowed because a harmony may lie below the melody: "-2 C5 E5"
                    // plays those notes two scale steps lower.
                    if (words.Length < 2 || !int.TryParse(words[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int steps))
                        throw new FormatException("a harmony is 'harmony SCALE-STEPS NOTES'");
                    s.Harmony(track, After(part.Text, 1), steps);
                    break;
                case "tones":
                    if (words.Length < 2) throw new FormatException("chord tones are 'tones LOWEST-ROOT TEMPLATE'");
                    // The text has the lowest root first and the template after it, while
                    // ChordTones takes them the other way round.
                    s.ChordTones(track, After(part.Text, 1), words[0]);
                    break;
                case "hits":
                    s.Hits(track, part.Text);
                    break;
                case "once":
                    // Hits repeats a short pattern until the section is full, so the remaining
                    // bars are padded with a dot for each step. In a section of 4 bars with 16
                    // steps each, one bar of hits is followed by 48 dots, which makes 64 steps and
                    // a single pass.
                    s.Hits(track, bars == 1 ? part.Text : part.Text + " " + new string('.', (bars - 1) * stepsPerBar));
                    break;
                case "fill":
                    int slash = part.Text.IndexOf('/');
                    if (slash < 0) throw new FormatException("a fill is 'fill BAR / LAST-BAR'");
                    string bar = part.Text[..slash].Trim(), last = part.Text[(slash + 1)..].Trim();
                    // Spells out the whole section so that Hits has nothing to repeat: over 4 bars
                    // the first pattern plays three times and the last one once. In a section of
                    // one bar the last pattern plays alone.
                    s.Hits(track, bars == 1 ? last : string.Join(' ', Enumerable.Repeat(bar, bars - 1)) + " " + last);
                    break;
                // Unknown kinds are found here, when the section is written. "rest" does not reach
                // this switch, as Give handles it without storing a part.
                default:
                    throw new FormatException($"'{part.Kind}' is not a part (melody, harmony, tones, hits, once, fill, rest)");
            }
        }
    }
}
