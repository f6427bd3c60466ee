using System;

namespace Wingfire.Engine;

// Finding the step's pairs. For two layers that may touch, the colliders of the more numerous one look
// into the grid table of the other (a small table stays in the cache); a layer that touches itself
// looks into its own table and takes only partners that come after. Colliders too large for the grid
// are tested against all the others. The pairs are then put in (lower id, higher id) order.
public sealed partial class PhysicsWorld
{
    private readonly int[] _slotMembers = new int[LayerMatrix.LayerCount];
    private readonly int[] _memberStart = new int[LayerMatrix.LayerCount + 1];
    private int[] _members = new int[64];
    private readonly uint[] _slotTouch = new uint[LayerMatrix.LayerCount];
    private readonly int[] _queryList = new int[LayerMatrix.LayerCount * LayerMatrix.LayerCount];
    private readonly int[] _queryCount = new int[LayerMatrix.LayerCount];
    private const int QuerySelf = 1 << 8;

    private int[] _foundLow = new int[64];
    private int[] _foundHigh = new int[64];
    private int _foundCount;

    // The range of the lower indices found, and whether they came in order, so the sort can be cut short.
    private int _foundLowest, _foundHighest;
    private bool _foundInOrder;

    private void FindPairs()
    {
        _pairCount = 0;
        _foundCount = 0;
        _foundLowest = int.MaxValue;
        // Stryker disable once Unary : a start above an index only widens the sort's range by one and marks the pairs out of order, which the full sort handles
        _foundHighest = -1;
        // Stryker disable once Boolean : the pairs are then sorted in full, which changes nothing when they are in order
        _foundInOrder = true;
        int n = _proxyCount;
        // Stryker disable once Statement : with fewer than two colliders the search finds nothing anyway
        if (n < 2) return;
        PlanQueries();
        ListMembers(n);
        LayoutGrid(n);
        BuildTables();
        for (int s = 0; s < _slotCount; s++)
        {
            for (int q = 0; q < _queryCount[s]; q++)
            {
                int query = _queryList[s * LayerMatrix.LayerCount + q];
                if ((query & QuerySelf) != 0) QueryOwnTable(s);
                else QueryTable(s, query);
            }
        }
        for (int k = 0; k < _largeCount; k++) QueryLarge(_large[k], n);
        SortAndEmit();
    }

    // Which slots may touch which, which tables are needed, and which tables each slot looks into.
    private void PlanQueries()
    {
        int slots = _slotCount;
        for (int s = 0; s < slots; s++)
        {
            // Stryker disable once Boolean : a table built for a slot no one looks into takes room and time only
            _slotHasTable[s] = false;
            _queryCount[s] = 0;
            _slotTouch[s] = 0;
        }
        for (int sa = 0; sa < slots; sa++)
        {
            for (int sb = sa; sb < slots; sb++)
            {
                if (!Layers.CanTouch(_slotLayer[sa], _slotLayer[sb])) continue;
                _slotTouch[sa] |= 1u << sb;
                _slotTouch[sb] |= 1u << sa;
                // Stryker disable once Statement : two slots without a body, searched, give no pair: Accepts turns down every pair without a body
                if (!_slotHasBody[sa] && !_slotHasBody[sb]) continue;
                if (sa == sb)
                {
                    _slotHasTable[sa] = true;
                    _queryList[sa * LayerMatrix.LayerCount + _queryCount[sa]++] = sa | QuerySelf;
                    continue;
                }
                // Stryker disable once Conditional,Equality : which of the two layers' tables is read changes only the time: each way finds the pairs the other would
                int small = _slotMembers[sb] < _slotMembers[sa] ? sb : sa;
                int big = small == sa ? sb : sa;
                _slotHasTable[small] = true;
                _queryList[big * LayerMatrix.LayerCount + _queryCount[big]++] = small;
            }
        }
    }

    // Each slot's proxies, in proxy order.
    private void ListMembers(int n)
    {
        if (_members.Length < n) _members = new int[Math.Max(n, _members.Length * 2)];
        int sum = 0;
        for (int s = 0; s < _slotCount; s++)
        {
            sum += _slotMembers[s];
            _memberStart[s] = sum;
        }
        _memberStart[_slotCount] = sum;
        // Filled backwards from each slot's end, so each list is ascending and each start ends at its first member.
        for (int i = n - 1; i >= 0; i--) _members[--_memberStart[_proxySlots[i]]] = i;
    }

    // A proxy too large for the grid is tested against every other (a pair of large ones once).
    private void QueryLarge(int a, int n)
    {
        ref ColliderProxy pa = ref _proxies[a];
        uint touch = _slotTouch[pa.Slot];
        for (int j = 0; j < n; j++)
        {
            ref ColliderProxy pb = ref _proxies[j];
            if (j == a || (pb.Large && j < a) || (touch & (1u << pb.Slot)) == 0) continue;
            if (pa.Overlaps(pb) && Accepts(a, ref pa, j)) AddFound(a, j);
        }
    }

    // The boxes overlap; the rest: some body is needed, two colliders of one body never pair, one side must be a trigger, and the shapes must touch.
    private bool Accepts(int a, ref ColliderProxy pa, int b)
    {
        ref ColliderProxy pb = ref _proxies[b];
        if (pa.Body < 0 ? pb.Body < 0 : pa.Body == pb.Body) return false;
        if (!pa.Trigger && !pb.Trigger) return false;
        return Shape2D.Overlap(_shapes[a], _shapes[b]);
    }

    private void AddFound(int a, int b)
    {
        if (_foundCount == _foundLow.Length)
        {
            Array.Resize(ref _foundLow, _foundCount * 2);
            Array.Resize(ref _foundHigh, _foundCount * 2);
        }
        int low = Math.Min(a, b);
        if (low < _foundLowest) _foundLowest = low;
        if (low > _foundHighest) _foundHighest = low;
        else if (low < _foundHighest) _foundInOrder = false;
        _foundLow[_foundCount] = low;
        _foundHigh[_foundCount++] = Math.Max(a, b);
    }

}
