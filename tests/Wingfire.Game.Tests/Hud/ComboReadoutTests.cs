/*
 * Steps a small runtime frame by frame and checks which words a combo label carries for a given
 * chain length. Each test gets a Rig from Start, which registers the texts, builds a score
 * component and a label, and steps once so the scene is live. Shows then writes a chain length
 * into the shared score component, steps one frame and reads the label, in that order, because the
 * text is expected to change during a step. The cases cover the blank and capped ranges,
 * allocation while nothing changes, and the choice of language.
 */
using System;
using Wingfire.Engine;
using Wingfire.Game.Hud;
using Wingfire.Game.Player;
using Xunit;

namespace Wingfire.Game.Tests.Hud;

public class ComboReadoutTests
{
    private sealed class Rig
    {
        public required Runtime Runtime { get; init; }
        public required JogadorPontos Pontos { get; init; }
        public required Text Label { get; init; }

        public static Rig Start(string idioma = "")
        {
            var rt = new Runtime(new RuntimeOptions { ThrowExceptions = true });
            rt.Settings.SetString("Idioma", idioma);
            TextResources.For(rt).Register("English", """{"hudCombo": "Combo x{0}"}""");
            TextResources.For(rt).Register("Chines", """{"hudCombo": "连击 x{0}"}""");
            // This text has no {0} on purpose: it cannot show the number, which is what the
            // fallback test needs.
            TextResources.For(rt).Register("Portugues", """{"hudCombo": "Combo sem número"}""");
            JogadorPontos pontos = null!;
            Text label = null!;
            rt.Build(() =>
            {
                // The score keeper stays asleep so the chain holds still while the label is read.
                pontos = new GameObject("pontos").AddComponent<JogadorPontos>(p => p.Enabled = false);
                label = new GameObject("combo").AddComponent<Text>();
                // A starting text that no test expects, so a readout that never wrote to the label
                // would fail even the blank cases.
                label.Value = "authored";
                label.GameObject.AddComponent<ComboReadout>(r =>
                {
                    r.pontos = pontos;
                    r.label = label;
                });
            });
            rt.Step();
            return new Rig { Runtime = rt, Pontos = pontos, Label = label };
        }

        public string Shows(int combo)
        {
            Pontos.comboAtual = combo;
            Runtime.Step();
            return Label.Value;
        }
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    [InlineData(1, "Combo x1")]
    [InlineData(4, "Combo x4")]
    [InlineData(11, "Combo x11")]
    [InlineData(15, "Combo x11")]   // a chain pays out past 10, so more than 11 is never shown
    public void The_label_shows_the_running_chain_and_is_blank_without_one(int combo, string expected)
    {
        Rig rig = Rig.Start();

        Assert.Equal(expected, rig.Shows(combo));
    }

    [Fact]
    public void The_label_follows_the_chain_up_and_back_to_blank()
    {
        Rig rig = Rig.Start();

        Assert.Equal("Combo x2", rig.Shows(2));
        Assert.Equal("Combo x3", rig.Shows(3));
        Assert.Equal("", rig.Shows(0));
        // The 3 comes back after a blank, so a readout that remembered 3 as already shown and
        // skipped it would leave the label empty here.
        Assert.Equal("Combo x3", rig.Shows(3));
    }

    [Fact]
    public void A_steady_chain_allocates_nothing_per_frame()
    {
        Rig rig = Rig.Start();
        // The text for 5 is made here, before measuring starts, so the 30 steps below run with an
        // unchanged chain.
        rig.Shows(5);

        // The counter belongs to the current thread, so tests running on other threads add nothing
        // to the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) rig.Runtime.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal("Combo x5", rig.Label.Value);
    }

    [Fact]
    public void The_chain_is_told_in_the_chosen_language_and_follows_a_change_of_it()
    {
        Rig rig = Rig.Start("Chines");
        Assert.Equal("连击 x4", rig.Shows(4));
        Assert.Same(Font.Chinese, rig.Label.Font);

        // Another runtime in English right after: its label is not handed the Chinese texts.
        Rig english = Rig.Start("English");
        Assert.Equal("Combo x4", english.Shows(4));
        Assert.Same(Font.Default, english.Label.Font);

        // The chain stays at 4 and only the language changes, so refreshing on a new number alone
        // would keep the Chinese text.
        rig.Runtime.Settings.SetString("Idioma", "English");
        Assert.Equal("Combo x4", rig.Shows(4));
        Assert.Same(Font.Default, rig.Label.Font);
    }

    [Fact]
    public void A_translation_without_the_numbers_place_is_one_warning_and_the_English_words()
    {
        Rig rig = Rig.Start("Portugues");
        Assert.Equal("Combo x2", rig.Shows(2));
        Assert.Equal("Combo x3", rig.Shows(3));
        // Two different counts were shown, yet the unusable text is reported once and not once per
        // number.
        Assert.Equal(1, rig.Runtime.Log.Warnings);
        Assert.Contains("'hudCombo'", rig.Runtime.Log.Entries[^1].Message);
    }
}
