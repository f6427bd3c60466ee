/*
 * Checks the texts of the service screens in three languages, both as stored in the language files
 * and as ServiceTexts hands them out. The first two tests install the language resources and read
 * the JSON directly; the others set the "Idioma" setting and call Follow, which must come after
 * each change of language for the texts to switch. A text that a language lacks or spoils must
 * come out in English.
 */
using System.Collections.Generic;
using System.Linq;
using System.Text.Json;
using Wingfire.Content.Flow;
using Wingfire.Content.Localization;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>The words of the ad, banner and leaderboard screens and of the credits, in the player's language.</summary>
public class ServiceTextsTests
{
    /// <summary>
    /// Joins the service texts with those of the credits, so a key added to either list is demanded
    /// of each language file.
    /// </summary>
    private static IEnumerable<(string Key, string English)> AllTexts =>
        ServiceTexts.English.Select(p => (p.Key, p.Value)).Concat(CreditsScene.Texts);

    [Theory]
    [InlineData("English")]
    [InlineData("Portugues")]
    [InlineData("Chines")]
    public void Every_language_file_holds_every_screen_text(string language)
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        LanguageResources.Install(rt);
        using JsonDocument doc = JsonDocument.Parse(TextResources.For(rt).Load(language)!);
        // TryGetProperty lets a missing key fail with the language and key named, where
        // GetProperty would only throw.
        foreach ((string key, string english) in AllTexts)
        {
            Assert.True(doc.RootElement.TryGetProperty(key, out JsonElement text), $"{language} lacks {key}");
            string value = text.GetString()!;
            Assert.False(string.IsNullOrWhiteSpace(value), $"{language}: {key} is empty");
            // English keeps the words the screens were written with.
            if (language == "English") Assert.Equal(english, value);
            // The countdowns show their seconds in every language.
            if (english.Contains("{0}")) Assert.Contains("{0}", value);
        }
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Portugues")]
    [InlineData("Chines")]
    public void The_ranking_button_and_the_board_it_opens_go_by_one_name(string language)
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        LanguageResources.Install(rt);
        using JsonDocument doc = JsonDocument.Parse(TextResources.For(rt).Load(language)!);
        string button = doc.RootElement.GetProperty("menuPrincipalRanking").GetString()!;
        string title = doc.RootElement.GetProperty(ServiceTexts.LeaderboardTitleKey).GetString()!;
        // Compared in upper case because the button and the title may differ in casing alone.
        Assert.Equal(button.ToUpperInvariant(), title.ToUpperInvariant());
        if (language == "English") Assert.Equal(title, ServiceTexts.English[ServiceTexts.LeaderboardTitleKey]);
    }

    [Fact]
    public void The_panels_follow_the_chosen_language_and_make_their_texts_once_per_language()
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        LanguageResources.Install(rt);
        var texts = new ServiceTexts();

        rt.Settings.SetString("Idioma", "Portugues");
        texts.Follow(rt);
        Assert.Equal(("Anúncio", "RANKING", "Prêmio em 5 s"), (texts.AdTag, texts.LeaderboardTitle, texts.RewardIn(5)));
        Assert.Same(Font.Default, texts.Font);
        string countdown = texts.RewardIn(5), title = texts.LeaderboardTitle;
        texts.Follow(rt);
        // Same compares references, not letters: a countdown formatted again would read alike but
        // be a new string, so this shows that a second Follow in an unchanged language keeps the
        // texts already made.
        Assert.Same(countdown, texts.RewardIn(5));
        Assert.Same(title, texts.LeaderboardTitle);

        rt.Settings.SetString("Idioma", "Chines");
        texts.Follow(rt);
        Assert.Equal(("广告", "排行榜", "5 秒后获得奖励", "视频将在 3 秒后结束"), (texts.AdTag, texts.LeaderboardTitle, texts.RewardIn(5), texts.VideoEnds(3)));
        // Chinese needs its own font, while Portuguese above stays on the default one; the font
        // has to change together with the texts.
        Assert.Same(Font.Chinese, texts.Font);

        rt.Settings.SetString("Idioma", "English");
        texts.Follow(rt);
        Assert.Equal(("Ad", "RANKING", "Reward in 5 s", "Close in 2 s"), (texts.AdTag, texts.LeaderboardTitle, texts.RewardIn(5), texts.CloseIn(2)));
        Assert.Equal(0, rt.Log.Warnings);
    }

    /// <summary>
    /// The number is the count of warnings expected in the log: 0 where a text is absent or empty,
    /// 1 where a countdown is there but unusable. In the {1} row, for example, formatting with a
    /// single argument has nothing to put at index 1, so RewardIn(7) must give "Reward in 7 s" and
    /// one warning is logged.
    /// </summary>
    [Theory]
    [InlineData("""{"adTag": "Anúncio"}""", 0)]                                      // a key the language lacks
    [InlineData("""{"adTag": "Anúncio", "boardTitle": ""}""", 0)]                    // an empty text
    [InlineData("""{"adTag": "Anúncio", "adRewardIn": "Prêmio em {1} s"}""", 1)]     // a countdown that cannot be written
    [InlineData("""{"adTag": "Anúncio", "adRewardIn": "Prêmio em breve"}""", 1)]     // a countdown without its seconds
    [InlineData("""{"adTag": "Anúncio", "adRewardIn": "Prêmio em {0} s {0:D9999999}"}""", 1)] // a countdown ten million digits long
    [InlineData("""{"adTag": "Anúncio", "adRewardIn": "Prêmio em {0} s {0,300}"}""", 1)]       // one padded wider than any panel
    public void A_text_the_language_cannot_give_is_shown_in_English(string json, int warnings)
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        // Only this JSON is registered and the language resources are not installed, so the
        // English expected below cannot come from an installed English file.
        TextResources.For(rt).Register("Portugues", json);
        rt.Settings.SetString("Idioma", "Portugues");
        var texts = new ServiceTexts();
        texts.Follow(rt);
        // The one good text in each row stays Portuguese, which shows that the fallback works text
        // by text and does not drop the whole language.
        Assert.Equal("Anúncio", texts.AdTag);
        Assert.Equal("RANKING", texts.LeaderboardTitle);
        Assert.Equal("Reward in 7 s", texts.RewardIn(7));
        Assert.Equal("No scores yet: finish a game to post one", texts.NoScores);
        Assert.Equal(warnings, rt.Log.Warnings);
    }
}
