using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>A row of a backend theory on SQLite.</summary>
public sealed class OnSqliteAttribute : Xunit.Sdk.DataAttribute
{
    public override System.Collections.Generic.IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["sqlite"]];
}

/// <summary>A row of a backend theory on PostgreSQL: skipped, with the reason, where the cluster cannot start.</summary>
public sealed class OnPostgresAttribute : Xunit.Sdk.DataAttribute
{
    public OnPostgresAttribute()
    {
        if (PostgresCluster.Problem is { } problem) Skip = problem;
    }

    public override System.Collections.Generic.IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["postgres"]];
}

/// <summary>A test that needs PostgreSQL: skipped, with the reason, where the cluster cannot start.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (PostgresCluster.Problem is { } problem) Skip = problem;
    }
}
