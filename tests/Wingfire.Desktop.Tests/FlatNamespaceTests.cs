using System;
using System.Linq;
using System.Reflection;
using System.Runtime.CompilerServices;
using Wingfire.Engine;
using Wingfire.Playback;
using Xunit;

namespace Wingfire.Desktop.Tests;

/// <summary>
/// The engine, the desktop program and the playback library are each one flat namespace, their folders only for reading;
/// the build's folder check is off there, so this holds the rule instead.
/// </summary>
public class FlatNamespaceTests
{
    [Theory]
    [InlineData(typeof(Runtime), "Wingfire.Engine")]
    [InlineData(typeof(GameLauncher), "Wingfire.Desktop")]
    [InlineData(typeof(HeadlessRunner), "Wingfire.Playback")]
    public void Every_type_of_the_assembly_lives_in_its_one_namespace(Type anchor, string expected)
    {
        string[] stray = anchor.Assembly.GetTypes()
            // A nested type shares its outer type's namespace; the compiler's own helpers are not ours.
            .Where(t => t.DeclaringType is null && !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.StartsWith('<'))
            .Where(t => t.Namespace != expected)
            .Select(t => t.FullName ?? t.Name)
            .ToArray();

        Assert.Empty(stray);
    }
}
