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
            if (_enabled == value) return;
            _enabled = value;
            Owner?.Runtime.RefreshLive(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy, and not being destroyed.</summary>
    public bool IsActiveAndEnabled => Live;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }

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
