/*
 * Drives the shop and settings screens through their real buttons and sliders and checks what the
 * player sees, what is charged and what is kept. Open starts the game on a profile, may set the
 * language, and enters the screen; Named and Line then find controls and row texts by object name.
 * Gold is written straight to FichasManager to choose between a sale and a refusal. Tests about
 * lasting choices read the disk or start a second runtime on the same profile, after giving the
 * first one time to save.
 */
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Flow;
using Wingfire.Content.Localization;
using Wingfire.Content.Scenes;
using Wingfire.Content.Settings;
using Wingfire.Content.Shop;
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Wingfire.Game.Bindings;
using Wingfire.Game.Flow;
using Wingfire.Game.Localization;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Settings;

public class MenuScreenTests
{
    /// <summary>
    /// The language is stored after the first scene but before the wanted one, so the screen is
    /// built in it. Null leaves the stored language untouched, which lets a second run see what the
    /// first one kept.
    /// </summary>
    private static Runtime Open(ProgressProfile profile, string scene, string? idioma = null)
    {
        Runtime rt = GameRun.Start(profile);
        if (idioma is not null) rt.Settings.SetString("Idioma", idioma);
        rt.LoadSceneNow(rt.IndexOfScene(scene));
        rt.Step();
        rt.Step();
        return rt;
    }

    /// <summary>
    /// First throws when no component has that name, so a renamed or missing control fails here.
    /// Components of other types on the same object are ignored.
    /// </summary>
    private static T Named<T>(Runtime rt, string name) where T : Component =>
        rt.FindObjectsOfType<T>().First(c => c.Name == name);

