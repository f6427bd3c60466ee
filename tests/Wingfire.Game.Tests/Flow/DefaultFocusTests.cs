/*
 * Checks that a dialog carrying a DefaultFocus takes the focus when it opens and gives back what
 * it found when it closes. Each test builds a Screen on its own FlowRig, focuses a button, then
 * goes through Open and Close and reads the result from Focused. Open and Close switch the dialog
 * and step one frame, so the asserts see the focus as that frame left it.
 */
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Xunit;

namespace Wingfire.Game.Tests.Flow;

public class DefaultFocusTests
{
    // A screen with Play and Shop, and a dialog (no veil: the screen stays reachable) with OK.
    private sealed class Screen : System.IDisposable
    {
        public readonly FlowRig Rig = new();
        public Button Play = null!, Shop = null!, Ok = null!;
        public GameObject Dialog = null!;

        public Screen()
        {
            Rig.Runtime.Build(() =>
            {
                var canvas = new GameObject("canvas");
                canvas.AddComponent<Canvas>();
                Play = Widget(canvas.Transform, "Play", new Rect(100, 1500, 400, 150));
                Shop = Widget(canvas.Transform, "Shop", new Rect(600, 1500, 400, 150));
                Dialog = new GameObject("dialog", canvas.Transform);
                Dialog.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(0, 0), new Vector2(1080, 1000));
                Ok = Widget(Dialog.Transform, "OK", new Rect(340, 400, 400, 150));
                Button ok = Ok;
                Dialog.AddComponent<DefaultFocus>(d => d.target = ok);
                // Hidden only once OK and the DefaultFocus are in place, so each test starts with
                // the dialog closed.
                Dialog.SetActive(false);
            });
            Rig.Runtime.Step();
        }

        private static Button Widget(Transform parent, string name, Rect rect)
        {
            var go = new GameObject(name, parent);
            go.AddComponent<RectTransform>().Place(Vector2.Zero, rect.Min, rect.Size);
            go.AddComponent<Image>();
            return go.AddComponent<Button>();
        }

        public Selectable? Focused => Rig.Runtime.UI.Focused;

        public void Open()
        {
            Dialog.SetActive(true);
            Rig.Runtime.Step();
        }

        public void Close()
        {
            Dialog.SetActive(false);
            Rig.Runtime.Step();
        }

        public void Dispose() => Rig.Dispose();
    }

    [Theory]
    [InlineData("Play", null, "Play")]      // steered with keys: back where the player was
    [InlineData(null, null, null)]          // opened with the mouse: no focus left behind a click
    [InlineData("Play", "Shop", "Shop")]    // the player moved the focus out meanwhile: it stays there
    public void A_dialog_takes_the_focus_onto_its_default_and_gives_back_what_it_found(string? before, string? movedTo, string? after)
    {
        using var s = new Screen();
        // A null name gives null: nothing is selected for before or movedTo, and for after the
        // assert demands that nothing is focused.
        Button? Named(string? name) => name switch { "Play" => s.Play, "Shop" => s.Shop, _ => null };
        Named(before)?.Select();
        s.Rig.Runtime.Step();

        s.Open();
        Assert.Same(s.Ok, s.Focused);
        // Runs while the dialog is still open. In the third row Play is focused, opening moves the
        // focus to OK, this line moves it to Shop, and closing must not pull it back to Play.
        Named(movedTo)?.Select();
        s.Close();

        Assert.Same(Named(after), s.Focused);
    }

    [Fact]
    public void The_focus_it_found_is_not_given_back_once_that_widget_cannot_be_used()
    {
        using var s = new Screen();
        s.Play.Select();
        s.Rig.Runtime.Step();
        s.Open();
        // Play is what the dialog found at opening, so it must become unusable before Close. The
        // expected result is no focus at all, not the next usable button.
        s.Play.Interactable = false;
        s.Close();
        Assert.Null(s.Focused);
    }
}
