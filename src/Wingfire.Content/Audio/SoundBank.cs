using System;
using System.Collections.Generic;
using Wingfire.Content.Audio.Effects;
using Wingfire.Content.Audio.Sequencing;
using Wingfire.Content.Audio.Soundtrack;
using Wingfire.Engine;
using Wingfire.Game.Audio;

namespace Wingfire.Content.Audio;

/// <summary>
/// The sound registry's entries, in order, every clip synthesised here. Callers reach a few entries by
/// position, so those positions are fixed: the explosion channels at 1, 9, 10 and 11, the shot "Tiro"
/// at 6, the music of level 6 ("MusicaFase5_6") at 13 and the final boss music at 15. The rest may move.
/// Beside the entries the bank holds the levels' pieces (<see cref="SoundBankPlan.Pieces"/>): levels 1
/// to 5 play theirs through "MusicaLevel1".
/// </summary>
public static class SoundBank
{
    public const int SampleRate = 44100;

    /// <summary>The designer volumes of the level-6 music and the final boss music, which level 6 restores after the boss's cross-fade.</summary>
    public const float Fase5e6Volume = 0.63f, BossFinalVolume = 0.58f;

    /// <summary>Registry positions of the four explosion channels, first to fourth.</summary>
    public static IReadOnlyList<int> ExplosionChannelPositions { get; } =
        new[] { SoundSlots.FirstExplosion, SoundSlots.SecondExplosion, SoundSlots.ThirdExplosion, SoundSlots.FourthExplosion };

    /// <summary>
    /// Synthesises every clip (in parallel: the songs dominate) and returns the entries in registry order.
    /// Each call renders afresh; the result is the same sample for sample on every call.
    /// </summary>
    public static IReadOnlyList<SoundDefinition> Build()
    {
        SoundBankPlan plan = Plan();
        plan.RenderAll();
        return plan.Entries;
    }

    /// <summary>
    /// The entries in registry order with clips not synthesised yet: each clip is made the first
    /// time it is read, or by <see cref="SoundBankPlan.RenderAll"/>, whichever comes first.
    /// </summary>
    public static SoundBankPlan Plan() => Plan(null);

