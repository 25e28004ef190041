using System.Collections.Concurrent;
using System.Reflection;

namespace Lifeline.Platform;

/// <summary>
/// Keeps the per-frame lists of components and runs their hooks at the right moments.
/// Only components whose class overrides a per-frame hook sit in that hook's list.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly ConcurrentDictionary<Type, HookMask> Masks = new();
    private static readonly Predicate<Component> IsGone = c => c.IsDestroyed;

    private readonly List<Component> _physics = new();
    private readonly List<Component> _update = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _all = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    // One walk list per depth of nested activity changes (an enabled hook may activate another object), reused so that
    // activating and deactivating allocate nothing once the lists have grown.
    private readonly List<List<Component>> _walks = new();
    private int _walkDepth;
    private readonly Engine _engine;
    private bool _needsCompaction;
    private int _reserved;

    public Lifecycle(Engine engine) => _engine = engine;

    public void OnComponentAdded(Component component)
    {
        var owner = component.SceneObject;
        if (owner.UnderConstruction || !owner.ActiveInHierarchy) return;
        Create(component);
        RefreshEnabled(component);
    }

    public void RefreshEnabled(Component component)
    {
        if (!component.Created || component.IsDestroyed) return;
        var shouldRun = component.Enabled && component.SceneObject.ActiveInHierarchy;
        if (shouldRun && !component.EnabledCalled) Enable(component);
        else if (!shouldRun && component.EnabledCalled) Disable(component);
    }

    /// <summary>Runs "created" for every not-yet-created component of the active part of the subtree, then "enabled".</summary>
    public void ActivateSubtree(SceneObject root)
    {
        var batch = BeginWalk();
        try
        {
            CollectActive(root, batch);
            foreach (var c in batch)
                if (!c.Created && !c.IsDestroyed) Create(c);
            foreach (var c in batch) RefreshEnabled(c);
        }
        finally
        {
            EndWalk(batch);
        }
    }

    public void OnHierarchyActivityChanged(SceneObject root, bool nowActive)
    {
        if (root.UnderConstruction) return;
        if (nowActive)
        {
            ActivateSubtree(root);
            return;
        }
        var batch = BeginWalk();
        try
        {
            CollectAll(root, batch);
            foreach (var c in batch)
            {
                if (c.EnabledCalled) Disable(c);
                _engine.Routines.StopAll(c);
            }
        }
        finally
        {
            EndWalk(batch);
        }
    }

    /// <summary>
    /// Makes room in every per-frame list for <paramref name="components"/> more, built now and created later (a
    /// pooled copy's, on its first use), so creating them then does not grow a list.
    /// </summary>
    public void ReserveRoomFor(int components)
    {
        _reserved += components;
        foreach (var list in (ReadOnlySpan<List<Component>>)[_all, _physics, _update, _late, _pendingStart]) list.EnsureCapacity(list.Count + _reserved);
    }

    /// <summary>
    /// Readies a pooled copy's component for its next use: it gets its first-frame hook again, and takes its turn in
    /// every per-frame list after the components made before this use, as a fresh copy's would.
    /// </summary>
    public void PrepareForReuse(Component component)
    {
        component.Started = false;
        if (!component.Created) return;
        MoveToEnd(_all, component);
        MoveToEnd(_physics, component);
        MoveToEnd(_update, component);
        MoveToEnd(_late, component);
    }

    public void RunPendingStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.Clear();
        _startBatch.AddRange(_pendingStart);
        _pendingStart.Clear();
        foreach (var c in _startBatch)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.InvokeHook(static x => x.CallFirstFrame(), "OnFirstFrame");
        }
        _startBatch.Clear();
    }

    public void RunPhysicsStep() => RunList(_physics, static c => c.CallPhysicsStep(), "OnPhysicsStep");
    public void RunFrameUpdate() => RunList(_update, static c => c.CallFrameUpdate(), "OnFrameUpdate");
    public void RunLateUpdate() => RunList(_late, static c => c.CallLateUpdate(), "OnLateUpdate");

    public void BroadcastApplicationPause(bool paused)
    {
        foreach (var c in _all.ToArray())
            if (!c.IsDestroyed && c.Created) c.InvokeHook(x => x.CallApplicationPause(paused), "OnApplicationPause");
    }

    /// <summary>Disables, then destroys, the component; it leaves the lists at the next compaction.</summary>
    public void DestroyComponentNow(Component component)
    {
        if (component.IsDestroyed) return;
        if (component.EnabledCalled) Disable(component);
        _engine.Routines.StopAll(component);
        _engine.DelayedCalls.CancelAll(component);
        if (component.Created) component.InvokeHook(static c => c.CallDestroyed(), "OnDestroyed");
        component.IsDestroyed = true;
        component.SceneObject.RemoveComponentNow(component);
        _needsCompaction = true;
    }

    public void Compact()
    {
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _physics.RemoveAll(IsGone);
        _update.RemoveAll(IsGone);
        _late.RemoveAll(IsGone);
        _all.RemoveAll(IsGone);
        _pendingStart.RemoveAll(IsGone);
    }

    private void Create(Component component)
    {
        component.Created = true;
        _all.Add(component);
        var mask = Masks.GetOrAdd(component.GetType(), ComputeMask);
        if ((mask & HookMask.Physics) != 0) _physics.Add(component);
        if ((mask & HookMask.Update) != 0) _update.Add(component);
        if ((mask & HookMask.Late) != 0) _late.Add(component);
        component.InvokeHook(static c => c.CallCreated(), "OnCreated");
    }

    private void Enable(Component component)
    {
        component.EnabledCalled = true;
        component.InvokeHook(static c => c.CallEnabled(), "OnEnabled");
        if (!component.Started && !_pendingStart.Contains(component)) _pendingStart.Add(component);
    }

    private static void Disable(Component component)
    {
        component.EnabledCalled = false;
        component.InvokeHook(static c => c.CallDisabled(), "OnDisabled");
    }

    private static void RunList(List<Component> list, Action<Component> hook, string name)
    {
        // Components added during the pass wait for the next frame; removals are compacted at frame end.
        var count = list.Count;
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            c.InvokeHook(hook, name);
        }
    }

    private static void MoveToEnd(List<Component> list, Component component)
    {
        if (!list.Remove(component)) return;
        list.Add(component);
    }

    private List<Component> BeginWalk()
    {
        if (_walkDepth == _walks.Count) _walks.Add(new List<Component>());
        return _walks[_walkDepth++];
    }

    private void EndWalk(List<Component> walk)
    {
        walk.Clear();
        _walkDepth--;
    }

    private static void CollectActive(SceneObject o, List<Component> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        into.AddRange(o.Components);
        foreach (var child in o.Transform.Children) CollectActive(child.SceneObject, into);
    }

    private static void CollectAll(SceneObject o, List<Component> into)
    {
        into.AddRange(o.Components);
        foreach (var child in o.Transform.Children) CollectAll(child.SceneObject, into);
    }

    private static HookMask ComputeMask(Type type)
    {
        var mask = HookMask.None;
        if (Overrides(type, "OnPhysicsStep")) mask |= HookMask.Physics;
        if (Overrides(type, "OnFrameUpdate")) mask |= HookMask.Update;
        if (Overrides(type, "OnLateUpdate")) mask |= HookMask.Late;
        return mask;
    }

    private static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m is not null && m.DeclaringType != typeof(Component);
    }

    [Flags]
    private enum HookMask
    {
        None = 0,
        Physics = 1,
        Update = 2,
        Late = 4,
    }
}
