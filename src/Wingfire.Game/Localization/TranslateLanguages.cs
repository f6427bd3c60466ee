using System;
using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// The main menu's four texts in the chosen language, and for Chinese the font that can show them.
/// The texts are read when the menu is created and put in the labels before its first frame, so a
/// language chosen later shows the next time the menu loads.
/// </summary>
public sealed class TranslateLanguages : Behaviour
{
    /// <summary>The menu's texts; the field names are the keys of the language resource.</summary>
    [Serializable]
    public sealed class TextInterfaces
    {
        public string menuPrincipalIniciar = "";
        public string menuPrincipalRanking = "";
        public string menuPrincipalSair = "";
        public string mensagemSemFichas = "";
    }

    public TextInterfaces idiomaSelecionado = new();
    public Text? txtStart;
    public Text? txtRanking;
    public Text? txtSair;
    public Text? txtSemFichas;
    public Font? chineseFont;

    protected override void Awake()
    {
        string idioma = LanguageTexts.Idioma;
        var lidos = new TextInterfaces();
        if (LanguageTexts.Fill(lidos, idioma)) idiomaSelecionado = lidos;
        if (LanguageTexts.IsChines(idioma) && chineseFont is not null)
        {
            if (txtStart != null) txtStart.Font = chineseFont;
            if (txtRanking != null) txtRanking.Font = chineseFont;
            if (txtSair != null) txtSair.Font = chineseFont;
            if (txtSemFichas != null) txtSemFichas.Font = chineseFont;
        }
    }

    protected override void Start()
    {
        if (txtStart != null) txtStart.Value = idiomaSelecionado.menuPrincipalIniciar;
        if (txtRanking != null) txtRanking.Value = idiomaSelecionado.menuPrincipalRanking;
        if (txtSair != null) txtSair.Value = idiomaSelecionado.menuPrincipalSair;
        if (txtSemFichas != null) txtSemFichas.Value = idiomaSelecionado.mensagemSemFichas;
    }
}
