using System.Globalization;
using Wingfire.Engine;
using Wingfire.Game.Player;

namespace Wingfire.Game.Hud;

/// <summary>
/// The HUD's combo counter: how many kills the running chain holds ("Combo x4"), blank without a
/// chain. The texts are made once, so a frame allocates nothing.
/// </summary>
public sealed class ComboReadout : Behaviour
{
    private static readonly string[] s_texts = BuildTexts();

    public JogadorPontos? pontos;
    public Text? label;

    protected override void Update()
    {
        if (pontos == null || label == null) return;
        string text = TextFor(pontos.comboAtual);
        if (!ReferenceEquals(label.Value, text)) label.Value = text;
    }

    /// <summary>The text shown for a chain of <paramref name="combo"/> kills.</summary>
    public static string TextFor(int combo) => combo <= 0 ? "" : combo < s_texts.Length ? s_texts[combo] : s_texts[^1];

    private static string[] BuildTexts()
    {
        // A chain pays its bonus past 10 kills and starts over, so it never shows more than 11.
        var texts = new string[12];
        texts[0] = "";
        for (int i = 1; i < texts.Length; i++) texts[i] = "Combo x" + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
