using System;

namespace Wingfire.Engine;

// The step's pairs in (lower id, higher id) order, which the merge with the last step's pairs needs.
public sealed partial class PhysicsWorld
{
    private int[] _sortedHigh = new int[64];
    private int[] _groupStart = new int[65];
    private ContactPair[] _pairs = new ContactPair[64];
    private ContactPair[] _lastPairs = new ContactPair[64];
    private int _pairCount, _lastPairCount;

    // Proxies are in id order, so sorting by proxy index sorts by id: pairs grouped by the lower index
    // (with a counting sort over the range found, unless they came grouped already), then each group
    // sorted by the higher one (groups are short and mostly in order already).
    private void SortAndEmit()
    {
        int found = _foundCount;
        if (found == 0) return;
        if (_pairs.Length < found)
        {
            // Both lists grow together, so which one is this step's never decides whether a step allocates.
            // Stryker disable once Arithmetic : found is more than the length here, so the arrays are large enough either way
            int size = Math.Max(found, _pairs.Length * 2);
            Array.Resize(ref _pairs, size);
            // Stryker disable once Statement : the last step's list is grown in its turn when it becomes this step's; only an allocation moves
            Array.Resize(ref _lastPairs, size);
        }
        if (_sortedHigh.Length < found) _sortedHigh = new int[Math.Max(found, _sortedHigh.Length * 2)];
        int[] low = _foundLow, high = _foundHigh, sorted = _sortedHigh;
        if (_foundInOrder)
        {
            Array.Copy(high, sorted, found);
            for (int begin = 0, end; begin < found; begin = end)
            {
                end = begin + 1;
                while (end < found && low[end] == low[begin]) end++;
                EmitGroup(low[begin], begin, end);
            }
            return;
        }
        int lowest = _foundLowest, span = _foundHighest - lowest + 1;
        if (_groupStart.Length < span + 1) _groupStart = new int[Math.Max(span + 1, _groupStart.Length * 2)];
        int[] group = _groupStart;
        Array.Clear(group, 0, span + 1);
        for (int k = 0; k < found; k++) group[low[k] - lowest]++;
        int sum = 0;
        for (int i = 0; i < span; i++)
        {
            sum += group[i];
            group[i] = sum;
        }
        group[span] = sum;
        // Filled backwards from each group's end, so the order within a group is kept and each start ends at its group's first pair.
        for (int k = found - 1; k >= 0; k--) sorted[--group[low[k] - lowest]] = high[k];
        for (int i = 0; i < span; i++)
        {
            if (group[i] != group[i + 1]) EmitGroup(lowest + i, group[i], group[i + 1]);
        }
    }

    private void EmitGroup(int lo, int begin, int end)
    {
        Span<int> highs = _sortedHigh.AsSpan(begin, end - begin);
        SortSmall(highs);
        ref ProxyIdentity pa = ref _identities[lo];
        Collider2D a = _colliders[pa.Registered]!;
        long idA = (long)pa.Id << 32;
        for (int k = 0; k < highs.Length; k++)
        {
            ref ProxyIdentity pb = ref _identities[highs[k]];
            ref ContactPair pair = ref _pairs[_pairCount++];
            pair.Key = idA | (uint)pb.Id;
            pair.A = a;
            pair.B = _colliders[pb.Registered]!;
            pair.ListensA = pa.Listens;
            pair.ListensB = pb.Listens;
        }
    }

    private static void SortSmall(Span<int> values)
    {
        int i = 1;
        while (i < values.Length && values[i - 1] < values[i]) i++;
        // Stryker disable once Statement : a run already in order goes through the insertion sort unchanged
        if (i == values.Length) return;
        // Stryker disable once Equality,Boolean : which of the two sorts runs changes only the time it takes
        if (values.Length > 32)
        {
            values.Sort();
            // Stryker disable once Statement : the insertion sort that follows leaves a sorted span unchanged
            return;
        }
        for (; i < values.Length; i++)
        {
            int v = values[i], k = i - 1;
            while (k >= 0 && values[k] > v)
            {
                values[k + 1] = values[k];
                k--;
            }
            values[k + 1] = v;
        }
    }
}
