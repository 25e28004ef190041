using System.Numerics;

namespace Lifeline.Platform;

/// <summary>
/// One copy of a pooled template and the state its template built it in: each object's place in the tree, local
/// pose, name, tag, layer and active flag, and each component's enabled flag, so the copy can be put back exactly.
/// </summary>
internal sealed class PooledCopy
{
    private readonly ObjectState[] _objects;
    private readonly ComponentState[] _components;

    private PooledCopy(TemplatePool pool, SceneObject root, ObjectState[] objects, ComponentState[] components)
    {
        Pool = pool;
        Root = root;
        _objects = objects;
        _components = components;
    }

    public TemplatePool Pool { get; }
    public SceneObject Root { get; }
    public int ComponentCount => _components.Length;

    /// <summary>How many times the copy has gone back to its pool.</summary>
    public int Generation { get; private set; }

    /// <summary>Taken and not yet returned.</summary>
    public bool InUse { get; private set; }

    /// <summary>Records the freshly built copy under <paramref name="root"/> as its template left it.</summary>
    public static PooledCopy Record(TemplatePool pool, SceneObject root)
    {
        var objects = new List<ObjectState>();
        var components = new List<ComponentState>();
        Collect(root, objects, components);
        var copy = new PooledCopy(pool, root, objects.ToArray(), components.ToArray());
        foreach (var o in objects) o.Object.PooledAs = copy;
        foreach (var c in components)
            if (c.Component is IPoolReset reset) reset.SaveBuiltState();
        return copy;
    }

    /// <summary>Readies every component for a new use: each gets its first-frame hook again, after the components made before.</summary>
    public void PrepareForUse(Lifecycle lifecycle)
    {
        InUse = true;
        foreach (var c in _components) lifecycle.PrepareForReuse(c.Component);
    }

    /// <summary>Ends the current use: whatever was aimed at it no longer reaches the copy.</summary>
    public void EndUse()
    {
        InUse = false;
        Generation++;
    }

    /// <summary>False once an object or a component the template built has been destroyed: such a copy cannot be put back.</summary>
    public bool IsIntact
    {
        get
        {
            foreach (var o in _objects)
                if (o.Object.IsDestroyed) return false;
            foreach (var c in _components)
                if (c.Component.IsDestroyed) return false;
            return true;
        }
    }

    /// <summary>Makes the copy an ordinary object again, which a destroy destroys.</summary>
    public void Detach()
    {
        foreach (var o in _objects) o.Object.PooledAs = null;
    }

    /// <summary>
    /// Puts the (deactivated) copy back as it was built. Objects and components added to it in use are not part of the
    /// template and are destroyed here, through <paramref name="destroyObjectNow"/> and <paramref name="lifecycle"/>.
    /// </summary>
    public void RestoreBuiltState(Engine engine, Lifecycle lifecycle, Action<SceneObject> destroyObjectNow)
    {
        RemoveAdded(lifecycle, destroyObjectNow);
        foreach (var c in _components) engine.DelayedCalls.CancelAll(c.Component);
        // Children first, so that a child's flags are back before its parent's are.
        for (var i = _objects.Length - 1; i >= 0; i--)
        {
            var state = _objects[i];
            var o = state.Object;
            if (o.Transform.Parent != state.Parent) o.Transform.SetParent(state.Parent, keepWorldPose: false);
            o.Transform.LocalPosition = state.LocalPosition;
            o.Transform.LocalRotation = state.LocalRotation;
            o.Transform.LocalScale = state.LocalScale;
            o.Name = state.Name;
            o.Tag = state.Tag;
            o.Layer = state.Layer;
            if (i > 0) o.SetActive(state.ActiveSelf);
        }
        foreach (var c in _components)
        {
            c.Component.Enabled = c.Enabled;
            if (c.Component is IPoolReset reset) reset.RestoreBuiltState();
        }
    }

    private void RemoveAdded(Lifecycle lifecycle, Action<SceneObject> destroyObjectNow)
    {
        foreach (var state in _objects)
        {
            var o = state.Object;
            for (var i = o.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = o.Transform.GetChild(i).SceneObject;
                if (!ReferenceEquals(child.PooledAs, this)) destroyObjectNow(child);
            }
            for (var i = o.Components.Count - 1; i >= 0; i--)
                if (!Built(o.Components[i])) lifecycle.DestroyComponentNow(o.Components[i]);
        }
    }

    private bool Built(Component component)
    {
        foreach (var c in _components)
            if (ReferenceEquals(c.Component, component)) return true;
        return false;
    }

    private static void Collect(SceneObject o, List<ObjectState> objects, List<ComponentState> components)
    {
        objects.Add(new ObjectState(o, o.Transform.Parent, o.Transform.LocalPosition, o.Transform.LocalRotation, o.Transform.LocalScale,
            o.Name, o.Tag, o.Layer, o.ActiveSelf));
        foreach (var c in o.Components) components.Add(new ComponentState(c, c.Enabled));
        for (var i = 0; i < o.Transform.ChildCount; i++) Collect(o.Transform.GetChild(i).SceneObject, objects, components);
    }

    private readonly record struct ObjectState(
        SceneObject Object,
        Transform? Parent,
        Vector3 LocalPosition,
        Quaternion LocalRotation,
        Vector3 LocalScale,
        string Name,
        string Tag,
        int Layer,
        bool ActiveSelf);

    private readonly record struct ComponentState(Component Component, bool Enabled);
}
