namespace Wingfire.Server.Tests;

/// <summary>A row of a backend theory on SQLite.</summary>
public sealed class OnSqliteAttribute : Xunit.Sdk.DataAttribute
{
    public override System.Collections.Generic.IEnumerable<object[]> GetData(System.Reflection.MethodInfo testMethod) => [["sqlite"]];
}
