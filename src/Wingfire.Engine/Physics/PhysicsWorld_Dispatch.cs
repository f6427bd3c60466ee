using System.Collections.Generic;

namespace Wingfire.Engine;

// Enter, stay and exit: this step's sorted pairs merged with the last step's.
public sealed partial class PhysicsWorld
{
    private void Dispatch()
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
                Send(_lastPairs[j++], CallbackMask.TriggerExit);
            }
            else
            {
                Send(_pairs[i++], CallbackMask.TriggerStay);
                j++;
            }
        }

        (_pairs, _lastPairs) = (_lastPairs, _pairs);
        for (int k = 0; k < _lastPairCount; k++) _pairs[k] = default;
        _lastPairCount = _pairCount;
        _pairCount = 0;
    }

    private void Send(in ContactPair pair, CallbackMask which)
    {
        SendTo(pair.A, pair.B, which);
        SendTo(pair.B, pair.A, which);
    }

    // Every behaviour on the collider's object hears it (disabled ones too), and the body's object
    // when the body sits on an ancestor.
    private void SendTo(Collider2D self, Collider2D other, CallbackMask which)
    {
        GameObject go = self.Owner!;
        if (go.Destroyed || go.DestroyRequested || !go.ActiveCached) return;
        SendToObject(go, other, which);
        Rigidbody2D? body = self.AttachedRigidbody;
        if (body is not null && !ReferenceEquals(body.Owner, go) && body.Owner!.ActiveCached && !body.Owner.DestroyRequested) SendToObject(body.Owner, other, which);
    }

    private void SendToObject(GameObject go, Collider2D other, CallbackMask which)
    {
        List<Component> list = go.Components;
        for (int k = 0; k < list.Count; k++)
        {
            if (list[k] is Behaviour b && (b.Callbacks & which) != 0 && b.Awoken && !b.DestroyRequested) _runtime.CallTrigger(b, which, other);
        }
    }
}
