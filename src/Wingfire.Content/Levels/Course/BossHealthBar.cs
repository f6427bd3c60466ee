using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;

namespace Wingfire.Content.Levels.Course;

/// <summary>
/// The boss's health bar along the top edge of the screen, above the lives and the score, with the
/// boss's name (the chosen language's text of a key) written on it: clear of the boss, which flies
/// below it. Hidden until the boss arrives.
/// </summary>
public static class BossHealthBar
{
    public const string ObjectName = "BarraDoChefe";
    public static readonly Color Colour = new(1f, 0.32f, 0.22f, 1f);

    /// <summary>Where the bar lies, in canvas units down from the top edge, and its size; the name's letters fit inside it.</summary>
    public const float Top = 12f;
    public const float Width = 640f;
    public const float Height = 44f;
    public const float NameSize = 30f;

    public static Slider Create(PlayerHud hud, string nameKey) => Build(hud, nameKey).Bar;

    /// <summary>The bar and the label with the boss's name, for a screen that changes the name later.</summary>
    public static (Slider Bar, Text Name) Build(PlayerHud hud, string nameKey)
    {
        var top = new Vector2(0.5f, 1f);
        GameObject bar = HudKit.Element(hud.InGame.Transform, ObjectName, top, new Vector2(0f, -Top), new Vector2(Width, Height), top);
        bar.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderTrack);
            i.RaycastTarget = false;
        });
        GameObject fill = HudKit.Fill(bar.Transform, "Vida");
        fill.AddComponent<Image>(i =>
        {
            i.Sprite = SpriteLibrary.Get(SpriteNames.UiSliderFill);
            i.Color = Colour;
            i.RaycastTarget = false;
        });
        Text name = UiKit.Localize(HudKit.Label(bar.Transform, "NomeDoChefe", "", HudKit.Centre, Vector2.Zero, new Vector2(Width - 40f, Height), NameSize,
            TextAnchor.MiddleCenter, PlayerHud.LabelColour), nameKey);
        RectTransform fillRect = fill.GetComponent<RectTransform>()!;
        Slider slider = bar.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            s.WholeNumbers = true;
            s.Interactable = false;
            s.Navigation = NavigationMode.None;
            s.FillRect = fillRect;
        });
        // The stop zone shows it.
        bar.SetActive(false);
        return (slider, name);
    }
}
