using System;
using System.Globalization;
using Wingfire.Engine;
using Wingfire.Game.Localization;
using Wingfire.Game.Player;

namespace Wingfire.Game.Hud;

/// <summary>
/// The HUD's combo counter: how many kills the running chain holds ("Combo x4", in the chosen
/// language), blank without a chain. Each text is made once, the first time a chain shows it, so play
/// allocates nothing for it; a change of language makes them again.
/// </summary>
public sealed class ComboReadout : Behaviour
{
    public const string ComboKey = "hudCombo";
    public const string ComboEnglish = "Combo x{0}";

    /// <summary>A chain pays its bonus past 10 kills and starts over, so it never shows more than 11.</summary>
    private const int LongestChainShown = 11;

    public JogadorPontos? pontos;
    public Text? label;

    // The few texts a chain can show in the language of _version, each made the first time it is shown.
    private readonly string?[] _texts = new string?[LongestChainShown + 1];
    private int _version = -1;
    private string _before = "";
    private string _after = "";
    private Font? _ownFont;

    protected override void Update()
    {
        if (pontos == null || label == null) return;
        int combo = pontos.comboAtual;
        if (combo > 0)
        {
            Follow();
            int shown = Math.Min(combo, LongestChainShown);
            string text = _texts[shown] ??= string.Create(CultureInfo.InvariantCulture, $"{_before}{shown}{_after}");
            if (!ReferenceEquals(label.Value, text)) label.Value = text;
        }
        else if (label.Value.Length != 0) label.Value = "";
    }

    private void Follow()
    {
        LanguageTable table = LanguageTable.Current;
        table.Refresh();
        if (table.Version == _version) return;
        _version = table.Version;
        (_before, _after) = table.AroundNumber(ComboKey, ComboEnglish);
        Array.Clear(_texts);
        _ownFont ??= label!.Font;
        label!.Font = LanguageTexts.IsChines(table.Idioma) ? Font.Chinese : _ownFont;
    }
}