    /// <summary>
    /// As <see cref="Plan()"/>, with the music read from <paramref name="cache"/> when its file there
    /// checks, and written there when it had to be rendered. A song kept in a cache is
    /// <see cref="AudioClip.Reloadable"/>: whoever plays it holds its samples only while it is heard,
    /// and reads them from the file again next time.
    /// </summary>
    public static SoundBankPlan Plan(SoundCache? cache)
    {
        var recipes = Recipes();
        var entries = new SoundDefinition[recipes.Length];
        var songs = new List<SoundBankPlan.Piece>();
        var pieces = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
        for (var i = 0; i < recipes.Length; i++)
        {
            var recipe = recipes[i];
            AudioClip clip;
            if (recipe.Frames >= 0)
            {
                var piece = PieceOf(recipe, cache);
                songs.Add(piece);
                pieces.Add(recipe.Name, piece.Clip);
                clip = piece.Clip;
            }
            else
            {
                clip = new AudioClip(recipe.Name, () => Made(recipe), SampleRate, 1, recipe.Frames);
            }
            entries[i] = new SoundDefinition(recipe.Name, clip, recipe.Volume, 1f, recipe.Loop);
        }
        // The levels' pieces that play through another entry ("MusicaLevel1"'s clip is set by the level).
        for (var level = 1; level <= 6; level++)
        {
            string name = LevelMusic.PieceOf(level);
            if (pieces.ContainsKey(name)) continue;
            var piece = PieceOf(Music(name, 1f), cache);
            songs.Add(piece);
            pieces.Add(name, piece.Clip);
        }
        // The longest jobs first, so a parallel render does not end waiting on one song.
        var order = new int[recipes.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) => recipes[b].Cost.CompareTo(recipes[a].Cost));
        return new SoundBankPlan(entries, order, songs, pieces);
    }

    private static SoundBankPlan.Piece PieceOf(Recipe recipe, SoundCache? cache)
    {
        int channels = recipe.Channels;
        if (cache is null)
            return new SoundBankPlan.Piece(AudioClip.FromPcm(recipe.Name, () => MadePcm(recipe), SampleRate, channels, recipe.Frames, loopStartFrame: recipe.LoopStart), null);
        var gate = new object();
        // One song is made once at a time, whether the player asks for it or the preload stores it.
        short[] Kept()
        {
            lock (gate)
            {
                if (cache.Read(recipe.Name, SampleRate, channels, recipe.Frames) is { } kept) return kept;
                short[] pcm = MadePcm(recipe);
                cache.Store(recipe.Name, SampleRate, channels, pcm);
                return pcm;
            }
        }
        bool Store()
        {
            lock (gate)
            {
                if (cache.Holds(recipe.Name, SampleRate, channels, recipe.Frames)) return true;
                return cache.Store(recipe.Name, SampleRate, channels, MadePcm(recipe));
            }
        }
        return new SoundBankPlan.Piece(AudioClip.FromPcm(recipe.Name, Kept, SampleRate, channels, recipe.Frames, reloadable: true, recipe.LoopStart), Store);
    }

    private static float[] Made(Recipe recipe) => Checked(recipe).Samples;

    // A song's samples as its render made them: 16-bit, with no copy in floats on the way.
    private static short[] MadePcm(Recipe recipe) => Checked(recipe).Pcm;

    private static AudioClip Checked(Recipe recipe)
    {
        var clip = recipe.Make();
        if (clip.Name != recipe.Name)
            throw new InvalidOperationException($"entry '{recipe.Name}' was given the clip '{clip.Name}'");
        if (clip.SampleRate != SampleRate || clip.Channels != recipe.Channels)
            throw new InvalidOperationException($"entry '{recipe.Name}' was made at {clip.SampleRate} Hz in {clip.Channels} channels, not {SampleRate} Hz in {recipe.Channels}");
        return clip;
    }

    // The volumes balance the bank as the game plays it (docs/sound-levels.md has the measured table):
    // every piece of music at the same loudness, the explosions loudest of the effects, pickups
    // below them, and the interface's clicks, purchases and refusals soft, under the music.
    private static Recipe[] Recipes() => new[]
    {
        Effect("Click", SoundEffects.Click, 0.6f),
        Effect("ExplosaoCanal1", () => SoundEffects.ExplosionChannel(1), 0.8f),
        Effect("Explosao", SoundEffects.Explosao, 1f),
        Effect("Explosao1", SoundEffects.Explosao1, 0.75f),
        Effect("Explosao2", SoundEffects.Explosao2, 0.75f),
        Effect("PowerUp", SoundEffects.PowerUp, 0.52f),
        // Looped by the game itself during rapid fire; the entry starts as a one-shot.
        Effect("Tiro", SoundEffects.Tiro, 0.35f),
        Music(Songbook.Menu, 0.57f),
        // Levels 1 to 5 each set their own piece here; level 1's is the entry's own.
        Music(LevelMusic.LevelEntry, 0.59f),
        Effect("ExplosaoCanal2", () => SoundEffects.ExplosionChannel(2), 0.8f),
        Effect("ExplosaoCanal3", () => SoundEffects.ExplosionChannel(3), 0.8f),
        Effect("ExplosaoCanal4", () => SoundEffects.ExplosionChannel(4), 0.8f),
        Music(Songbook.Victory, 0.6f),
        Music(LevelMusic.Level6Entry, Fase5e6Volume),
        Music(Songbook.Credits, 0.55f),
        Music(Songbook.BossFinal, BossFinalVolume),
        Effect("Moeda", SoundEffects.Coin, 0.28f),
        Effect("Vida", SoundEffects.Vida, 0.57f),
        Effect("Compra", SoundEffects.Purchase, 0.31f),
        Effect("Negado", SoundEffects.Refused, 0.22f),
        // Once as a boss comes in, over the level's music, which plays on as it was.
        Music(LevelMusic.BossWarning, 0.62f),
    };

    private static Recipe Effect(string name, Func<AudioClip> make, float volume) => new(name, make, volume, false, 1, -1, 1, 0);

    private static Recipe Music(string name, float volume)
    {
        var song = Songbook.Compose(name);
        return new Recipe(name, () => SongRenderer.Render(song, SampleRate), volume, song.Loops, song.TotalSteps * song.Channels,
            SongRenderer.LengthOf(song, SampleRate), song.Channels, SongRenderer.LoopStartOf(song, SampleRate));
    }

    // Frames: a song's length is known from its score, so a run without sound never renders it; -1 for an effect.
    // LoopStart: the frame a looping song goes on from after its end (its intro plays once).
    private sealed record Recipe(string Name, Func<AudioClip> Make, float Volume, bool Loop, int Cost, int Frames, int Channels, int LoopStart);
}
