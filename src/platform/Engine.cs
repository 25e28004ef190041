using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Resources;
using Lifeline.Platform.Scenes;

namespace Lifeline.Platform;

/// <summary>
/// One running game: the scene's objects, the clocks, the frame loop and the engine's systems.
/// A frame (<see cref="Tick"/>) runs: input (routed through <see cref="Layers"/>), main-thread actions, first-frame hooks, the physics steps
/// (components, then systems), frame updates, routines, delayed calls and delayed destroys, the systems'
/// after-update (tweens), late updates, then the end of the frame: destroyed objects go, then a requested
/// scene load runs. <see cref="Current"/> is the engine the game's static accessors use.
/// </summary>
public sealed class Engine : IDisposable
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<IEngineSystem> _systems = new();
    // Each queue has a second list it swaps with while it is worked through, so destroys made meanwhile wait and
    // nothing is copied. They have room for a burst of deaths and effects ending, so the first of a play grows nothing.
    private const int ExpectedDestroysInOneFrame = 64;
    private List<SceneObject> _destroyQueue = new(ExpectedDestroysInOneFrame);
    private List<SceneObject> _destroying = new(ExpectedDestroysInOneFrame);
    private List<Component> _componentDestroyQueue = new(ExpectedDestroysInOneFrame);
    private List<Component> _componentsDestroying = new(ExpectedDestroysInOneFrame);
    // Room for the delayed destroys of a busy step (every death effect part has one), so a new engine does not grow
    // the list in its first busy frames.
    private const int ExpectedTimedDestroys = 128;
    private readonly List<(double DueAt, SceneObject? Object, int Generation, Component? Component)> _timedDestroys = new(ExpectedTimedDestroys);
    private readonly List<SceneObject> _constructed = new();
    private readonly Action<SceneObject> _destroyNow;
    private int _constructionDepth;
    private double _physicsAccumulator;

    public Engine(int randomSeed = 12345)
    {
        Random = new GameRandom(randomSeed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
        _destroyNow = DestroyNow;
    }

    /// <summary>
    /// The engine made current in this flow of execution (this thread, or the code that awaited or started it),
    /// else the one made current for the whole process or isolated run.
    /// </summary>
    public static Engine Current => CurrentOrNull ?? throw new InvalidOperationException("no engine is running");

    public static bool HasCurrent => CurrentOrNull is not null;

    private static Engine? CurrentOrNull => ProcessWide.FlowEngine.Value ?? ProcessWide.State.CurrentEngine;

    public EngineTime Time { get; } = new();
    public GameRandom Random { get; }
    /// <summary>The pointer and back key as the game beneath every input layer sees them.</summary>
    public PointerInput Input { get; } = new();

    /// <summary>The keyboard as the game sees it this frame.</summary>
    public KeyboardInput Keyboard { get; } = new();

    /// <summary>The layers shown over the game (ads, dialogs, overlays, toasts, banners), which take their own input first.</summary>
    public InputLayers Layers { get; } = new();
    public MainThreadDispatcher Dispatcher { get; } = new();
    public SceneManager Scenes { get; }
    public ResourceLibrary Resources { get; } = new();
    public RoutineScheduler Routines { get; }
    public DelayedCallScheduler DelayedCalls { get; }

    /// <summary>This game's singletons and the state behind its static accessors.</summary>
    public StateSlots Slots { get; } = new();
    internal Lifecycle Lifecycle { get; }

    public ListView<SceneObject> Roots => new(_roots);


    /// <summary>Makes this engine the one <see cref="Current"/> returns, for the whole process (or isolated run).</summary>
    public Engine MakeCurrent()
    {
        ProcessWide.State.CurrentEngine = this;
        ProcessWide.FlowEngine.Value = this;
        return this;
    }

    /// <summary>
    /// Adds a system. Systems take their hooks in the order they were added, so an engine lists them once, in
    /// frame order, where it is assembled.
    /// </summary>
    public T AddSystem<T>(T system) where T : class, IEngineSystem
    {
        _systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>The engine's system of type <typeparamref name="T"/>; fails loudly when the engine was assembled without it.</summary>
    public T Require<T>() where T : class, IEngineSystem =>
        GetSystem<T>() ?? throw new InvalidOperationException($"this engine has no {typeof(T).Name}: add it where the engine is assembled");

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        if (_constructionDepth > 0)
        {
            o.UnderConstruction = true;
            _constructed.Add(o);
        }
        _roots.Add(o);
        if (parent is not null) o.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return o;
    }

    /// <summary>Makes a copy of a template under <paramref name="parent"/> at a world position and rotation (degrees).</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Vector3 eulerDegrees, Transform? parent = null)
    {
        SceneObject root = null!;
        BuildInScope(() =>
        {
            root = CreateObject(template.Name);
            template.BuildInto(root);
            if (parent is not null) root.Transform.SetParent(parent, keepWorldPose: false);
            root.Transform.Position = position;
            root.Transform.EulerAngles = eulerDegrees;
        });
        return root;
    }

    public SceneObject Instantiate(Template template, Transform? parent = null) =>
        Instantiate(template, parent?.Position ?? Vector3.Zero, parent?.EulerAngles ?? Vector3.Zero, parent);

    /// <summary>A copy of <paramref name="template"/> built inactive: none of its components is created until it is activated.</summary>
    internal SceneObject BuildInactive(Template template)
    {
        SceneObject root = null!;
        BuildInScope(() =>
        {
            root = CreateObject(template.Name);
            template.BuildInto(root);
            root.SetActive(false);
        });
        return root;
    }

    /// <summary>Holds back the lifecycle of every object made inside <paramref name="build"/> until it has returned.</summary>
    internal void BuildInScope(Action build)
    {
        _constructionDepth++;
        try
        {
            build();
        }
        finally
        {
            _constructionDepth--;
        }
        if (_constructionDepth > 0) return;
        var made = _constructed.ToArray();
        _constructed.Clear();
        foreach (var o in made) o.UnderConstruction = false;
        foreach (var o in made)
            if (o.Transform.Parent is null || !made.Contains(o.Transform.Parent.SceneObject))
                if (!o.IsDestroyed && o.ActiveInHierarchy) Lifecycle.ActivateSubtree(o);
    }

    /// <summary>The first active object's component of type <typeparamref name="T"/>, in scene order.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var root in _roots)
        {
            if (root.UnderConstruction || root.IsDestroyed) continue;
            var found = root.GetComponentInChildren<T>(includeInactive: false);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> FindAll<T>() where T : class
    {
        var results = new List<T>();
        foreach (var root in _roots)
            if (!root.UnderConstruction && !root.IsDestroyed) root.CollectInChildren(results, includeInactive: false);
        return results;
    }

    /// <summary>The first active object named <paramref name="name"/>, in scene order.</summary>
    public SceneObject? FindByName(string name) => FindFirstWhere(name, static (o, n) => o.Name == n);

    /// <summary>The first active object whose tag is exactly <paramref name="tag"/>, in scene order.</summary>
    public SceneObject? FindWithTag(string tag) => FindFirstWhere(tag, static (o, t) => o.Tag == t);

    // The searched-for text is passed beside a static predicate so a search allocates nothing.
    private SceneObject? FindFirstWhere(string value, Func<SceneObject, string, bool> match)
    {
        foreach (var root in _roots)
        {
            var found = FindFirstWhere(root, value, match);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Destroys <paramref name="target"/> and its subtree at the end of the frame (or after the delay in game seconds); a
    /// copy taken from a <see cref="TemplatePool"/> goes back to its pool instead, and an idle one is left alone.
    /// </summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed || target.PooledAs is { InUse: false }) return;
        if (delaySeconds > 0f)
        {
            _timedDestroys.Add((Time.Time + delaySeconds, target, target.Generation, null));
            return;
        }
        if (target.DestroyPending) return;
        target.DestroyPending = true;
        _destroyQueue.Add(target);
    }

    public void Destroy(Component target, float delaySeconds = 0f)
    {
        if (target.IsDestroyed) return;
        if (delaySeconds > 0f)
        {
            _timedDestroys.Add((Time.Time + delaySeconds, null, 0, target));
            return;
        }
        if (target.DestroyPending) return;
        target.DestroyPending = true;
        _componentDestroyQueue.Add(target);
    }

    /// <summary>Runs one frame after <paramref name="realSeconds"/> of wall time.</summary>
    public void Tick(double realSeconds, HostInput input)
    {
        var real = (float)Math.Max(0, realSeconds);
        Time.UnscaledDeltaTime = real;
        Time.RealTime += real;
        var scaled = Math.Min(real, Time.MaximumDeltaTime) * Time.TimeScale;
        Time.DeltaTime = scaled;
        Time.Time += scaled;
        Time.FrameCount++;

        var (gameInput, cancelled) = Layers.Route(input);
        Input.BeginFrame(gameInput, cancelled);
        Keyboard.BeginFrame(gameInput);
        Dispatcher.RunPending();
        Lifecycle.RunPendingStarts();
        RunPhysicsSteps(scaled);
        Lifecycle.RunFrameUpdate();
        Routines.Tick();
        DelayedCalls.Tick();
        RunTimedDestroys();
        RunSystems(static s => s.AfterUpdate(), static s => $"{s.GetType().Name}.AfterUpdate");
        Lifecycle.RunLateUpdate();
        RunSystems(static s => s.LateUpdate(), static s => $"{s.GetType().Name}.LateUpdate");
        EndOfFrame();
    }

    public void Render(IDrawSurface surface)
    {
        for (var i = 0; i < _systems.Count; i++)
            FailureBoundary.Run((System: _systems[i], Surface: surface), static s => s.System.Render(s.Surface), static s => $"{s.System.GetType().Name}.Render");
    }

    // Systems are engine parts, but what they call is game code: one failing system leaves the others and the next frame running.
    private void RunSystems(Action<IEngineSystem> hook, Func<IEngineSystem, string> describe)
    {
        for (var i = 0; i < _systems.Count; i++) FailureBoundary.Run(_systems[i], hook, describe);
    }

    public void BroadcastApplicationPause(bool paused) => Lifecycle.BroadcastApplicationPause(paused);

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal void AddRoot(SceneObject o) => _roots.Add(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    /// <summary>Destroys every root not marked to survive scene loads, at once.</summary>
    internal void DestroySceneObjectsNow()
    {
        foreach (var root in _roots.ToArray())
            if (!root.KeepAcrossSceneLoads) DestroyNow(root);
        Lifecycle.Compact();
    }

    private void RunPhysicsSteps(float scaledFrame)
    {
        if (Time.TimeScale <= 0f) return;
        _physicsAccumulator += scaledFrame;
        var steps = 0;
        var frameDelta = Time.DeltaTime;
        Time.InPhysicsStep = true;
        Time.DeltaTime = Time.FixedDeltaTime;
        while (_physicsAccumulator >= Time.FixedDeltaTime - 1e-7 && steps < Time.MaximumStepsPerFrame)
        {
            Lifecycle.RunPhysicsStep();
            RunSystems(static s => s.PhysicsStep(), static s => $"{s.GetType().Name}.PhysicsStep");
            _physicsAccumulator -= Time.FixedDeltaTime;
            steps++;
        }
        // A frame too long to catch up on drops the rest instead of spiralling.
        if (steps == Time.MaximumStepsPerFrame) _physicsAccumulator = Math.Min(_physicsAccumulator, Time.FixedDeltaTime);
        Time.InPhysicsStep = false;
        Time.DeltaTime = frameDelta;
    }

    private void RunTimedDestroys()
    {
        for (var i = _timedDestroys.Count - 1; i >= 0; i--)
        {
            var (due, obj, generation, component) = _timedDestroys[i];
            if (due > Time.Time + 1e-5) continue;
            _timedDestroys.RemoveAt(i);
            // A pooled copy that went back to its pool since is on a later use, which this destroy was not meant for.
            if (obj is not null && obj.Generation == generation) Destroy(obj);
            if (component is not null) Destroy(component);
        }
    }

    private void EndOfFrame()
    {
        if (_componentDestroyQueue.Count > 0)
        {
            (_componentDestroyQueue, _componentsDestroying) = (_componentsDestroying, _componentDestroyQueue);
            foreach (var c in _componentsDestroying) Lifecycle.DestroyComponentNow(c);
            _componentsDestroying.Clear();
        }
        if (_destroyQueue.Count > 0)
        {
            (_destroyQueue, _destroying) = (_destroying, _destroyQueue);
            foreach (var o in _destroying)
            {
                if (o.PooledAs is { } pooled && pooled.Root == o && !o.IsDestroyed && pooled.Pool.TakeBack(o, _destroyNow)) continue;
                DestroyNow(o);
            }
            _destroying.Clear();
        }
        Lifecycle.Compact();
        RunSystems(static s => s.EndOfFrame(), static s => $"{s.GetType().Name}.EndOfFrame");
        Scenes.RunPendingLoad();
    }

    // Works through the children and components there were when it began, in order, without copying them: each one
    // destroyed leaves its list, and what destroy hooks add meanwhile is not touched.
    private void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        var transform = o.Transform;
        for (int remaining = transform.ChildCount, index = 0; remaining > 0 && index < transform.ChildCount; remaining--)
        {
            var child = transform.GetChild(index);
            DestroyNow(child.SceneObject);
            if (index < transform.ChildCount && transform.GetChild(index) == child) index++;
        }
        var components = o.Components;
        for (int remaining = components.Count, index = 0; remaining > 0 && index < components.Count; remaining--)
        {
            var component = components[index];
            Lifecycle.DestroyComponentNow(component);
            if (index < components.Count && components[index] == component) index++;
        }
        o.IsDestroyed = true;
        if (o.Transform.Parent is { } parent) parent.DetachChildForDestroy(o.Transform);
        else _roots.Remove(o);
    }

    private static SceneObject? FindFirstWhere(SceneObject o, string value, Func<SceneObject, string, bool> match)
    {
        if (!o.ActiveSelf || o.IsDestroyed || o.UnderConstruction) return null;
        if (match(o, value)) return o;
        foreach (var child in o.Transform.Children)
        {
            var found = FindFirstWhere(child.SceneObject, value, match);
            if (found is not null) return found;
        }
        return null;
    }

    public void Dispose()
    {
        // The components' last hooks reach this game's own state, whichever engine the thread was on.
        var flowEngine = ProcessWide.FlowEngine.Value;
        ProcessWide.FlowEngine.Value = this;
        try
        {
            foreach (var root in _roots.ToArray()) DestroyNow(root);
            Lifecycle.Compact();
            foreach (var s in _systems) (s as IDisposable)?.Dispose();
        }
        finally
        {
            ProcessWide.FlowEngine.Value = flowEngine == this ? null : flowEngine;
            if (ProcessWide.State.CurrentEngine == this) ProcessWide.State.CurrentEngine = null;
        }
    }
}
