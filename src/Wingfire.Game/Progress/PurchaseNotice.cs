using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Progress;

/// <summary>
/// The shop's word after a purchase: "Bought: POINTS 2X" for a moment, naming the row's caption as it
/// read when it was bought (the caption turns to the next step at once). It watches the shop state,
/// so whatever raised an upgrade while the screen shows is told, and nothing else is.
/// </summary>
public sealed class PurchaseNotice : Notice
{
    public const string BoughtKey = "shopBought";
    public const string BoughtEnglish = "Bought: {0}";

    /// <summary>Each upgrade's caption, in the order of <see cref="ShopUpgrade"/>.</summary>
    public Text?[] captions = [];

    private readonly int[] _steps = new int[ShopSteps.Count];
    private readonly string[] _captions = new string[ShopSteps.Count];
    private bool _seen;

    private protected override bool Watch()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        if (shop == null) return false;
        for (int i = 0; i < _steps.Length; i++)
        {
            int step = ShopSteps.Owned(shop, (ShopUpgrade)i);
            if (_seen && step > _steps[i]) Tell(LocalizedFormat.Write(LanguageTable.Current, BoughtKey, BoughtEnglish, _captions[i] ?? ""));
            _steps[i] = step;
        }
        _seen = true;
        return true;
    }

    // The captions as they read this frame, before any purchase the frame's clicks make.
    protected override void LateUpdate()
    {
        for (int i = 0; i < _captions.Length; i++)
        {
            Text? caption = i < captions.Length ? captions[i] : null;
            _captions[i] = caption != null ? caption.Value : "";
        }
    }
}
