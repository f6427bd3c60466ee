using System.Globalization;
using Wingfire.Engine;
using Wingfire.Game.Localization;

namespace Wingfire.Game.Progress;

/// <summary>
/// A shop row's line on how far a stepped upgrade has gone, beside the caption that names the next
/// purchase: "2X owned - next 3X", "Next: +1" before the first purchase, "+3 owned - complete" at
/// the end. Follows the shop state and the chosen language; the text is made again only when either
/// changes.
/// </summary>
public sealed class UpgradeStepLabel : Behaviour
{
    public const string NoneKey = "shopStepNone";
    public const string OwnedKey = "shopStepOwned";
    public const string DoneKey = "shopStepDone";
    public const string LevelKey = "shopGunLevel";
    public const string NoneEnglish = "Next: {0}";
    public const string OwnedEnglish = "{0} owned - next {1}";
    public const string DoneEnglish = "{0} owned - complete";
    public const string LevelEnglish = "Level {0}";

    public Text? label;
    public ShopUpgrade upgrade;
    public Font? chineseFont;

    private Font? _ownFont;
    private int _step = -1;
    private int _version = -1;

    protected override void Awake()
    {
        if (label != null) _ownFont = label.Font;
    }

    protected override void Update()
    {
        EstadosDaLoja? shop = EstadosDaLoja.Instance;
        if (label == null || shop == null) return;
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        int step = ShopSteps.Owned(shop, upgrade);
        if (step == _step && table.Version == _version) return;
        _step = step;
        _version = table.Version;
        label.Value = Line(table, upgrade, step);
        label.Font = LanguageTexts.IsChines(table.Idioma) && chineseFont is not null ? chineseFont : _ownFont ?? Font.Default;
    }

    /// <summary>The line for <paramref name="upgrade"/> with <paramref name="step"/> owned.</summary>
    public static string Line(LanguageTable table, ShopUpgrade upgrade, int step)
    {
        if (step <= ShopSteps.First(upgrade)) return LocalizedFormat.Write(table, NoneKey, NoneEnglish, Step(table, upgrade, step + 1));
        if (step >= ShopSteps.Last(upgrade)) return LocalizedFormat.Write(table, DoneKey, DoneEnglish, Step(table, upgrade, step));
        return LocalizedFormat.Write(table, OwnedKey, OwnedEnglish, Step(table, upgrade, step), Step(table, upgrade, step + 1));
    }

    // A step by its name: extra lives as "+2", the multiplier as "2X", the weapon by its level.
    private static string Step(LanguageTable table, ShopUpgrade upgrade, int step) => upgrade switch
    {
        ShopUpgrade.MaxLives => "+" + step.ToString(CultureInfo.InvariantCulture),
        ShopUpgrade.Points => step.ToString(CultureInfo.InvariantCulture) + "X",
        _ => LocalizedFormat.Write(table, LevelKey, LevelEnglish, step),
    };
}
