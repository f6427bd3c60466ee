/*
 * Tests filling the string members of an object from JSON text, matched by exact name. Fill writes
 * into an existing object and Read hands out a new one; both return a result with success, error
 * and the number of members set. Values that do not fit are passed over and the read still
 * succeeds, while text that is not a whole JSON object fails and leaves the object as it was.
 */
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.Services;

public class JsonRecordReaderTests
{
    /// <summary>
    /// Holds one of each kind of member the reader must tell apart: public fields, a property, a
    /// private field marked SerializeField, an unmarked private field and a field that is not a
    /// string.
    /// </summary>
    public sealed class MenuTexts
    {
        public string menuPrincipalIniciar = "";
        public string menuPrincipalSair = "";
        public string Title { get; set; } = "";
        [SerializeField] private string _hidden = "";
        private string _internal = "untouched";
        public int Count;

        public string Hidden => _hidden;
        public string Internal => _internal;
    }

    /// <summary>
    /// The last column counts members set, not keys seen: a repeated key keeps its last value and
    /// counts once. Numbers, null, objects and arrays leave the member alone, and so does a name in
    /// different case. An escaped unpaired surrogate spoils just its own pair, so the other member
    /// is still read.
    /// </summary>
    [Theory]
    [InlineData("{\"menuPrincipalIniciar\": \"Start\", \"menuPrincipalSair\": \"Quit\"}", "Start", "Quit", 2)]
    [InlineData("{\"menuPrincipalIniciar\": \"Start\"}", "Start", "keep", 1)]
    [InlineData("{\"menuPrincipalIniciar\": 5, \"menuPrincipalSair\": null}", "keep", "keep", 0)]
    [InlineData("{\"menuPrincipalIniciar\": {\"nested\": \"x\"}, \"menuPrincipalSair\": [\"x\"]}", "keep", "keep", 0)]
    [InlineData("{\"gameContinuar\": \"Continue\", \"MenuPrincipalIniciar\": \"wrong case\"}", "keep", "keep", 0)]
    [InlineData("\uFEFF{\"menuPrincipalSair\": \"\\u9000\\u51fa\"}", "keep", "退出", 1)]
    [InlineData("{\"menuPrincipalSair\": \"a\", \"menuPrincipalSair\": \"b\"}", "keep", "b", 1)]
    [InlineData("{\"menuPrincipalIniciar\": \"\\ud800\", \"menuPrincipalSair\": \"Quit\"}", "keep", "Quit", 1)]
    [InlineData("{\"menuPrincipal\\udc00\": \"x\", \"menuPrincipalSair\": \"Quit\"}", "keep", "Quit", 1)]
    public void String_members_are_filled_by_exact_name_and_everything_else_is_left_alone(string json, string start, string quit, int set)
    {
        // Starting from "keep" instead of an empty string tells an untouched member from one set
        // to empty.
        var texts = new MenuTexts { menuPrincipalIniciar = "keep", menuPrincipalSair = "keep" };
        JsonReadResult result = JsonRecordReader.Fill(texts, json);
        Assert.True(result.Success, result.Error);
        Assert.Equal(start, texts.menuPrincipalIniciar);
        Assert.Equal(quit, texts.menuPrincipalSair);
        Assert.Equal(set, result.FieldsSet);
    }

    [Fact]
    public void Properties_and_authored_private_fields_count_but_other_private_fields_do_not()
    {
        JsonReadResult result = JsonRecordReader.Read("{\"Title\": \"Wingfire\", \"_hidden\": \"h\", \"_internal\": \"x\", \"Count\": \"3\"}", out MenuTexts texts);
        Assert.True(result.Success);
        Assert.Equal("Wingfire", texts.Title);
        Assert.Equal("h", texts.Hidden);
        Assert.Equal("untouched", texts.Internal);
        // The text "3" is not converted for an int field, which stays at 0.
        Assert.Equal(0, texts.Count);
    }

    /// <summary>
    /// In the first case a complete pair precedes the break, yet the member keeps its value, so a
    /// failed read leaves no partial result.
    /// </summary>
    [Theory]
    [InlineData("{\"menuPrincipalIniciar\": \"Start\",")]
    [InlineData("not json at all")]
    [InlineData("")]
    [InlineData("[\"Start\"]")]
    [InlineData("\"Start\"")]
    public void Text_that_is_not_a_json_object_is_an_error_result_and_changes_nothing(string json)
    {
        var texts = new MenuTexts { menuPrincipalIniciar = "keep" };
        JsonReadResult result = JsonRecordReader.Fill(texts, json);
        Assert.False(result.Success);
        Assert.False(string.IsNullOrEmpty(result.Error));
        Assert.Equal("keep", texts.menuPrincipalIniciar);
    }

    [Fact]
    public void Text_holding_an_unpaired_surrogate_is_a_failed_read_not_an_exception()
    {
        var texts = new MenuTexts { menuPrincipalSair = "keep" };
        // Here the string holds the raw surrogate character, not its escape sequence as in the
        // cases above. The whole read fails, rather than one member being skipped.
        JsonReadResult result = JsonRecordReader.Fill(texts, "{\"menuPrincipalSair\": \"a\uD800\"}");
        Assert.False(result.Success);
        Assert.Equal("keep", texts.menuPrincipalSair);
    }
}
