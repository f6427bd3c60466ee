using System.Collections;

namespace Wingfire.Engine;

/// <summary>
/// A component with an enabled flag and the engine's callbacks.
///
/// Lifecycle, as the runtime drives it:
///   Awake      once, when the object is first active in a loaded scene (even if this component is disabled);
///   OnEnable   each time the component becomes live (enabled, object active in hierarchy);
///   Start      once, just before the first FixedUpdate or Update, only while enabled;
///   FixedUpdate / OnTrigger*2D   each physics step (trigger callbacks also reach disabled components);
///   Update, LateUpdate           each frame, while live;
///   OnDisable  each time it stops being live (flag, deactivation, destruction);
///   OnDestroy  once, when destroyed after having woken;
///   OnApplicationQuit            when the run ends.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Started;
    internal bool StartQueued;
    internal CallbackMask Callbacks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            // Stryker disable once Statement : RefreshLive changes nothing when the value is the same
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Runtime.RefreshLive(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy, and not being destroyed.</summary>
    public bool IsActiveAndEnabled => Live;

    internal override void ResetForReuse()
    {
        base.ResetForReuse();
        // Stryker disable once Boolean : TakeSpare sets it from the template right after
        _enabled = true;
        // Stryker disable once Boolean : the only behaviours that recycle, animators, have no Start to run
        Started = false;
        // Stryker disable once Boolean : the only behaviours that recycle, animators, have no Start to run
        StartQueued = false;
    }

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnApplicationQuit() { }
    protected virtual void OnTriggerEnter2D(Collider2D other) { }
    protected virtual void OnTriggerStay2D(Collider2D other) { }
    protected virtual void OnTriggerExit2D(Collider2D other) { }

    /// <summary>The runtime's way in to the protected callbacks.</summary>
    internal void RunCallback(CallbackMask which)
    {
        switch (which)
        {
            case CallbackMask.Awake: Awake(); break;
            case CallbackMask.OnEnable: OnEnable(); break;
            case CallbackMask.Start: Start(); break;
            case CallbackMask.FixedUpdate: FixedUpdate(); break;
            case CallbackMask.Update: Update(); break;
            case CallbackMask.LateUpdate: LateUpdate(); break;
            case CallbackMask.OnDisable: OnDisable(); break;
            case CallbackMask.OnDestroy: OnDestroy(); break;
            case CallbackMask.OnApplicationQuit: OnApplicationQuit(); break;
            case CallbackMask.TriggerEnter or CallbackMask.TriggerStay or CallbackMask.TriggerExit:
                throw new System.ArgumentException("trigger callbacks need the other collider", nameof(which));
        }
    }

    internal void RunTrigger(CallbackMask which, Collider2D other)
    {
        switch (which)
        {
            case CallbackMask.TriggerEnter: OnTriggerEnter2D(other); break;
            case CallbackMask.TriggerStay: OnTriggerStay2D(other); break;
            case CallbackMask.TriggerExit: OnTriggerExit2D(other); break;
        }
    }

    // Delayed and repeating calls by method name (write the name with nameof).

    public void Invoke(string methodName, float delay) => Owner!.Runtime.Scheduler.Schedule(this, methodName, delay, -1f);
    public void InvokeRepeating(string methodName, float delay, float rate) => Owner!.Runtime.Scheduler.Schedule(this, methodName, delay, rate);
    public void CancelInvoke() => Owner!.Runtime.Scheduler.Cancel(this, null);
    public void CancelInvoke(string methodName) => Owner!.Runtime.Scheduler.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Owner!.Runtime.Scheduler.IsInvoking(this, methodName);
    public bool IsInvoking() => Owner!.Runtime.Scheduler.IsInvoking(this, null);

    // Timed routines, owned by this component and stopped when its object is deactivated or destroyed.

    public Coroutine StartCoroutine(IEnumerator routine) => Owner!.Runtime.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? handle) => Owner!.Runtime.Routines.Stop(handle);
    public void StopAllCoroutines() => Owner!.Runtime.Routines.StopAll(this);

    /// <summary>Sends a named parameterless call to every behaviour on this object (animation events use it).</summary>
    public void SendMessage(string methodName) => Owner!.SendMessage(methodName);
}
