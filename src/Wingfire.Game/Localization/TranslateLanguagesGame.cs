using System;
using Wingfire.Engine;

namespace Wingfire.Game.Localization;

/// <summary>
/// The three texts of the in-game pause and game-over screens in the chosen language. The labels
/// keep their own fonts.
/// </summary>
public sealed class TranslateLanguagesGame : Behaviour
{
    /// <summary>The in-game texts; the field names are the keys of the language resource.</summary>
    [Serializable]
    public sealed class TextInterfaces
    {
        public string gameContinuar = "";
        public string gameMenuPrincipal = "";
        public string gameJogarNovamente = "";
    }

    public TextInterfaces idiomaSelecionado = new();
    public Text? txtContinuar;
    public Text? txtMenuPrincipal;
    public Text? txtMenuPrincipalGameOver;
    public Text? txtJogarNovamete;

    protected override void Awake()
    {
        var lidos = new TextInterfaces();
        if (LanguageTexts.Fill(lidos, LanguageTexts.Idioma)) idiomaSelecionado = lidos;
    }

    protected override void Start()
    {
        if (txtContinuar != null) txtContinuar.Value = idiomaSelecionado.gameContinuar;
        if (txtMenuPrincipal != null) txtMenuPrincipal.Value = idiomaSelecionado.gameMenuPrincipal;
        if (txtMenuPrincipalGameOver != null) txtMenuPrincipalGameOver.Value = idiomaSelecionado.gameMenuPrincipal;
        if (txtJogarNovamete != null) txtJogarNovamete.Value = idiomaSelecionado.gameJogarNovamente;
    }
}
