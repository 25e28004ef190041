using System.Numerics;

namespace Lifeline.Platform;

/// <summary>
/// An object of the scene: a name, a tag, a layer, an active flag, a transform with children, and components.
/// Create one through <see cref="Engine.CreateObject"/> or a <see cref="Template"/>.
/// </summary>
public sealed class SceneObject
{
    public const string DefaultTag = "Untagged";

    /// <summary>The layer that ray casts ignore.</summary>
    public const int IgnoreRaycastLayer = 2;

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    internal SceneObject(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = DefaultTag;
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Layer 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), "layers are 0..31");
            _layer = value;
        }
    }

    /// <summary>Survives scene loads (set on roots; a child is kept with its root).</summary>
    public bool KeepAcrossSceneLoads { get; set; }

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    /// <summary>The pooled copy this object belongs to (root or child), or null when it was not made by a <see cref="TemplatePool"/>.</summary>
    internal PooledCopy? PooledAs { get; set; }

    /// <summary>
    /// How many times this object's pooled copy has gone back to its pool (always 0 for an object that is not pooled).
    /// What is aimed at one use of the copy (a delayed destroy, a tween) notes it and ends when it changes.
    /// </summary>
    public int Generation => PooledAs?.Generation ?? 0;

    /// <summary>True while the lifecycle of this object is held back (a template copy under construction).</summary>
    internal bool UnderConstruction { get; set; }

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every ancestor active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return true;
        }
    }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Activates or deactivates this object; the change runs enabled/disabled hooks through the subtree.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy) Engine.Lifecycle.OnHierarchyActivityChanged(this, ActiveInHierarchy);
    }

    /// <summary>Adds a component; on an active object it is created (and enabled) before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component, letting <paramref name="configure"/> set its fields before its lifecycle starts.</summary>
    public T AddComponent<T>(Action<T> configure) where T : Component, new()
    {
        var component = new T();
        component.SceneObject = this;
        configure(component);
        return AddComponent(component);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed");
        component.SceneObject = this;
        _components.Add(component);
        Engine.Lifecycle.OnComponentAdded(component);
        return component;
    }

    internal void RemoveComponentNow(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    /// <summary>Depth-first from this object; inactive objects only with <paramref name="includeInactive"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var o = child.SceneObject;
            if (!includeInactive && !o.ActiveSelf) continue;
            var found = o.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    public void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.Children)
        {
            if (!includeInactive && !child.SceneObject.ActiveSelf) continue;
            child.SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>This object's component or the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Destroys this object and its subtree at the end of the frame (or after the delay in game seconds); a copy taken
    /// from a <see cref="TemplatePool"/> goes back to its pool instead.
    /// </summary>
    public void Destroy(float delaySeconds = 0f) => Engine.Destroy(this, delaySeconds);

    public void SetParent(SceneObject? parent, bool keepWorldPose = true) => Transform.SetParent(parent?.Transform, keepWorldPose);

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    internal void OnParentChanged() => Engine.Lifecycle.OnHierarchyActivityChanged(this, ActiveInHierarchy);

    public override string ToString() => $"SceneObject '{Name}'";
}
