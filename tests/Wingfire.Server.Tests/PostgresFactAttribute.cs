using Xunit;

namespace Wingfire.Server.Tests;

/// <summary>A test that needs PostgreSQL: skipped, with the reason, where the cluster cannot start.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (PostgresCluster.Problem is { } problem) Skip = problem;
    }
}
