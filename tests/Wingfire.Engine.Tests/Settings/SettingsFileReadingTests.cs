/*
 * Feeds bytes straight to SettingsFile.Read, with no store or disk between, and checks its three
 * results. A null return means the file was one JSON object; otherwise the return is the reason it
 * could not be read. Usable values go into a dictionary by key, and each unusable one becomes a
 * Problem with its key, the value as shown and the reason. Shown, which makes the short text for
 * such messages, is tested by itself at the end.
 */
using System.Collections.Generic;
using System.Text;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Settings;

/// <summary>The settings file read key by key: what each kind of unusable value is told as, and what is kept.</summary>
public class SettingsFileReadingTests
{
    /// <summary>
    /// Gives each call a fresh dictionary and list, since SettingsFile.Read fills the collections
    /// it is handed rather than returning new ones.
    /// </summary>
    private static (string? Unreadable, Dictionary<string, SettingValue> Values, List<SettingsFile.Problem> Problems) Read(byte[] bytes)
    {
        var values = new Dictionary<string, SettingValue>();
        var problems = new List<SettingsFile.Problem>();
        string? unreadable = SettingsFile.Read(bytes, values, problems);
        return (unreadable, values, problems);
    }

    private static byte[] Utf8(string s) => Encoding.UTF8.GetBytes(s);

    [Theory]
    // the value written for "k", then: how it is shown, why it cannot be used
    [InlineData("""{"a": 1}""", "1", "")]
    [InlineData("""{"k": {"x": 1}}""", "an object", "it is an object, not a number or a text")]
    [InlineData("""{"k": [1, 2]}""", "a list", "it is a list, not a number or a text")]
    [InlineData("""{"k": true}""", "true", "it is not a number or a text")]
    [InlineData("""{"k": null}""", "null", "it is not a number or a text")]
    [InlineData("""{"k": 1e400}""", "1e400", "it is beyond the range of a number")]
    [InlineData("""{"k": 3000000000}""", "3000000000", "it is a whole number beyond 32 bits")]
    [InlineData("""{"k": -2147483649}""", "-2147483649", "it is a whole number beyond 32 bits")]
    [InlineData("""{"k": 3e38}""", "3e38", "")]
    [InlineData("""{"k": 1.5e39}""", "1.5e39", "it is beyond the range of a float")]
    [InlineData("""{"k": "\uD800"}""", "\"\\uD800\"", "it is not valid text")]
    public void Each_unusable_value_is_left_out_alone_with_its_reason_and_the_other_keys_are_read(string file, string shown, string why)
    {
        (string? unreadable, Dictionary<string, SettingValue> values, List<SettingsFile.Problem> problems) =
            Read(Utf8(file[..^1] + ", \"kept\": 7}"));

        // The case's closing brace was cut off and a good key added, so {"k": true} was read as
        // {"k": true, "kept": 7}. Finding the 7 shows that reading went on past the bad value.
        Assert.Null(unreadable);
        Assert.Equal(7, values["kept"].Int);
        // An empty reason marks a case with nothing wrong, such as 3e38, which is still below the
        // largest float, about 3.4e38, while 1.5e39 is above it.
        if (why.Length == 0)
        {
            Assert.Empty(problems);
            return;
        }
        SettingsFile.Problem p = Assert.Single(problems);
        Assert.Equal("k", p.Key);
        Assert.Equal(shown, p.Value);
        Assert.Equal(why, p.Why);
        Assert.False(values.ContainsKey("k"));
    }

    [Theory]
    // the value, then: the int and the float read
    [InlineData("-2147483648", -2147483648, -2147483648f)]
    [InlineData("2147483647", 2147483647, 2147483647f)]
    [InlineData("98765.0", 98765, 98765f)]
    [InlineData("1e3", 1000, 1000f)]
    [InlineData("-0.5", 0, -0.5f)]
    public void Whole_numbers_read_as_ints_whatever_their_form_and_others_as_floats(string written, int asInt, float asFloat)
    {
        (_, Dictionary<string, SettingValue> values, _) = Read(Utf8("{\"n\": " + written + "}"));
        SettingValue v = values["n"];
        Assert.True(v.FromFile);
        // 2147483647 has no exact float; the read value and the expected one both round to
        // 2147483648, so they still compare equal.
        Assert.Equal(asFloat, v.Float);
        // The expected int counts only when the value was read as an int; the 0 given for -0.5 is
        // never compared.
        if (v.Kind == SettingKind.Int) Assert.Equal(asInt, v.Int);
        else Assert.Equal(SettingKind.Float, v.Kind);
        // A number equal to its own floor must be an int: 1e3 is 1000 and qualifies, while -0.5
        // has the floor -1 and stays a float.
        Assert.Equal(asFloat == System.MathF.Floor(asFloat), v.Kind == SettingKind.Int);
    }

    [Theory]
    // the file, then: why it cannot be read at all
    [InlineData("", "not valid JSON: ")]
    [InlineData("   ", "not valid JSON: ")]
    [InlineData("[1, 2]", "the top level is not an object")]
    [InlineData("7", "the top level is not an object")]
    [InlineData("""{"a": 1""", "not valid JSON: ")]
    [InlineData("""{"a": 1} x""", "not valid JSON: ")]
    public void A_file_that_is_not_one_object_is_unreadable_and_says_why(string file, string why)
    {
        (string? unreadable, _, _) = Read(Utf8(file));
        Assert.NotNull(unreadable);
        // Only the start is compared, because the JSON parser's own words follow the colon. In the
        // last case the object is complete and the text after it spoils the file.
        Assert.StartsWith(why, unreadable);
    }

    [Fact]
    public void A_key_whose_name_is_not_text_is_told_by_its_value_and_a_byte_order_mark_is_skipped()
    {
        byte[] file = [0xEF, 0xBB, 0xBF, .. Utf8("""{"\uDC00": [1, {"deep": 2}], "ok": "yes"}""")];
        (string? unreadable, Dictionary<string, SettingValue> values, List<SettingsFile.Problem> problems) = Read(file);

        Assert.Null(unreadable);
        Assert.Equal("yes", values["ok"].String);
        SettingsFile.Problem p = Assert.Single(problems);
        Assert.Equal("a list", p.Value);
        Assert.Equal("the key's name is not valid text", p.Why);
    }

    [Fact]
    public void A_long_value_is_shown_cut_at_sixty_characters_and_control_characters_as_question_marks()
    {
        string sixtyFive = new('x', 65);
        // The limit is on the characters kept: 65 become 60 and an ellipsis, while exactly 60 are
        // shown uncut.
        Assert.Equal(new string('x', 60) + "…", SettingsFile.Shown(Utf8(sixtyFive)));
        Assert.Equal(new string('x', 60), SettingsFile.Shown(Utf8(new string('x', 60))));
        Assert.Equal("a?b", SettingsFile.Shown(Utf8("a\tb")));
        Assert.Equal("0.25", SettingsFile.Shown(SettingValue.Of(0.25f)));
        Assert.Equal("12", SettingsFile.Shown(SettingValue.Of(12)));
        // A text is shown in quotes, which tells the text "12" from the number 12.
        Assert.Equal("\"hi\"", SettingsFile.Shown(SettingValue.Of("hi")));
    }
}
