using System;
using System.Globalization;
using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Hud;

/// <summary>
/// The HUD's combo counter: how many kills the running chain holds ("Combo x4"), blank without a
/// chain. Each text is made once, the first time a chain shows it, so play allocates nothing for it.
/// </summary>
public sealed class ComboReadout : Behaviour
{
    /// <summary>A chain pays its bonus past 10 kills and starts over, so it never shows more than 11.</summary>
    private const int LongestChainShown = 11;
    private const string Prefix = "Combo x";

    public JogadorPontos? pontos;
    public Text? label;

    // The few texts a chain can show, each made the first time it is shown and kept for the run.
    private static readonly string?[] s_texts = new string?[LongestChainShown + 1];

    protected override void Update()
    {
        if (pontos == null || label == null) return;
        int combo = pontos.comboAtual;
        if (combo > 0)
        {
            int shown = Math.Min(combo, LongestChainShown);
            string text = s_texts[shown] ??= Prefix + shown.ToString(CultureInfo.InvariantCulture);
            if (!ReferenceEquals(label.Value, text)) label.Value = text;
        }
        else if (label.Value.Length != 0) label.Value = "";
    }
}
