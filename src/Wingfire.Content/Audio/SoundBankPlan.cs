using System;
using System.Collections.Generic;
using System.Threading.Tasks;
using Wingfire.Engine;

namespace Wingfire.Content.Audio;

/// <summary>The bank's entries and the levels' pieces before their clips are synthesised, and the order that renders them all soonest.</summary>
public sealed class SoundBankPlan
{
    private readonly SoundDefinition[] _entries;
    private readonly int[] _longestFirst;
    private readonly IReadOnlyList<Piece> _songs;
    private readonly bool[] _stored;

    internal SoundBankPlan(SoundDefinition[] entries, int[] longestFirst, IReadOnlyList<Piece> songs, IReadOnlyDictionary<string, AudioClip> pieces)
    {
        _entries = entries;
        _longestFirst = longestFirst;
        _songs = songs;
        _stored = new bool[songs.Count];
        Pieces = pieces;
    }

    /// <summary>In registry order; reading a clip's samples synthesises it if nothing has yet.</summary>
    public IReadOnlyList<SoundDefinition> Entries => _entries;

    /// <summary>Every piece of music by its clip's name, the levels' pieces among them (entries share their clips).</summary>
    public IReadOnlyDictionary<string, AudioClip> Pieces { get; }

    /// <summary>Whether every clip has been synthesised (or, for a song kept in a cache, is stored there).</summary>
    public bool IsRendered
    {
        get
        {
            foreach (SoundDefinition entry in _entries)
            {
                if (!entry.Clip.HasKnownLength && !entry.Clip.IsRendered) return false;
            }
            for (int i = 0; i < _songs.Count; i++)
            {
                if (!_stored[i] && !_songs[i].Clip.IsRendered) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Synthesises every clip not made yet, spread over at most <paramref name="maxThreads"/> threads
    /// (-1: every core). A clip some other thread is making meanwhile is waited for, not made twice.
    /// A song kept in a cache is rendered into its file and not held: it is read when it plays.
    /// </summary>
    /// <remarks>
    /// The effects are made side by side; the songs one after another (each renders its slices in
    /// parallel itself), in the order the game first plays them: a song's render holds several times
    /// its length in floats until it is mastered, and all of them at once took the process's memory
    /// up by a quarter of a gigabyte.
    /// </remarks>
    public void RenderAll(int maxThreads = -1)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxThreads };
        Parallel.For(0, _longestFirst.Length, options, i =>
        {
            AudioClip clip = _entries[_longestFirst[i]].Clip;
            if (!clip.HasKnownLength) _ = clip.Pcm;
        });
        for (int i = 0; i < _songs.Count; i++)
        {
            Piece song = _songs[i];
            if (song.Store is not { } store)
            {
                _ = song.Clip.Pcm;
                continue;
            }
            bool made = !song.Clip.IsRendered && !_stored[i];
            _stored[i] = store();
            // A render leaves a hundred megabytes and more of large buffers behind. Left to the
            // collector's pace, or to a background collection, they piled up over a dozen songs and
            // took a first start past half a gigabyte; collected after each song (a full collection
            // of a heap of a few live megabytes: a millisecond or two), the first start stays near
            // the peak of one song's render.
            if (made) GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
    }

    /// <summary>A song and, when it is kept in a cache, how to render it into its file without holding it (true once it is there).</summary>
    internal sealed record Piece(AudioClip Clip, Func<bool>? Store);
}
