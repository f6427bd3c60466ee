using System;
using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Hud;

/// <summary>
/// The HUD's combo counter: how many kills the running chain holds ("Combo x4"), blank without a
/// chain. The text is made again only when the chain changes, so a steady frame allocates nothing.
/// </summary>
public sealed class ComboReadout : Behaviour
{
    /// <summary>A chain pays its bonus past 10 kills and starts over, so it never shows more than 11.</summary>
    private const int LongestChainShown = 11;
    private const string Prefix = "Combo x";

    public JogadorPontos? pontos;
    public Text? label;

    private NumberLabel _text;

    protected override void Update()
    {
        if (pontos == null || label == null) return;
        int combo = pontos.comboAtual;
        if (combo > 0) _text.Show(label, Math.Min(combo, LongestChainShown), Prefix);
        else if (label.Value.Length != 0) label.Value = "";
    }
}
