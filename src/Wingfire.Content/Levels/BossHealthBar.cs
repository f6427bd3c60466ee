/*
 * Assembles a display-only slider from a track image, a fill image handed over as its FillRect and
 * a localized name label, then switches the whole object off. Create returns the slider, and
 * through it the caller sets the range and value and shows the bar.
 */
using Wingfire.Content.Art;
using Wingfire.Content.Interface;
using Wingfire.Content.Player;
using Wingfire.Engine;

namespace Wingfire.Content.Levels;

/// <summary>
/// The boss's health bar under the top of the interface, with the boss's name over it (the chosen
/// language's text of a key); hidden until the boss arrives.
/// </summary>
public static class BossHealthBar
{
    public const string ObjectName = "BarraDoChefe";
    public static readonly Color Colour = new(1f, 0.32f, 0.22f, 1f);

    public static Slider Create(PlayerHud hud, string nameKey)
    {
        var top = new Vector2(0.5f, 1f);
        GameObject bar = HudKit.Element(hud.InGame.Transform, ObjectName, top, new Vector2(0f, -260f), new Vector2(820f, 56f), top);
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
        UiKit.Localize(HudKit.Label(bar.Transform, "NomeDoChefe", "", top, new Vector2(0f, 62f), new Vector2(820f, 56f), 42f,
            TextAnchor.MiddleCenter, PlayerHud.TitleColour, top), nameKey);
        RectTransform fillRect = fill.GetComponent<RectTransform>()!;
        Slider slider = bar.AddComponent<Slider>(s =>
        {
            s.MinValue = 0f;
            s.MaxValue = 1f;
            // Values move in whole steps, so between 0 and 1 the bar is only empty or full; a
            // caller counting health in points has to raise MaxValue first.
            s.WholeNumbers = true;
            s.Interactable = false;
            s.Navigation = NavigationMode.None;
            s.FillRect = fillRect;
        });
        // The fill and the name are children of the bar, so this one switch hides them too.
        bar.SetActive(false);
        return slider;
    }
}
