/*
 * Checks where rectangles end up and in what order they are drawn. The first two tests feed
 * numbers straight to RectTransform.Layout and to a Canvas, and need no scene. The others build a
 * hierarchy, read canvas rectangles, and call Refresh to fill the UI's DrawList without stepping a
 * frame. Rectangles are x, y, width, height, with y counted up from the bottom.
 */
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The anchors pick a point or span of the parent, the position moves the pivot from there, and
    /// the size is added to the span. Top left: the anchor is (0, 1920), the pivot lands on (20,
    /// 1890), and as it is the top edge, y is 1890 - 80 = 1810. Stretched: the span is 1080 x 1920,
    /// so a size of -40 leaves 1040 x 1880 with 20 on each side.
    /// </summary>
    [Theory]
    // anchor min/max, pivot, position, size            → x, y, w, h inside a 1080 x 1920 parent
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 200f, 100f)]       // centred
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 20f, -30f, 300f, 80f, 20f, 1810f, 300f, 80f)]                 // pinned to the top left
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 100f, 100f, 970f, 10f, 100f, 100f)]                // pinned to the bottom right
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1040f, 1880f)]              // stretched with a margin
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 0f, 0f, 150f, 0f, 0f, 1080f, 150f)]                     // a bar along the bottom
    public void Anchors_pivot_position_and_size_place_the_rectangle(float aMinX, float aMinY, float aMaxX, float aMaxY,
        float pX, float pY, float posX, float posY, float sX, float sY, float x, float y, float w, float h)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        RectTransform r = new GameObject("E").AddComponent<RectTransform>(t =>
        {
            t.AnchorMin = new Vector2(aMinX, aMinY);
            t.AnchorMax = new Vector2(aMaxX, aMaxY);
            t.Pivot = new Vector2(pX, pY);
            t.AnchoredPosition = new Vector2(posX, posY);
            t.SizeDelta = new Vector2(sX, sY);
        });

        Assert.Equal(new Rect(x, y, w, h), r.Layout(new Rect(0, 0, 1080, 1920)));
        rt.Dispose();
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the canvas is the view
    /// divided by it. For 1000 x 1000 that is 1000 / 1920 = 0.5208, so the canvas is 1920 wide,
    /// more than the reference 1080.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 1080f, 1920f)]     // the desktop's default view
    [InlineData(1080, 1920, 1f, 1080f, 1920f)]
    [InlineData(1000, 1000, 0.5208333f, 1920f, 1920f)]   // roomier than 9:16 sideways: the height decides
    public void The_canvas_scales_the_reference_layout_to_fit_the_view(int width, int height, float scale, float canvasW, float canvasH)
    {
        var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true, ScreenWidth = width, ScreenHeight = height });
        Canvas c = new GameObject("Canvas").AddComponent<Canvas>();

        Assert.Equal(scale, c.ScaleFactor, 5);
        Assert.Equal(canvasW, c.Rect.Width, 2);
        Assert.Equal(canvasH, c.Rect.Height, 2);
        rt.Dispose();
    }

    [Fact]
    public void Children_lay_out_inside_their_parent_and_an_object_without_a_rectangle_fills_its_parent()
    {
        var ui = new UiScene();
        GameObject panel = ui.Element("Panel", new Rect(100, 200, 600, 400));
        // With no RectTransform this object takes Panel's rectangle whole, so Child's offset (10,
        // 20) counts from Panel's corner and gives (110, 220).
        var plain = new GameObject("Plain", panel.Transform);
        GameObject child = ui.Element("Child", new Rect(10, 20, 50, 60), plain.Transform);
        Text label = child.AddComponent<Text>();

        Assert.Equal(new Rect(100, 200, 600, 400), UISystem.CanvasRectOf(plain));
        Assert.Equal(new Rect(110, 220, 50, 60), label.GetCanvasRect());
        ui.Runtime.UI.Refresh();
        // Only the label is a graphic; the elements around it add nothing to the list.
        UIDrawItem item = Assert.Single(ui.Runtime.UI.DrawList);
        Assert.Same(label, item.Graphic);
        Assert.Equal(new Rect(110, 220, 50, 60), item.Rect);
        Assert.Equal(0.5f, item.Scale);
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_then_creation_and_their_graphics_in_hierarchy_order()
    {
        var ui = new UiScene();
        Image a = ui.Element("A", new Rect(0, 0, 10, 10)).AddComponent<Image>();
        Image a1 = ui.Element("A1", new Rect(0, 0, 10, 10), a.Transform).AddComponent<Image>();
        Image b = ui.Element("B", new Rect(0, 0, 10, 10)).AddComponent<Image>();
        // Top is made before Late but draws after it, because its sorting order is higher. Late
        // keeps the default order and follows the scene's canvas by age.
        var top = new GameObject("Top").AddComponent<Canvas>(c => c.SortingOrder = 5);
        Image t = ui.Element("T", new Rect(0, 0, 10, 10), top.Transform).AddComponent<Image>();
        var late = new GameObject("Late").AddComponent<Canvas>();
        Image l = ui.Element("L", new Rect(0, 0, 10, 10), late.Transform).AddComponent<Image>();
        // A disabled graphic must be left out of the list, so only five remain.
        ui.Element("Hidden", new Rect(0, 0, 10, 10)).AddComponent<Image>().Enabled = false;

        ui.Runtime.UI.Refresh();

        var order = new Graphic[ui.Runtime.UI.DrawList.Count];
        for (int i = 0; i < order.Length; i++) order[i] = ui.Runtime.UI.DrawList[i].Graphic;
        Assert.Equal(new Graphic[] { a, a1, b, l, t }, order);
    }
}
