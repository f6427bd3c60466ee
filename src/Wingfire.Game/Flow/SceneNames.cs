namespace Wingfire.Game.Flow;

/// <summary>
/// The scene names the game's code itself loads. Every other scene name is bound in the scenes, on
/// the loaders' fields and the buttons' calls.
/// </summary>
public static class SceneNames
{
    /// <summary>The language choice, which follows the splash.</summary>
    public const string ChangeLanguage = "ChangeLanguage";

    /// <summary>The credits, which the last boss loads.</summary>
    public const string Creditos = "Creditos";
}
