using System;
using System.Collections.Generic;
using Wingfire.Engine;

namespace Wingfire.Engine.Tests.Core;

/// <summary>Small helpers to build a runtime with a few objects and a shared journal.</summary>
internal static class RuntimeFixture
{
    public static Runtime Fresh(params SceneDefinition[] scenes) =>
        new(new RuntimeOptions { ThrowExceptions = true, Scenes = scenes, Seed = 1 });

    public static Probe AddProbe(GameObject go, string label, List<string> journal, bool enabled = true) =>
        go.AddComponent<Probe>(p =>
        {
            p.Label = label;
            p.Journal = journal;
            p.Enabled = enabled;
        });

    public static SceneDefinition Scene(string name, Action<Runtime> build) => new(name, build);
}
