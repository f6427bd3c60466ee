namespace Wingfire.Engine;

/// <summary>What a scripted double answers to one load, sign-in or score report.</summary>
public readonly record struct ScriptedOutcome(bool Succeeds, string Message)
{
    public static ScriptedOutcome Success => new(true, "");
    public static ScriptedOutcome Failure(string message) => new(false, message);
}
