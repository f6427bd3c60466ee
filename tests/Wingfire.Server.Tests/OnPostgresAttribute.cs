namespace Wingfire.Server.Tests;

/// <summary>A row of a backend theory on PostgreSQL: skipped, with the reason, where the cluster cannot start.</summary>
public sealed class OnPostgresAttribute : Xunit.Sdk.DataAttribute
{
    public OnPostgresAttribute()
    {
        if (PostgresCluster.Problem is { } problem) Skip = problem;
    }

    public override System.Collections.Generic.IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["postgres"]];
}