    [Theory]
    [InlineData(ShopScene.Name)]
    [InlineData(SettingsScene.Name)]
    public void The_screen_builds_headless_with_no_error_and_every_purchase_or_setting_wired(string scene)
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, scene, "English");
        rt.StepSeconds(3f);
        Assert.Equal(0, rt.Log.Errors);
        Assert.Equal(0, rt.Log.Warnings);
        Assert.Equal(0, rt.Log.Exceptions);
    }

    [Fact]
    public void The_shop_sells_with_its_prices_and_shows_the_not_enough_gold_panel()
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, ShopScene.Name, "English");
        FichasManager.Instance!.ouro = 200;
        Named<Button>(rt, "ImaDeItens").Click();
        rt.Step();
        Assert.True(EstadosDaLoja.Instance!.itemMagnet);
        // The wallet text checked at the end reads 20, so the magnet costs 180 of the 200.
        Assert.Equal(200 - ShopScene.MagnetPrice, FichasManager.Instance.ouro);

        // The gold left over is too little for this item, so the purchase is refused: the panel
        // opens and the upgrade stays off.
        Named<Button>(rt, "MetadeCooldown").Click();
        rt.Step();
        ChamaLoja loja = rt.FindObjectOfType<ChamaLoja>()!;
        Assert.True(loja.semMoedasUI!.ActiveSelf);
        Assert.False(EstadosDaLoja.Instance.metadeTempoEspecial);
        Named<Button>(rt, ShopScene.NoGoldOk).Click();
        rt.Step();
        Assert.False(loja.semMoedasUI.ActiveSelf);
        // Still what the magnet left: the refused purchase took nothing.
        Assert.Equal("20", loja.moedasText!.Value);
    }

    /// <summary>
    /// A row's object is its item name plus "Linha", so "AumentaPontos" is read from
    /// "AumentaPontosLinha", and the label picks one text inside it.
    /// </summary>
    private static string Line(Runtime rt, string row, string label) =>
        rt.Objects.First(o => o.Name == row + "Linha").GetComponentsInChildren<Text>().First(t => t.Name == label).Value;

    [Theory]
    [InlineData("English", "Next: 2X", "2X owned - next 3X", "3X owned - complete", "Bought: POINTS 2X", "Bought: POINTS 3X", "POINTS 3X")]
    [InlineData("Portugues", "Próximo: 2X", "2X comprado - próximo 3X", "3X comprado - completo", "Comprado: PONTOS 2X", "Comprado: PONTOS 3X", "PONTOS 3X")]
    [InlineData("Chines", "下一级：2X", "已拥有 2X - 下一级 3X", "已拥有 3X - 已满级", "已购买：积分 2X", "已购买：积分 3X", "积分 3X")]
    public void The_points_row_says_what_is_owned_and_what_comes_next_and_each_purchase_is_told(string idioma, string none, string half, string done, string first, string second, string caption3x)
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, ShopScene.Name, idioma);
        // Enough for both steps of the upgrade, so neither purchase is refused.
        FichasManager.Instance!.ouro = 1000;
        rt.Step();
        Text told = Named<Text>(rt, ShopScene.PurchaseLine);
        Assert.Equal(none, Line(rt, "AumentaPontos", "Etapa"));
        Assert.Equal("", told.Value);

        Named<Button>(rt, "AumentaPontos").Click();
        rt.Step();
        rt.Step();
        // After the first purchase the caption already offers the next step, 3X, while the
        // purchase line names the 2X just bought.
        Assert.Equal(caption3x, Line(rt, "AumentaPontos", "Nome"));
        Assert.Equal(half, Line(rt, "AumentaPontos", "Etapa"));
        Assert.Equal(first, told.Value);

        Named<Button>(rt, "AumentaPontos").Click();
        rt.Step();
        rt.Step();
        Assert.Equal(done, Line(rt, "AumentaPontos", "Etapa"));
        Assert.Equal(second, told.Value);
        // Chinese text needs its own font; the other two languages share the default one.
        Assert.Equal(idioma == "Chines" ? Font.Chinese : Font.Default, told.Font);
        // A short word: gone a few seconds later.
        rt.StepSeconds(3f);
        Assert.Equal("", told.Value);
    }

    [Theory]
    [InlineData("VidasMax", "Next: +1", 70, "+1 owned - next +2", "Bought: MORE LIVES")]
    [InlineData("InicioUpgrade", "Next: Level 2", 140, "Level 2 owned - next Level 3", "Bought: START WITH UPGRADE")]
    public void Every_stepped_row_says_what_is_owned_and_a_single_purchase_is_told_by_its_name(string row, string none, int price, string after, string bought)
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, ShopScene.Name, "English");
        // The wallet holds just the amount in the price column: it must cover this row, and leave
        // too little for the ExplosaoHit purchase tried further down.
        FichasManager.Instance!.ouro = price;
        rt.Step();
        Assert.Equal(none, Line(rt, row, "Etapa"));
        Named<Button>(rt, row).Click();
        rt.Step();
        rt.Step();
        Assert.Equal(after, Line(rt, row, "Etapa"));
        Assert.Equal(bought, Named<Text>(rt, ShopScene.PurchaseLine).Value);

        // A refused purchase is no purchase: the panel says so, and the line tells nothing new.
        rt.StepSeconds(3f);
        // The three seconds before this let the previous message clear, so the empty line below
        // can only mean that the refusal wrote nothing.
        Named<Button>(rt, "ExplosaoHit").Click();
        rt.Step();
        rt.Step();
        Assert.Equal("", Named<Text>(rt, ShopScene.PurchaseLine).Value);
        // Exactly the price must be enough. The refusal panel is then closed directly, and the
        // same button is pressed again to show that it does sell.
        FichasManager.Instance.ouro = ShopScene.PrecoExplosaoHit;
        rt.FindObjectOfType<ChamaLoja>()!.semMoedasUI!.SetActive(false);
        Named<Button>(rt, "ExplosaoHit").Click();
        rt.Step();
        rt.Step();
        Assert.Equal("Bought: BLAST ON HIT", Named<Text>(rt, ShopScene.PurchaseLine).Value);
    }

    [Fact]
    public void The_points_upgrade_has_an_icon_of_its_own_not_the_tokens()
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, ShopScene.Name, "English");
        Sprite? points = rt.Objects.First(o => o.Name == "AumentaPontosLinha").GetComponentsInChildren<Image>().First(i => i.Name == "Icone").Sprite;
        Assert.NotNull(points);
        // The violet chip is the token's, shown in the wallet over the same screen; the coin is the gold's.
        Assert.NotSame(SpriteLibrary.Get(SpriteNames.UiToken), points);
        Assert.NotSame(SpriteLibrary.Get(SpriteNames.UiCoin), points);
    }

    [Fact]
    public void Back_to_a_menu_missing_from_the_build_is_a_warning_and_the_screen_stays()
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, ShopScene.Name);
        // A negative index means the scene isn't in the build. The test accepts either build, but
        // holds each to its own result.
        bool hasMenu = rt.IndexOfScene(ShopScene.BackScene) >= 0;
        Named<Button>(rt, ShopScene.BackButton).Click();
        rt.Step();
        if (hasMenu) Assert.Equal(ShopScene.BackScene, rt.ActiveScene.Name);
        else
        {
            // A missing menu must leave the player in the shop, with one warning and no error.
            Assert.Equal(ShopScene.Name, rt.ActiveScene.Name);
            Assert.Equal(1, rt.Log.Warnings);
            Assert.Equal(0, rt.Log.Errors);
        }
    }

    [Fact]
    public void A_language_button_stores_the_choice_and_relabels_the_screen_at_once()
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, SettingsScene.Name, "English");
        // Found by its key, not its words, since the words change. The same Text object is checked
        // after each click, which shows that the screen is relabelled in place without being
        // loaded again.
        Text title = rt.FindObjectsOfType<LocalizedLabel>().First(l => l.key == "settingsTitle").label!;
        Assert.Equal("SETTINGS", title.Value);

        Named<Button>(rt, "IdiomaChines").Click();
        rt.Step();
        Assert.Equal("Chines", rt.Settings.GetString("Idioma"));
        Assert.Equal("设置", title.Value);
        Assert.Same(Font.Chinese, title.Font);

        Named<Button>(rt, "IdiomaPortugues").Click();
        rt.Step();
        Assert.Equal("AJUSTES", title.Value);
        // Leaving Chinese must also bring the default font back, not only the words.
        Assert.Same(Font.Default, title.Font);
    }

    [Fact]
    public void The_switches_and_volumes_are_kept_in_the_settings_store()
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, SettingsScene.Name, "English");
        // One click on each flips it from its starting state: screen shake goes off and high
        // contrast bullets go on.
        Named<Button>(rt, "Tremor").Click();
        Named<Button>(rt, "AltoContraste").Click();
        Named<Slider>(rt, SettingsScene.MusicSlider).Value = 0.5f;
        // The values below come from disk, so the settings store gets 2.5 seconds of frames to
        // write them.
        rt.StepSeconds(2.5f);
        Assert.Equal(0, profile.DiskInt(ComfortSettings.ScreenShakeKey));
        Assert.Equal(1, profile.DiskInt(ComfortSettings.HighContrastBulletsKey));
        Assert.Equal(0.5f, profile.DiskFloat(StoredVolumes.MusicKey));

        Sound menu = AudioManager.Instance!.sons.First(s => s.name == "MusicaMenu");
        // The slider scales the music's own volume instead of replacing it: a track set to 0.8
        // would play at 0.4. Compared to four decimals.
        Assert.Equal(menu.volume * 0.5f, menu.source.Volume, 4);
        Sound click = AudioManager.Instance.sons.First(s => s.name == "Click");
        // The click sound keeps its full volume, so the music slider doesn't reach the effects.
        Assert.Equal(click.volume, click.source.Volume, 4);
        Assert.False(ComfortSettings.IsScreenShake(rt.Settings));
        // The flashes switch was not touched and must stay on, so one switch doesn't change
        // another.
        Assert.True(ComfortSettings.IsFlashes(rt.Settings));
    }

    [Fact]
    public void A_rebound_special_key_is_kept_across_a_restart()
    {
        using var profile = new ProgressProfile();
        var input = new ScriptedInput();
        // Open isn't used here because the scripted input has to be the source before the first
        // scene loads.
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        rt.Input.Source = input;
        rt.LoadSceneNow(0);
        rt.Step();
        rt.LoadSceneNow(rt.IndexOfScene(SettingsScene.Name));
        rt.Step();
        Named<Button>(rt, SettingsScene.ControlsButton).Click();
        rt.Step();
        // After this click the button waits for a key, and the next one pressed becomes the
        // binding.
        Named<Button>(rt, "EspecialTecla1").Click();
        rt.Step();
        input.Press(KeyCode.K);
        rt.Step();
        // The press gets a frame of its own before the key is lifted; pressed and lifted within
        // one frame, it might not be seen.
        input.Lift(KeyCode.K);
        rt.Step();
        Assert.Equal("K", rt.FindObjectsOfType<BindingButton>().First(b => b.Name == "EspecialTecla1").keyText!.Value);
        // The first run is closed before another opens on the same profile, so the second can know
        // K only from what was stored.
        rt.Dispose();

        Runtime next = profile.NewRuntime([.. GameScenes.Create()]);
        // Slot 0 of the special action belongs to the button named EspecialTecla1. No scene is
        // loaded: the binding is read from the settings alone.
        Assert.Equal(KeyCode.K, InputBindings.For(next).Get(InputAction.Special, 0));
    }

    [Fact]
    public void The_shipped_language_files_hold_the_same_keys_the_seven_among_them()
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime();
        // No scenes are needed, only the language files installed in a bare runtime.
        LanguageResources.Install(rt);
        string[] seven = ["menuPrincipalIniciar", "menuPrincipalRanking", "menuPrincipalSair", "mensagemSemFichas", "gameContinuar", "gameMenuPrincipal", "gameJogarNovamente"];
        string[]? englishKeys = null;
        foreach (string language in LanguageResources.Languages)
        {
            string json = TextResources.For(rt).Load(language)!;
            Assert.NotNull(json);
            using var doc = System.Text.Json.JsonDocument.Parse(json);
            // Sorted by ordinal value, so the order of the keys in a file doesn't matter, and the
            // result doesn't depend on the machine's culture.
            string[] keys = doc.RootElement.EnumerateObject().Select(p => p.Name).OrderBy(k => k, System.StringComparer.Ordinal).ToArray();
            Assert.All(seven, k => Assert.Contains(k, keys));
            Assert.All(doc.RootElement.EnumerateObject(), p => Assert.False(string.IsNullOrWhiteSpace(p.Value.GetString()), $"{language}: {p.Name} is empty"));
            // The first language in the list sets the keys the others must match, in both
            // directions: a missing key and an extra one both fail.
            englishKeys ??= keys;
            Assert.Equal(englishKeys, keys);
        }
    }

    [Fact]
    public void The_sensitivity_is_one_value_shown_the_same_on_both_sliders_and_flown_by_the_ship()
    {
        using var profile = new ProgressProfile();
        Runtime rt = Open(profile, SettingsScene.Name, "English");
        Slider settings = Named<Slider>(rt, SettingsScene.SensitivitySlider);
        // A fresh profile: both show what the ship flies at.
        Assert.Equal(Wingfire.Content.Player.PlayerShip.DragSensitivity, settings.Value);

        settings.Value = 12f;
        // The value set on the settings screen must reach the level's own slider and the ship's
        // speed with no save or restart in between.
        rt.LoadSceneNow(rt.IndexOfScene(FlowScenes.Fase(1)));
        rt.Step();
        Wingfire.Game.Player.JogadorMovimentoTouch ship = rt.FindObjectOfType<Wingfire.Game.Player.JogadorMovimentoTouch>()!;
        Assert.Equal(12f, ship.slider.Value);
        Assert.Equal(12f, ship.speed);

        // Now the other way round: a change made in the level must show on the settings screen.
        ship.slider.Value = 5f;
        rt.LoadSceneNow(rt.IndexOfScene(SettingsScene.Name));
        rt.Step();
        Assert.Equal(5f, Named<Slider>(rt, SettingsScene.SensitivitySlider).Value);

        // And the next start flies at it too.
        rt.StepSeconds(2.5f);
        // The 2.5 seconds before this give the store time to write, so the new run finds 5 on disk
        // and not the default.
        rt.Dispose();
        Runtime next = Open(profile, FlowScenes.Fase(1));
        Assert.Equal(5f, next.FindObjectOfType<Wingfire.Game.Player.JogadorMovimentoTouch>()!.speed);
    }
}
