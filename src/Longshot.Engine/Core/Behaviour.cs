using System.Collections;
using Longshot.Engine.Diagnostics;
using Longshot.Engine.Physics;
using Longshot.Engine.Scheduling;

namespace Longshot.Engine.Core;

/// <summary>
/// A component with a lifecycle. Hooks run in this order: Awake (when its object is first active), OnEnable
/// (each time it becomes active and enabled), Start (once, on the frame after it was enabled), then every
/// frame FixedUpdate (per physics step), Update, coroutines, LateUpdate, end-of-frame waits; OnDisable and
/// OnDestroy at the end. An exception in a hook is logged and does not stop the frame.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledHookRan;
    internal int UpdateSlot = -1;
    internal int LateUpdateSlot = -1;
    internal int FixedUpdateSlot = -1;
    internal bool StartQueued;

    /// <summary>
    /// Which per-frame hooks this type overrides, looked up when the behaviour is made (a template's build, a pool
    /// filling) rather than when it first wakes in the middle of play.
    /// </summary>
    internal readonly BehaviourHooks Hooks;

    protected Behaviour() => Hooks = BehaviourHooks.For(GetType());

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!Awoken || DestroyPending || Destroyed) return;
            if (value && GameObject.ActiveInHierarchy) World.Current.Lifecycle.Enable(this);
            else if (!value) World.Current.Lifecycle.Disable(this);
        }
    }

    /// <summary>True while the behaviour is enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => EnabledHookRan;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    /// <summary>Called with true when the app loses focus or is minimised, and false when it comes back.</summary>
    protected internal virtual void OnApplicationPause(bool paused)
    {
    }

    protected internal virtual void OnApplicationQuit()
    {
    }

    // ---- coroutines and delayed calls, owned by this behaviour ----

    public Coroutine StartCoroutine(IEnumerator routine) => Scheduler.StartCoroutine(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Scheduler.StopCoroutines(this);

    public ScheduledCall Invoke(Action action, float delaySeconds) =>
        Scheduler.Delay(delaySeconds, action, owner: this);

    public ScheduledCall InvokeRepeating(Action action, float delaySeconds, float intervalSeconds) =>
        Scheduler.Repeat(delaySeconds, intervalSeconds, action, owner: this);

    public void CancelInvoke() => Scheduler.CancelCalls(this);

    // ---- lifecycle plumbing, called by the world ----

    internal override void RunAwake()
    {
        if (Awoken) return;
        Awoken = true;
        try { Awake(); } catch (Exception ex) { Report(ex, nameof(Awake)); }
    }

    internal void RunOnEnable()
    {
        try { OnEnable(); } catch (Exception ex) { Report(ex, nameof(OnEnable)); }
    }

    internal void RunStart()
    {
        try { Start(); } catch (Exception ex) { Report(ex, nameof(Start)); }
    }

    internal void RunUpdate()
    {
        try { Update(); } catch (Exception ex) { Report(ex, nameof(Update)); }
    }

    internal void RunFixedUpdate()
    {
        try { FixedUpdate(); } catch (Exception ex) { Report(ex, nameof(FixedUpdate)); }
    }

    internal void RunLateUpdate()
    {
        try { LateUpdate(); } catch (Exception ex) { Report(ex, nameof(LateUpdate)); }
    }

    internal void RunOnDisable()
    {
        try { OnDisable(); } catch (Exception ex) { Report(ex, nameof(OnDisable)); }
    }

    internal override void RunDestroy()
    {
        try { OnDestroy(); } catch (Exception ex) { Report(ex, nameof(OnDestroy)); }
    }

    internal override void SetHierarchyActive(bool active)
    {
        if (active)
        {
            RunAwake();
            if (_enabled && !DestroyPending) World.Current.Lifecycle.Enable(this);
        }
        else
        {
            World.Current.Lifecycle.Disable(this);
            Scheduler.StopCoroutines(this);
        }
    }

    internal void Report(Exception ex, string hookName) =>
        Log.Exception(ex, $"{GetType().Name}.{hookName} on '{GameObject.Name}'");
}
