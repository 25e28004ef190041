namespace Lifeline.Platform.Rendering;

/// <summary>
/// Depth-first walks over the active part of the scene, in scene order, with index loops so a walk
/// made every frame allocates nothing.
/// </summary>
internal static class SceneWalk
{
    /// <summary>The first enabled component of type <typeparamref name="T"/> on an active object.</summary>
    public static T? FirstEnabled<T>(Engine engine) where T : Component
    {
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = FirstEnabled<T>(roots[i]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Appends every enabled component of type <typeparamref name="T"/> on an active object.</summary>
    public static void CollectEnabled<T>(Engine engine, List<T> into) where T : Component
    {
        var roots = engine.Roots;
        for (var i = 0; i < roots.Count; i++) CollectEnabled(roots[i], into);
    }

    private static T? FirstEnabled<T>(SceneObject o) where T : Component
    {
        if (!IsLive(o)) return null;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && t.Enabled && !t.IsDestroyed) return t;
        var transform = o.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = FirstEnabled<T>(transform.GetChild(i).SceneObject);
            if (found is not null) return found;
        }
        return null;
    }

    private static void CollectEnabled<T>(SceneObject o, List<T> into) where T : Component
    {
        if (!IsLive(o)) return;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T t && t.Enabled && !t.IsDestroyed) into.Add(t);
        var transform = o.Transform;
        for (var i = 0; i < transform.ChildCount; i++) CollectEnabled(transform.GetChild(i).SceneObject, into);
    }

    private static bool IsLive(SceneObject o) => o.ActiveSelf && !o.IsDestroyed && !o.UnderConstruction;
}
