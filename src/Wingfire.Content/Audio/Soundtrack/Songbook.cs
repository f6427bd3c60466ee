/*
 * Runs the listed Compose methods in order on each call and returns a new array; nothing is cached
 * here.
 */
using System.Collections.Generic;
using Wingfire.Content.Audio.Sequencing;

namespace Wingfire.Content.Audio.Soundtrack;

/// <summary>Every written song of the game.</summary>
public static class Songbook
{
    public static IReadOnlyList<Song> ComposeAll() => new[]
    {
        MenuTheme.Compose(),
        Level1Theme.Compose(),
        Fase5e6Theme.Compose(),
        BossFinalTheme.Compose(),
        CreditsTheme.Compose(),
        VictoryJingle.Compose(),
    };
}
