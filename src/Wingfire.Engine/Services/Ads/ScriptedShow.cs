/*
 * Pairs the outcome of one show with a message, which ScriptedAdNetwork reads only when the kind
 * is Failed.
 */
namespace Wingfire.Engine;

/// <summary>What a scripted double does with one show.</summary>
public readonly record struct ScriptedShow(ScriptedShowKind Kind, string Message)
{
    public static ScriptedShow Watched => new(ScriptedShowKind.Watched, "");
    public static ScriptedShow ClosedEarly => new(ScriptedShowKind.ClosedEarly, "");
    public static ScriptedShow ClickedThrough => new(ScriptedShowKind.ClickedThrough, "");
    public static ScriptedShow Held => new(ScriptedShowKind.Held, "");
    /// <summary>
    /// The game receives this message through FailedToShow, and the ad stays loaded.
    /// </summary>
    public static ScriptedShow Failure(string message) => new(ScriptedShowKind.Failed, message);
}
