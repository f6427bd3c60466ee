namespace Wingfire.Engine;

// Enter, stay and exit: this step's sorted pairs merged with the last step's.
public sealed partial class PhysicsWorld
{
    private void Dispatch()
    {
        try
        {
            int i = 0, j = 0;
            while (i < _pairCount || j < _lastPairCount)
            {
                if (j >= _lastPairCount || (i < _pairCount && _pairs[i].Key < _lastPairs[j].Key))
                {
                    Send(_pairs[i++], CallbackMask.TriggerEnter);
                }
                else if (i >= _pairCount || _lastPairs[j].Key < _pairs[i].Key)
                {
                    SendExit(_lastPairs[j++]);
                }
                else
                {
                    Send(_pairs[i++], CallbackMask.TriggerStay);
                    j++;
                }
            }
        }
        finally
        {
            // Even when a callback throws, this step's pairs become the last step's, so nothing enters twice.
            (_pairs, _lastPairs) = (_lastPairs, _pairs);
            // Stryker disable once Statement : only lets the old pairs' colliders be collected; every read stops at the count
            System.Array.Clear(_pairs, 0, _lastPairCount);
            _lastPairCount = _pairCount;
            _pairCount = 0;
        }
    }

    // Each side hears the other, the lower id's side first. A side known to have no receiver for the
    // callback is skipped without touching it, as long as no callback has changed the hierarchy since
    // the step began (the version is read again after each side for that reason).
    private void Send(in ContactPair pair, CallbackMask which)
    {
        int version = _runtime.HierarchyVersion;
        // Stryker disable once Bitwise : a side asked for a callback none of its receivers has calls no one (SendTrigger checks their mask)
        if (version != _gatherVersion || (pair.ListensA & which) != 0) pair.A.SendTrigger(which, pair.B, version);
        version = _runtime.HierarchyVersion;
        // Stryker disable once Bitwise : a side asked for a callback none of its receivers has calls no one (SendTrigger checks their mask)
        if (version != _gatherVersion || (pair.ListensB & which) != 0) pair.B.SendTrigger(which, pair.A, version);
    }

    // The last step's masks may be out of date: an exit always asks the colliders.
    private void SendExit(in ContactPair pair)
    {
        pair.A.SendTrigger(CallbackMask.TriggerExit, pair.B, _runtime.HierarchyVersion);
        pair.B.SendTrigger(CallbackMask.TriggerExit, pair.A, _runtime.HierarchyVersion);
    }
}
