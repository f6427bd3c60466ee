/*
 * Opens menu and level screens headless and checks what they show: captions and fonts by language,
 * and the spacing of panels, buttons, titles and shades. Most tests go through Open, which writes
 * a settings file and starts the named scene, then find objects by name and compare their canvas
 * rectangles, in which y grows upward. Those rectangles share one space, so objects under
 * different parents can be compared directly. Two helpers read sprite pixels instead, because the
 * header band and the fade of the top shade exist only in the artwork.
 */
using System.Linq;
using Wingfire.Content.Art;
using Wingfire.Content.Flow;
using Wingfire.Content.Interface;
using Wingfire.Content.Scenes;
using Wingfire.Content.Settings;
using Wingfire.Content.Shop;
using Wingfire.Content.Tests.Art;
using Wingfire.Engine;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Flow;

/// <summary>What a player sees of the menus: their texts in the chosen language, and the layout figures that keep them tidy.</summary>
public class ScreenLookTests
{
    // How far a button's focus frame reaches past it, and how far down the menus' top shade fades.
    private const float FocusOverhang = 20f;
    private const float ShadeHeight = 640f;

    /// <summary>
    /// The settings are written before the runtime opens, so the scene starts with them already in
    /// place. The language goes into the JSON unescaped and must hold no quote or backslash. The
    /// caller owns the returned runtime and disposes it.
    /// </summary>
    private static Runtime Open(ProgressProfile profile, string scene, string idioma)
    {
        profile.WriteSettings("{\"savedFirstRun\": 1, \"fichaString\": 10, \"Idioma\": \"" + idioma + "\"}");
        Runtime rt = GameRun.Open(profile, scene, frames: 1);
        rt.Step();
        return rt;
    }

    /// <summary>
    /// Takes the first match and throws if there is none. Active state is not looked at, so a panel
    /// that is still hidden can be fetched and then switched on.
    /// </summary>
    private static GameObject Named(Runtime rt, string name) => rt.Objects.First(o => o.Name == name);

    /// <summary>
    /// Inactive children count too, so a button's caption can be read while the screen that holds
    /// it is closed.
    /// </summary>
    private static string CaptionOf(Runtime rt, string button) => Named(rt, button).GetComponentInChildren<Text>(includeInactive: true)!.Value;

    [Theory]
    [InlineData("English", "START", "SHOP", "BACK")]
    [InlineData("", "START", "SHOP", "BACK")]
    [InlineData("Portugues", "INICIAR", "LOJA", "VOLTAR")]
    [InlineData("Chines", "开始", "商店", "返回")]
    public void The_menus_speak_the_chosen_language(string idioma, string start, string shop, string back)
    {
        using var profile = new ProgressProfile();
        Runtime menu = Open(profile, FlowScenes.MainMenu, idioma);
        Assert.Equal(start, CaptionOf(menu, MainMenuScene.StartButton));
        Assert.Equal(shop, CaptionOf(menu, MainMenuScene.ShopButton));
        // Comparing two truths checks both directions: Chinese must use the Chinese font, and the
        // other languages must not.
        Assert.Equal(idioma == "Chines", ReferenceEquals(Named(menu, MainMenuScene.StartButton).GetComponentInChildren<Text>()!.Font, Font.Chinese));
        menu.Dispose();

        using var again = new ProgressProfile();
        Runtime ships = Open(again, FlowScenes.ShipSelect, idioma);
        Assert.Equal(back, CaptionOf(ships, "Voltar"));
        ships.Dispose();
    }

