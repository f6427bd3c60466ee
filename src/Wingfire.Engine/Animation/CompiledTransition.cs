namespace Wingfire.Engine;

/// <summary>A transition with its flags resolved to indices, so checking it costs no lookups.</summary>
internal sealed class CompiledTransition
{
    public required int Target { get; init; }
    public required int[] Flags { get; init; }
    public required bool[] Values { get; init; }
    public required bool HasExitTime { get; init; }
    public required float ExitTime { get; init; }
    public required bool CanTransitionToSelf { get; init; }

    public bool ConditionsHold(bool[] flags)
    {
        for (int i = 0; i < Flags.Length; i++)
        {
            if (flags[Flags[i]] != Values[i]) return false;
        }
        return true;
    }
}
