/*
 * Measures what a UiKit label allocates on the current thread against the same object and
 * components made by hand, and demands the same number of bytes.
 */
using Wingfire.Content.Interface;
using Wingfire.Engine;
using Xunit;

namespace Wingfire.Content.Tests.Interface;

public class UiKitAllocationTests
{
    [Fact]
    public void A_kit_label_costs_what_its_object_and_parts_cost_made_by_hand()
    {
        using var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
        // Each label gets a parent of its own, so every one pays for its parent's child list alike.
        var parents = new Transform[4];
        for (int i = 0; i < parents.Length; i++) parents[i] = new GameObject("Painel").Transform;
        // One unmeasured label of either kind comes first, so one-off costs such as static
        // initialisation do not fall into the measured pair.
        Kit(parents[0]);
        ByHand(parents[1]);

        long before = System.GC.GetAllocatedBytesForCurrentThread();
        Text kit = Kit(parents[2]);
        long kitBytes = System.GC.GetAllocatedBytesForCurrentThread() - before;
        before = System.GC.GetAllocatedBytesForCurrentThread();
        ByHand(parents[3]);
        long handBytes = System.GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Pontos", kit.Value);
        Assert.Equal(40f, kit.FontSize);
        // Exact equality means that setting the text, size, colour and placement may allocate
        // nothing beyond the object and its parts.
        Assert.Equal(handBytes, kitBytes);
    }

    private static Text Kit(Transform parent) =>
        UiKit.Label(parent, "Rotulo", "Pontos", UiKit.Centre, Vector2.Zero, new Vector2(300f, 60f), 40f, TextAnchor.MiddleLeft, UiKit.GoldText);

    private static Text ByHand(Transform parent)
    {
        var go = new GameObject("Rotulo", parent);
        go.AddComponent<RectTransform>();
        return go.AddComponent<Text>();
    }
}
