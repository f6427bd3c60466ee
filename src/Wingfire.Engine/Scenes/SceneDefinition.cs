using System;

namespace Wingfire.Engine;

/// <summary>A scene of the build list: a name and the code that creates its objects.</summary>
public sealed class SceneDefinition
{
    public string Name { get; }
    public Action<Runtime> Build { get; }

    public SceneDefinition(string name, Action<Runtime> build)
    {
        if (string.IsNullOrWhiteSpace(name)) throw new ArgumentException("a scene needs a name", nameof(name));
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public override string ToString() => $"Scene '{Name}'";
}
