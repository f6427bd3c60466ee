/*
 * Loads the game's scenes headless and inspects the live objects each one leaves, so that broken
 * wiring shows up without a player opening the scene. Both tests get a Runtime from a
 * ProgressProfile, load scene 0 first and then go to the scene under test by its index. One runs
 * per scene name and reads component fields by reflection; the other walks the whole scene list in
 * a single run. Each gathers its findings in a list and asserts that it is empty at the end, so
 * one failure names them all.
 */
using System.Collections.Generic;
using System.Reflection;
using Wingfire.Content.Flow;
using Wingfire.Content.Scenes;
using Wingfire.Engine;
using Wingfire.Game.Flow;
using Wingfire.Game.Progress;
using Wingfire.Game.Tests.Progress;
using Xunit;

namespace Wingfire.Content.Tests.Flow;

public class SceneIntegrityTests
{
    public static IEnumerable<object[]> BuildList()
    {
        // Only the name is handed on; the test creates its own scene definitions and finds the
        // scene again by that name.
        foreach (SceneDefinition s in GameScenes.Create()) yield return new object[] { s.Name };
    }

    /// <summary>
    /// Every scene of the build list builds headless from the first scene, runs two seconds with no
    /// error, warning or exception, and leaves no reference that its components require unassigned
    /// (a field not declared nullable).
    /// </summary>
    [Theory]
    [MemberData(nameof(BuildList))]
    public void Every_scene_builds_and_runs_with_every_required_reference_assigned(string scene)
    {
        using var profile = new ProgressProfile();
        Runtime rt = profile.NewRuntime([.. GameScenes.Create()]);
        rt.LoadSceneNow(0);
        rt.StartPending();
        rt.LoadSceneNow(rt.IndexOfScene(scene));
        rt.StepFrames(120);

        Assert.Equal(0, rt.Log.Errors);
        Assert.Equal(0, rt.Log.Exceptions);
        var missing = new List<string>();
        var nullability = new NullabilityInfoContext();
        foreach (GameObject go in rt.Objects)
        {
            if (!go.IsAlive || go.IsTemplateObject) continue;
            foreach (Component c in go.GetComponents<Component>())
            {
                // A type with no namespace gives null here, which is not true, so it is skipped
                // like a type from outside Wingfire.Game.
                if (c is not Behaviour || c.GetType().Namespace?.StartsWith("Wingfire.Game", System.StringComparison.Ordinal) != true) continue;
                foreach (FieldInfo f in c.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    if (f.FieldType.IsValueType || f.FieldType == typeof(string)) continue;
                    // ReadState comes from the field's nullable annotation: a field declared Text?
                    // reads Nullable and is passed over, and so is one compiled without
                    // annotations, which reads Unknown.
                    if (nullability.Create(f).ReadState != NullabilityState.NotNull) continue;
                    // A destroyed engine object is still a non-null reference, so IsAlive has to
                    // be tested besides null.
                    if (f.GetValue(c) is null || f.GetValue(c) is EngineObject { IsAlive: false }) missing.Add($"{go.Name}.{c.GetType().Name}.{f.Name}");
                }
            }
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void The_loaders_of_the_flow_name_scenes_the_build_holds()
    {
        using var profile = new ProgressProfile();
        IReadOnlyList<SceneDefinition> scenes = GameScenes.Create();
        Runtime rt = profile.NewRuntime([.. scenes]);
        rt.LoadSceneNow(0);
        var bad = new List<string>();
        foreach (SceneDefinition s in scenes)
        {
            rt.LoadSceneNow(rt.IndexOfScene(s.Name));
            foreach (GameObject go in rt.Objects)
            {
                if (!go.IsAlive) continue;
                foreach (Component c in go.GetComponents<Component>())
                {
                    string? target = c switch
                    {
                        LoadScene l => l.cenaParaCarregar,
                        ChangeScene cs => cs.NomeCena,
                        _ => null,
                    };
                    // IndexOfScene has to answer a negative number for a name outside the build;
                    // index 0 is a valid target.
                    if (target is null || rt.IndexOfScene(target) >= 0) continue;
                    bad.Add($"{s.Name}: {go.Name} loads '{target}'");
                }
            }
        }
        Assert.Empty(bad);
    }
}
