using Wingfire.Content.Interface;
using Wingfire.Engine;
using Wingfire.Game.Flow;

namespace Wingfire.Content.Flow;

/// <summary>
/// The language choice after the splash: English, Português or 中文. Each button stores its language
/// under "Idioma" and goes on to the main menu; once a language is stored, later starts pass the
/// screen by (the settings can change it).
/// </summary>
public static class ChangeLanguageScene
{
    public const string English = "English";
    public const string Portuguese = "Portugues";
    public const string Chines = "Chines";

    /// <summary>The language key of the question each language asks.</summary>
    public const string QuestionKey = "languageQuestion";

    public static void Build(Runtime runtime)
    {
        runtime.Build(() =>
        {
            MenuScreen screen = MenuScreen.Create();
            Transform canvas = screen.Canvas.Transform;
            var panelSize = new Vector2(900f, 1200f);
            // No language is chosen yet: the screen speaks all three, each line from its own language's file.
            (GameObject panel, Text? title) = UiKit.Panel(canvas, "Painel", "Language", UiKit.Centre, new Vector2(0f, -40f), panelSize);
            UiKit.LocalizeIn(title!, "settingsLanguage", English);
            float top = -UiKit.ContentTop(panelSize.Y);
            UiKit.LocalizeIn(UiKit.Label(panel.Transform, "Pergunta", "Choose your language", UiKit.Top, new Vector2(0f, top), new Vector2(820f, 70f), 54f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Top), QuestionKey, English);
            UiKit.LocalizeIn(UiKit.Label(panel.Transform, "PerguntaPt", "Escolha o idioma", UiKit.Top, new Vector2(0f, top - 76f), new Vector2(820f, 60f), 46f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Top), QuestionKey, Portuguese);
            UiKit.LocalizeIn(UiKit.Label(panel.Transform, "PerguntaZh", "选择语言", UiKit.Top, new Vector2(0f, top - 144f), new Vector2(820f, 60f), 46f, TextAnchor.MiddleCenter, UiKit.SoftText, UiKit.Top), QuestionKey, Chines);

            var change = new GameObject("ChangeScene").AddComponent<ChangeScene>(c => c.NomeCena = FlowScenes.MainMenu);
            screen.Focus(Language(screen, panel.Transform, change, "English", "English", English, -520f));
            Language(screen, panel.Transform, change, "Portugues", "Português", Portuguese, -720f);
            Language(screen, panel.Transform, change, "Chines", "中文", Chines, -920f);

            var gate = new GameObject("LanguageAlreadyChosen");
            gate.AddComponent<LanguageAlreadyChosen>(g =>
            {
                g.nextScene = FlowScenes.MainMenu;
                g.screen = screen.Canvas;
            });
        });
    }

    private static Button Language(MenuScreen screen, Transform panel, ChangeScene change, string name, string caption, string value, float y)
    {
        MenuButton b = screen.Button(panel, name, caption, UiKit.Top, new Vector2(0f, y), new Vector2(600f, 160f), UiKit.Top);
        UiKit.LocalizeIn(b.Caption!, UiKit.LanguageNameKey, value);
        b.Button.OnClick.AddCall(change, nameof(ChangeScene.SceneLoad), value);
        return b.Button;
    }
}
