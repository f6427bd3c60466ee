using System.Collections.Generic;
using System.Threading.Tasks;
using Wingfire.Engine;

namespace Wingfire.Content.Audio;

/// <summary>The bank's entries before their clips are synthesised, and the order that renders them all soonest.</summary>
public sealed class SoundBankPlan
{
    private readonly SoundDefinition[] _entries;
    private readonly int[] _longestFirst;

    internal SoundBankPlan(SoundDefinition[] entries, int[] longestFirst)
    {
        _entries = entries;
        _longestFirst = longestFirst;
    }

    /// <summary>In registry order; reading a clip's samples synthesises it if nothing has yet.</summary>
    public IReadOnlyList<SoundDefinition> Entries => _entries;

    /// <summary>Whether every clip has been synthesised.</summary>
    public bool IsRendered
    {
        get
        {
            foreach (SoundDefinition entry in _entries)
            {
                if (!entry.Clip.IsRendered) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// Synthesises every clip not made yet, spread over at most <paramref name="maxThreads"/> threads
    /// (-1: every core). A clip some other thread is making meanwhile is waited for, not made twice.
    /// </summary>
    /// <remarks>
    /// The effects are made side by side; the songs one after another (each renders its slices in
    /// parallel itself): a song's render holds several times its length in floats until it is
    /// mastered, and all of them at once took the process's memory up by a quarter of a gigabyte.
    /// </remarks>
    public void RenderAll(int maxThreads = -1)
    {
        var options = new ParallelOptions { MaxDegreeOfParallelism = maxThreads };
        Parallel.For(0, _longestFirst.Length, options, i =>
        {
            AudioClip clip = _entries[_longestFirst[i]].Clip;
            if (!IsSong(clip)) _ = clip.Pcm;
        });
        foreach (int i in _longestFirst)
        {
            if (IsSong(_entries[i].Clip)) _ = _entries[i].Clip.Pcm;
        }
    }

    // A song's length is known from its score before it is rendered; an effect's is not.
    private static bool IsSong(AudioClip clip) => clip.HasKnownLength;
}
