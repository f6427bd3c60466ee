/*
 * Pins down the note, scale and chord arithmetic of the sequencing code. Pitch turns note names
 * into MIDI numbers and those into hertz, MusicKey moves a note along its scale, and Chord gives a
 * tone's distance from the root. The cases share no state, and unreadable text must end in a
 * FormatException.
 */
using System;
using Wingfire.Content.Audio.Sequencing;
using Xunit;

namespace Wingfire.Content.Tests.Audio;

public sealed class MusicTheoryTests
{
    /// <summary>
    /// The octave digit goes with the letter before the accidental is applied, so a name may cross
    /// the octave: Cb4 is 60 - 1 = 59 and B#3 is 59 + 1 = 60.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("C#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("Cb4", 59)]
    [InlineData("B#3", 60)]
    [InlineData("C0", 12)]
    public void Note_names_give_MIDI_numbers(string name, int midi)
    {
        Assert.Equal(midi, Pitch.ParseNote(name));
    }

    [Theory]
    [InlineData("c4")]
    [InlineData("C")]
    [InlineData("C10")]
    [InlineData("Cx4")]
    [InlineData("")]
    public void A_bad_note_name_is_refused(string name)
    {
        Assert.Throws<FormatException>(() => Pitch.ParseNote(name));
    }

    [Theory]
    [InlineData(69, 440f)]
    [InlineData(57, 220f)]
    [InlineData(81, 880f)]
    [InlineData(60, 261.6256f)]
    public void MIDI_numbers_give_equal_tempered_frequencies(int midi, float hz)
    {
        Assert.Equal(hz, Pitch.Frequency(midi), 2);
    }

    /// <summary>
    /// Steps count scale degrees, not semitones: seven make an octave (60 to 72), and in C harmonic
    /// minor a single step leads from 68 to 71.
    /// </summary>
    [Theory]
    [InlineData("C major", 60, 2, 64)]
    [InlineData("C major", 71, 1, 72)]
    [InlineData("C major", 60, -2, 57)]
    [InlineData("C major", 60, 7, 72)]
    [InlineData("A minor", 72, -2, 69)]
    [InlineData("C harmonic minor", 67, 1, 68)]
    [InlineData("C harmonic minor", 68, 1, 71)]
    public void Transposing_by_scale_steps_stays_in_the_key(string key, int midi, int steps, int expected)
    {
        Assert.Equal(expected, MusicKey.Parse(key).Transpose(midi, steps));
    }

    [Fact]
    public void A_note_outside_the_key_cannot_be_moved_by_scale_steps()
    {
        Assert.Throws<ArgumentException>(() => MusicKey.Parse("C major").Transpose(61, 2));
    }

    [Theory]
    [InlineData("C")]
    [InlineData("C mixolydian")]
    [InlineData("H major")]
    public void A_bad_key_is_refused(string text)
    {
        Assert.Throws<FormatException>(() => MusicKey.Parse(text));
    }

    /// <summary>
    /// The degree is a chord tone's number, so the quality decides its size: 3 is three semitones
    /// in Am, four in F, and five in Dsus4, where the fourth stands in.
    /// </summary>
    [Theory]
    [InlineData("Am", 3, 3)]
    [InlineData("F", 3, 4)]
    [InlineData("G7", 7, 10)]
    [InlineData("Cmaj7", 7, 11)]
    [InlineData("Bdim", 5, 6)]
    [InlineData("Eaug", 5, 8)]
    [InlineData("Dsus4", 3, 5)]
    [InlineData("Bb", 1, 0)]
    public void Chord_tones_are_intervals_above_the_root(string symbol, int degree, int semitones)
    {
        Assert.Equal(semitones, Chord.Parse(symbol).ToneOffset(degree));
    }

    /// <summary>
    /// E5 is a root and fifth without a third. ThrowsAny also accepts types derived from
    /// ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("C", 7)]
    [InlineData("E5", 3)]
    [InlineData("Am", 2)]
    public void A_tone_the_chord_does_not_have_is_refused(string symbol, int degree)
    {
        Assert.ThrowsAny<ArgumentException>(() => Chord.Parse(symbol).ToneOffset(degree));
    }
}
