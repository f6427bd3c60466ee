/*
 * Checks a component that removes its own object when another active object shares the
 * "SoundToStop" tag. The tests create tagged objects with and without the component, step the
 * runtime, and look at which are still alive. The last one repeats this across a scene load with a
 * persistent object.
 */
using Wingfire.Engine;
using Wingfire.Game.Audio;
using Xunit;

namespace Wingfire.Game.Tests.Audio;

public class DesativaSomTests
{
    private static GameObject Tagged(string name, bool desativa)
    {
        var go = new GameObject(name) { Tag = "SoundToStop" };
        if (desativa) go.AddComponent<DesativaSom>();
        return go;
    }

    [Theory]
    // which of the tagged objects carry the component → which of them survive the frame
    [InlineData(new[] { true }, new[] { true })]
    [InlineData(new[] { true, true }, new[] { false, false })]
    [InlineData(new[] { true, false }, new[] { false, true })]
    [InlineData(new[] { false, true }, new[] { true, false })]
    [InlineData(new[] { true, true, true }, new[] { false, false, false })]
    public void A_second_tagged_object_makes_every_carrier_give_way_in_that_frame(bool[] carriers, bool[] survivors)
    {
        using Runtime runtime = AudioRig.NewRuntime();
        var objects = new GameObject[carriers.Length];
        // All objects are created in one build, so each carrier already sees the others when the
        // first frame runs.
        runtime.Build(() =>
        {
            for (int i = 0; i < carriers.Length; i++) objects[i] = Tagged("Musica" + i, carriers[i]);
        });

        runtime.Step(AudioRig.Frame);

        // With two carriers both must go: if the first one's removal counted at once, the second
        // would find itself alone and survive.
        for (int i = 0; i < objects.Length; i++) Assert.Equal(survivors[i], objects[i].IsAlive);
    }

    [Fact]
    public void Untagged_and_inactive_objects_do_not_count()
    {
        using Runtime runtime = AudioRig.NewRuntime();
        GameObject carrier = null!;
        runtime.Build(() =>
        {
            carrier = Tagged("Musica", true);
            // Each of these two misses one condition: the first has the component but no tag, the
            // second has the tag but is inactive. Counting either would remove the carrier.
            new GameObject("Outro").AddComponent<DesativaSom>();
            Tagged("Inativo", false).SetActive(false);
        });

        runtime.StepFrames(3);

        Assert.True(carrier.IsAlive);
    }

    [Fact]
    public void The_survivor_of_a_load_gives_way_when_the_new_scene_brings_its_own()
    {
        SceneDefinition menu = new("Menu", r => DontDestroyOnLoadTagged());
        SceneDefinition fase = new("Fase1", r => Tagged("MusicaFase", false));
        using Runtime runtime = AudioRig.NewRuntime(menu, fase);
        runtime.LoadSceneNow(0);
        runtime.StepFrames(3);
        GameObject survivor = GameObject.FindWithTag("SoundToStop")!;
        Assert.True(survivor.IsPersistent);

        runtime.LoadScene("Fase1");
        runtime.Step(AudioRig.Frame);
        // The survivor outlasts the first step after the load request and gives way in the second,
        // so the number of steps here is part of what is tested.
        Assert.True(survivor.IsAlive);
        runtime.Step(AudioRig.Frame);

        Assert.False(survivor.IsAlive);
        Assert.Equal("MusicaFase", GameObject.FindWithTag("SoundToStop")!.Name);
    }

    /// <summary>
    /// Only the persistent object carries the component, so it is the one to yield while the new
    /// scene's plain object stays.
    /// </summary>
    private static void DontDestroyOnLoadTagged()
    {
        GameObject go = Tagged("MusicaMenu", true);
        EngineObject.DontDestroyOnLoad(go);
    }
}
