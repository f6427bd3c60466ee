using System;
using System.Collections.Generic;

namespace Wingfire.Engine;

// The behaviours that hear this collider's trigger callbacks: every one on its object (disabled ones
// too), then those on the body's object when the body sits on an ancestor. Kept between steps and
// rebuilt after a hierarchy change, so a contact does not walk the component lists, and a collider
// nobody listens to (a bullet, usually) costs one test per contact. The first receiver has a field of
// its own: most colliders have just one, and a pooled shot's first contact then allocates nothing.
public abstract partial class Collider2D
{
    private const CallbackMask TriggerCallbacks = CallbackMask.TriggerEnter | CallbackMask.TriggerStay | CallbackMask.TriggerExit;

    private Behaviour? _firstReceiver;
    private Behaviour[] _moreReceivers = [];
    private int _ownReceiverCount;
    private int _receiverCount;
    private CallbackMask _receiverMask;
    private GameObject? _bodyObject;
    private int _receiversVersion = -1;

    /// <summary>The trigger callbacks some receiver has, if known for this hierarchy version; all of them when not.</summary>
    internal CallbackMask ListenedCallbacks(int version) => version == _receiversVersion ? _receiverMask : TriggerCallbacks;

    /// <summary>Calls <paramref name="which"/> on every receiver with <paramref name="other"/>; <paramref name="version"/> is the runtime's hierarchy version.</summary>
    internal void SendTrigger(CallbackMask which, Collider2D other, int version)
    {
        if (version != _receiversVersion) FindReceivers(version);
        // Stryker disable once Bitwise,Statement : each receiver is asked for the callback again below, and one without it is not called
        if ((_receiverMask & which) == 0) return;
        GameObject go = Owner!;
        if (go.Destroyed || go.DestroyRequested || !go.ActiveCached) return;
        int own = _ownReceiverCount, count = _receiverCount;
        for (int k = 0; k < own; k++) Call(ReceiverAt(k), which, other);
        if (count == own) return;
        GameObject bodyObject = _bodyObject!;
        // Stryker disable once Logical,Statement : an inactive or dying ancestor makes this object inactive or dying too, which the check above returns on
        if (!bodyObject.ActiveCached || bodyObject.DestroyRequested) return;
        for (int k = own; k < count; k++) Call(ReceiverAt(k), which, other);
    }

    private Behaviour ReceiverAt(int k) => k == 0 ? _firstReceiver! : _moreReceivers[k - 1];

    private static void Call(Behaviour b, CallbackMask which, Collider2D other)
    {
        // Stryker disable once Bitwise : a receiver without the callback would only run the base's empty method
        if ((b.Callbacks & which) != 0 && b.Awoken && !b.DestroyRequested) b.Owner!.Runtime.CallTrigger(b, which, other);
    }

    private void FindReceivers(int version)
    {
        _receiversVersion = version;
        _receiverCount = 0;
        _receiverMask = CallbackMask.None;
        GameObject go = Owner!;
        AddReceivers(go.Components);
        _ownReceiverCount = _receiverCount;
        Rigidbody2D? body = AttachedRigidbody;
        _bodyObject = body is not null && !ReferenceEquals(body.Owner, go) ? body.Owner : null;
        if (_bodyObject is not null) AddReceivers(_bodyObject.Components);
        // Drop references past the end, so removed behaviours can be collected.
        if (_receiverCount == 0) _firstReceiver = null;
        // Stryker disable once Arithmetic : only lets removed behaviours be collected; every read stops at the count
        int more = Math.Max(0, _receiverCount - 1);
        // Stryker disable once all : only lets removed behaviours be collected; every read stops at the count
        if (more < _moreReceivers.Length) Array.Clear(_moreReceivers, more, _moreReceivers.Length - more);
    }

    private void AddReceivers(List<Component> components)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || (b.Callbacks & TriggerCallbacks) == 0) continue;
            if (_receiverCount == 0)
            {
                _firstReceiver = b;
            }
            else
            {
                int k = _receiverCount - 1;
                if (k == _moreReceivers.Length) Array.Resize(ref _moreReceivers, Math.Max(4, _moreReceivers.Length * 2));
                _moreReceivers[k] = b;
            }
            _receiverCount++;
            _receiverMask |= b.Callbacks & TriggerCallbacks;
        }
    }
}
