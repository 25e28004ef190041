using System.Collections;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls the hooks below, in this order:
/// <list type="number">
/// <item><see cref="OnCreated"/>: once, when the component is added to an active object, when a template copy
/// holding it is made (all components of the copy are created before any is enabled), or when its object first
/// becomes active. Disabled components are created too.</item>
/// <item><see cref="OnEnabled"/> / <see cref="OnDisabled"/>: each time the component becomes enabled and active
/// in the hierarchy, or stops being so.</item>
/// <item><see cref="OnFirstFrame"/>: once, at the start of the first frame in which the component is enabled.</item>
/// <item>Each frame: <see cref="OnPhysicsStep"/> for each fixed 0.02 s physics step (none at time scale 0),
/// then contact callbacks, then <see cref="OnFrameUpdate"/>, then timed routines and delayed calls resume,
/// then tweens advance, then <see cref="OnLateUpdate"/>.</item>
/// <item><see cref="OnDestroyed"/>: at the end of the frame in which the component or its object was destroyed,
/// after <see cref="OnDisabled"/>.</item>
/// <item><see cref="OnApplicationPause"/>: when the host loses (true) or regains (false) focus.</item>
/// </list>
/// An exception in any hook is logged and the frame goes on.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;
    public EngineTime Time => SceneObject.Engine.Time;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool DestroyPending { get; set; }

    /// <summary>True once the component or its object has been destroyed (from the end of that frame on).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the hooks that need an enabled component run. Disabling does not stop routines.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Engine.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected virtual void OnCreated() { }
    protected virtual void OnEnabled() { }
    protected virtual void OnFirstFrame() { }
    protected virtual void OnPhysicsStep() { }
    protected virtual void OnFrameUpdate() { }
    protected virtual void OnLateUpdate() { }
    protected virtual void OnDisabled() { }
    protected virtual void OnDestroyed() { }
    protected virtual void OnApplicationPause(bool paused) { }

    internal void CallCreated() => OnCreated();
    internal void CallEnabled() => OnEnabled();
    internal void CallFirstFrame() => OnFirstFrame();
    internal void CallPhysicsStep() => OnPhysicsStep();
    internal void CallFrameUpdate() => OnFrameUpdate();
    internal void CallLateUpdate() => OnLateUpdate();
    internal void CallDisabled() => OnDisabled();
    internal void CallDestroyed() => OnDestroyed();
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();

    /// <summary>Starts a routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine? StartRoutine(IEnumerator routine) => Engine.Routines.Start(this, routine, null);

    /// <summary>Starts a routine under a name that <see cref="StopRoutine(string)"/> can stop.</summary>
    public Routine? StartRoutine(string name, IEnumerator routine) => Engine.Routines.Start(this, routine, name);

    /// <summary>
    /// Starts a routine under <paramref name="name"/> that waits <paramref name="delaySeconds"/> of game time and then
    /// calls <paramref name="resume"/>, as an iterator yielding <see cref="Wait.Seconds"/> would. It hands out no handle
    /// and is stopped by name; its state is the engine's and is reused once it ends, so a routine started on every
    /// event allocates nothing (given a <paramref name="resume"/> made once).
    /// </summary>
    public void StartRoutine(string name, float delaySeconds, Action resume) => Engine.Routines.StartWaitAndCall(this, name, delaySeconds, resume, realTime: false);

    /// <summary>As <see cref="StartRoutine(string, float, Action)"/>, waiting seconds of real time (as <see cref="Wait.RealSeconds"/>).</summary>
    public void StartRealTimeRoutine(string name, float delaySeconds, Action resume) => Engine.Routines.StartWaitAndCall(this, name, delaySeconds, resume, realTime: true);

    /// <summary>Stops only the routines of this component that were started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name) => Engine.Routines.StopByName(this, name);

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "One routine API on the component, beside the by-name overload.")]
    public void StopRoutine(Routine? routine) => routine?.Stop();
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delaySeconds"/> of game time.</summary>
    public void CallLater(string methodName, float delaySeconds) => Engine.DelayedCalls.Schedule(this, methodName, delaySeconds);

    public void CancelCall(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);
    public void CancelAllCalls() => Engine.DelayedCalls.CancelAll(this);
    public bool IsCallPending(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

    /// <summary>Destroys this component at the end of the frame (or after the delay); its object stays.</summary>
    public void DestroySelf(float delaySeconds = 0f) => Engine.Destroy(this, delaySeconds);

    /// <summary>Runs <paramref name="hook"/> with <paramref name="state"/>; with a static lambda nothing is allocated per call.</summary>
    internal void InvokeHook<TState>(Action<Component, TState> hook, TState state, string hookName)
    {
        try
        {
            hook(this, state);
        }
        catch (Exception e)
        {
            FailureBoundary.Report($"{GetType().Name}.{hookName} on '{SceneObject.Name}'", e);
        }
    }

    internal void InvokeHook(Action<Component> hook, string hookName)
    {
        try
        {
            hook(this);
        }
        catch (Exception e)
        {
            FailureBoundary.Report($"{GetType().Name}.{hookName} on '{SceneObject.Name}'", e);
        }
    }

    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}