    [Theory]
    [InlineData("English", "CONTINUE", "PLAY AGAIN", "PAUSED")]
    [InlineData("", "CONTINUE", "PLAY AGAIN", "PAUSED")]
    [InlineData("Portugues", "CONTINUAR", "JOGAR NOVAMENTE", "PAUSADO")]
    public void The_level_screens_speak_the_chosen_language(string idioma, string resume, string retry, string paused)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, FlowScenes.Fase(1), idioma);
        Assert.Equal(resume, CaptionOf(rt, LevelScreens.ResumeButtonName));
        Assert.Equal(retry, CaptionOf(rt, LevelScreens.RetryButtonName));
        GameObject pause = Named(rt, LevelScreens.PauseScreenName);
        // The title below is searched for among active children only, so the pause screen has to
        // be on first.
        pause.SetActive(true);
        rt.Step();
        Assert.Equal(paused, pause.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Titulo").Value);
    }

    /// <summary>
    /// Ends the game through the ship's own rules: with one life left, a single hit is the last.
    /// The frames after it give the game-over screen time to appear. The scene must hold a
    /// JogadorVida, or the first use of ship throws.
    /// </summary>
    private static void GameOver(Runtime rt)
    {
        Game.Player.JogadorVida ship = rt.FindObjectOfType<Game.Player.JogadorVida>()!;
        ship.vidas = 1;
        ship.Hit();
        for (int i = 0; i < 5; i++) rt.Step();
    }

    [Theory]
    [InlineData("English", "Coins this game", "Your wallet")]
    [InlineData("Portugues", "Moedas da partida", "Sua carteira")]
    [InlineData("Chines", "本局金币", "你的钱包")]
    public void At_game_over_each_gold_number_has_its_caption_over_it(string idioma, string thisGame, string wallet)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, FlowScenes.Fase(1), idioma);
        GameOver(rt);
        foreach ((string caption, string number) in new[] { (thisGame, "MoedasGanhas"), (wallet, "OuroTotal") })
        {
            // The caption is looked up by the words it shows, so a wrong translation fails as a
            // missing caption.
            Text? label = rt.FindObjectsOfType<Text>().FirstOrDefault(t => t.Value == caption);
            Assert.True(label is not null && label.GameObject.ActiveInHierarchy, $"no caption '{caption}' shows at game over");
            Rect over = label!.GetComponent<RectTransform>()!.GetCanvasRect();
            Rect amount = Named(rt, number).GetComponent<RectTransform>()!.GetCanvasRect();
            // Above its number, and over it: the caption's width takes in the number's start.
            Assert.True(over.YMin >= amount.YMax - 1f, $"'{caption}' is not above {number}");
            Assert.True(over.XMin <= amount.XMin && over.XMax >= amount.XMin, $"'{caption}' ({over}) is not over {number} ({amount})");
        }
    }

    [Theory]
    [InlineData("English", "Costs 1 token")]
    [InlineData("Portugues", "Custa 1 ficha")]
    [InlineData("Chines", "消耗 1 个代币")]
    public void Play_again_says_it_costs_a_token_right_under_the_button(string idioma, string cost)
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, FlowScenes.Fase(1), idioma);
        GameOver(rt);
        Text? line = rt.FindObjectsOfType<Text>().FirstOrDefault(t => t.Value == cost);
        Assert.True(line is not null && line.GameObject.ActiveInHierarchy, $"nothing says '{cost}' at game over");
        Rect button = Named(rt, LevelScreens.RetryButtonName).GetComponent<RectTransform>()!.GetCanvasRect();
        Rect said = line!.GetComponent<RectTransform>()!.GetCanvasRect();
        // One unit of overlap is allowed and the gap must stay under 20: with the button's bottom
        // at 200, the line's top may lie above 180 and up to 201. The centres must match exactly.
        Assert.True(said.YMax <= button.YMin + 1f && button.YMin - said.YMax < 20f && said.Center.X == button.Center.X, $"'{cost}' ({said}) is not right under the button ({button})");
        Assert.Equal(idioma == "Chines" ? Font.Chinese : Font.Default, line.Font);
    }

    [Fact]
    public void The_note_on_a_missing_continue_lies_under_the_continue_button_so_only_one_of_them_shows()
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, FlowScenes.Fase(1), "English");
        Named(rt, "FimDeJogo").SetActive(true);
        rt.Step();
        GameObject note = Named(rt, "SemContinuar");
        GameObject retry = Named(rt, "RetryUI");
        Transform panel = retry.Transform.Parent!;
        // -1 stands for not found. Requiring noteAt to be at least 0 and below retryAt also proves
        // that retry was found, and that both are children of the same panel, where the later
        // sibling is drawn over the earlier.
        int noteAt = -1, retryAt = -1;
        for (int i = 0; i < panel.ChildCount; i++)
        {
            if (panel.GetChild(i).GameObject == note) noteAt = i;
            if (panel.GetChild(i).GameObject == retry) retryAt = i;
        }
        Assert.True(noteAt >= 0 && noteAt < retryAt, "the note must be drawn before the continue panel");
        Assert.Equal("No tokens left to play again", note.GetComponent<Text>()!.Value);
        Rect button = Named(rt, LevelScreens.RetryButtonName).GetComponent<RectTransform>()!.GetCanvasRect();
        Rect text = note.GetComponent<RectTransform>()!.GetCanvasRect();
        // One line of the note, centred in its box, falls inside the button's face.
        float line = note.GetComponent<Text>()!.FontSize * 1.2f;
        // For a font size of 30 the line is 36 tall, so the points tested lie 18 above and 18
        // below the centre. Only the middle column is tested, not the width of the note.
        Assert.True(button.Contains(new Vector2(text.Center.X, text.Center.Y + line / 2f)) && button.Contains(new Vector2(text.Center.X, text.Center.Y - line / 2f)));
    }

    [Fact]
    public void The_settings_panel_holds_its_last_button_clear_of_its_frame_and_no_knob_touches_the_label_below()
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, SettingsScene.Name, "English");
        Rect panel = Named(rt, "Painel").GetComponent<RectTransform>()!.GetCanvasRect();
        Rect controls = Named(rt, SettingsScene.ControlsButton).GetComponent<RectTransform>()!.GetCanvasRect();
        // The panel sprite's gold frame runs about 50 units inside its edge; the focus frame overhangs the button by 20.
        Assert.True(controls.YMin - FocusOverhang >= panel.YMin + 50f, $"the controls button reaches {controls.YMin}, the panel ends at {panel.YMin}");
        Rect back = Named(rt, SettingsScene.BackButton).GetComponent<RectTransform>()!.GetCanvasRect();
        // The back button sits below the panel, so it is its top edge, with the focus frame added,
        // that must stay under the panel's bottom.
        Assert.True(back.YMax + FocusOverhang <= panel.YMin, "the back button runs into the panel");

        string[] sliders = [SettingsScene.SensitivitySlider, SettingsScene.MusicSlider, SettingsScene.EffectsSlider];
        // Stops one short of the end, as each slider is measured against the label of the next.
        // The array must therefore keep the order from top to bottom.
        for (int i = 0; i < sliders.Length - 1; i++)
        {
            Rect track = Named(rt, sliders[i]).GetComponent<RectTransform>()!.GetCanvasRect();
            // The knob is taken as one and a half times the track's height, centred on it. A track
            // 40 tall centred at 500 has its knob end at 470, so the next label may reach no
            // higher than 450.
            float knobBottom = track.Center.Y - track.Height * 0.75f;
            Rect nextLabel = Named(rt, sliders[i + 1] + "Texto").GetComponent<RectTransform>()!.GetCanvasRect();
            Assert.True(knobBottom - nextLabel.YMax >= 20f, $"{sliders[i]}'s knob comes within {knobBottom - nextLabel.YMax} of the next label");
        }
    }

    // The panel sprite's header band, read off its middle column: from the end of the gold frame at the
    // top to the start of the gold rule under the band, in sprite pixels from the top.
    private static (int Top, int Bottom) SpriteBand(Sprite panel)
    {
        // frameEnd holds the last gold row seen, -1 before any. Gold rows close together extend
        // the frame; one more than 20 rows further on is the rule. With the frame ending at row
        // 50, gold at row 70 still belongs to it, while gold at row 130 returns (51, 130).
        int x = panel.Width / 2, frameEnd = -1;
        for (int y = 0; y < panel.Height / 3; y++)
        {
            // Pixels are stored row by row, four bytes each, and the fourth is not needed here.
            int o = (y * panel.Width + x) * 4;
            byte r = panel.Pixels[o], g = panel.Pixels[o + 1], b = panel.Pixels[o + 2];
            // Gold is bright red, no more green than red, and clearly less blue: (200, 160, 80)
            // passes, while white fails because its blue equals its green.
            bool gold = r > 150 && r >= g && g > b + 40;
            if (gold && frameEnd >= 0 && y > frameEnd + 20) return (frameEnd + 1, y);
            if (gold) frameEnd = y;
        }
        throw new Xunit.Sdk.XunitException("the panel sprite has no gold rule under its band");
    }

    [Theory]
    [InlineData(FlowScenes.MainMenu)]
    [InlineData(FlowScenes.LevelSelect)]
    [InlineData(FlowScenes.ChangeLanguage)]
    [InlineData(ShopScene.Name)]
    [InlineData(SettingsScene.Name)]
    [InlineData("Fase1")]
    public void Every_panel_title_has_room_above_and_below_it_in_its_header_band(string scene)
    {
        using var profile = new ProgressProfile();
        // No language chosen yet, so the language screen stays up to be looked at.
        using Runtime rt = Open(profile, scene, "");
        Sprite sprite = SpriteLibrary.Get(SpriteNames.UiPanel);
        (int bandTop, int bandBottom) = SpriteBand(sprite);
        int panels = 0;
        // Panels are recognised by sharing the very same sprite object, hidden ones included, so
        // closed panels are measured as well.
        foreach (Image face in rt.Objects.Select(o => o.GetComponent<Image>()).Where(i => i is not null && ReferenceEquals(i.Sprite, sprite)).Select(i => i!))
        {
            // Only a direct child counts, so the title of a panel nested inside this one is not
            // measured against the wrong band.
            Text? title = face.GetComponentsInChildren<Text>(includeInactive: true).FirstOrDefault(t => t.GameObject.Name == "Titulo" && t.Transform.Parent == face.Transform);
            if (title is null) continue;
            panels++;
            Rect panel = face.GetCanvasRect(), box = title.GetComponent<RectTransform>()!.GetCanvasRect();
            // How tall the band is drawn: at the panel's border scale when sliced, else stretched with the whole sprite.
            float scale = face.Type == ImageType.Sliced ? face.BorderScale : panel.Height / sprite.Height;
            // Band rows count down from the sprite's top while canvas y grows upward, hence the
            // subtraction. With the panel's top at 900, scale 1 and a band of (51, 130), the band
            // runs from 849 down to 770.
            float top = panel.YMax - bandTop * scale, bottom = panel.YMax - bandBottom * scale;
            // A centred line's capitals, as the desktop lays them: from 0.3 of the size above the box's middle to 0.43 below.
            float f = title.FontSize, capsTop = box.Center.Y + 0.3f * f, capsBottom = box.Center.Y - 0.43f * f;
            // The capitals are 0.73 of the font size tall, and half of that is wanted on each
            // side, but at least 30. Size 100 asks for 36.5; size 60 would give 21.9 and so asks
            // for 30.
            float room = System.MathF.Max(30f, 0.5f * (capsTop - capsBottom));
            string where = $"{scene}: {face.GameObject.Name} under {face.Transform.Parent?.GameObject.Name}";
            Assert.True(top - capsTop >= room, $"{where}: {top - capsTop:0} above the title, {room:0} wanted");
            Assert.True(capsBottom - bottom >= room, $"{where}: {capsBottom - bottom:0} below the title, {room:0} wanted");
        }
        // Without this the test would pass on a scene where the loop found nothing to measure.
        Assert.True(panels > 0, $"{scene} has no titled panel");
    }

    [Fact]
    public void The_top_shade_fades_out_with_no_step_a_player_could_see()
    {
        Sprite shade = SpriteLibrary.Get(SpriteNames.UiTopShade);
        int x = shade.Width / 2;
        // The outermost rows are left out here and in the loop, since the shade has a clear rim
        // that would read as a sharp step.
        Assert.True(SpritePixels.Alpha(shade, x, 1) >= 250);
        Assert.True(SpritePixels.Alpha(shade, x, shade.Height - 2) <= 2);
        for (int y = 2; y < shade.Height - 1; y++)
        {
            // Going from 250 or more to 2 or less in steps of at most 3 takes at least 83 rows, so
            // a much shorter sprite cannot pass.
            int step = System.Math.Abs(SpritePixels.Alpha(shade, x, y) - SpritePixels.Alpha(shade, x, y - 1));
            Assert.True(step <= 3, $"a step of {step} at row {y}");
        }
    }

    [Fact]
    public void The_menus_shade_reaches_past_the_screen_so_its_clear_rim_stays_out_of_view()
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, FlowScenes.MainMenu, "English");
        Rect canvas = Named(rt, "Menu").GetComponent<Canvas>()!.Rect;
        Rect shade = Named(rt, "SombraTopo").GetComponent<RectTransform>()!.GetCanvasRect();
        // Checks the top and both sides, with one unit of tolerance; the bottom edge is where the
        // shade fades out and is measured separately.
        Assert.True(shade.YMax >= canvas.YMax + UiKit.ShadeOverhang - 1f && shade.XMin <= canvas.XMin - UiKit.ShadeOverhang + 1f && shade.XMax >= canvas.XMax + UiKit.ShadeOverhang - 1f);
        // Measured from the top of the canvas, not of the shade, so the part that overhangs the
        // screen does not count towards the height.
        Assert.True(canvas.YMax - shade.YMin >= ShadeHeight - 1f);
    }

    [Fact]
    public void A_ship_card_ends_its_special_well_inside_the_card()
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, FlowScenes.ShipSelect, "English");
        foreach (Game.Progress.Pilot pilot in new[] { Game.Progress.Pilot.Ross, Game.Progress.Pilot.Sam, Game.Progress.Pilot.Michael })
        {
            GameObject card = Named(rt, ShipSelectScene.CardName(pilot));
            Rect cardRect = card.GetComponent<RectTransform>()!.GetCanvasRect();
            // This is the text's box, not its drawn letters, so the margin holds however long the
            // words are within the box.
            Rect special = card.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Especial").GetComponent<RectTransform>()!.GetCanvasRect();
            // Clear of the rim and of the hover glow, which is drawn inside the card's face.
            Assert.True(cardRect.XMax - special.XMax >= 60f, $"{pilot}: the special ends {cardRect.XMax - special.XMax} from the card's edge");
        }
    }

    [Fact]
    public void A_locked_level_shows_its_name_clearly_over_a_veil_that_hides_the_card_beneath()
    {
        using var profile = new ProgressProfile();
        using Runtime rt = Open(profile, FlowScenes.LevelSelect, "English");
        // Open writes no level progress, which leaves level 2 locked.
        GameObject card = Named(rt, LevelSelectScene.CardName(2));
        GameObject lockOverlay = card.GetComponentsInChildren<Image>().First(i => i.GameObject.Name == "Bloqueio").GameObject;
        Assert.True(lockOverlay.ActiveInHierarchy);
        Assert.True(lockOverlay.GetComponent<Image>()!.Color.A >= 0.9f);
        // Single also proves that the veil carries no second active text.
        Text caption = lockOverlay.GetComponentsInChildren<Text>().Single();
        // Cards count levels from 1 and LevelNames from 0, so card 2 takes entry 1.
        Assert.Equal(LevelSelectScene.LevelNames[1], caption.Value);
        // The parent test keeps to the text lying directly on the card and passes over one of the
        // same name deeper down, such as inside the veil.
        Text own = card.GetComponentsInChildren<Text>().First(t => t.GameObject.Name == "Nome" && t.GameObject.Transform.Parent == card.Transform);
        // Laid exactly over the card's own name, so the faint original does not show beside it.
        Assert.Equal(own.GetComponent<RectTransform>()!.GetCanvasRect(), caption.GetComponent<RectTransform>()!.GetCanvasRect());
    }
}
