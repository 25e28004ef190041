using System.Numerics;

namespace Lifeline.Platform;

/// <summary>
/// Copies of one template kept for reuse, so that an effect made on every event allocates nothing once the pool is
/// warm. <see cref="Take"/> hands out a copy exactly as <see cref="Engine.Instantiate(Template, Vector3, Vector3, Transform?)"/>
/// would make it: put back as its template built it, last in the scene and in every per-frame list, its components
/// enabled (and created, the first time) at once and given their first-frame hook in the next frame.
/// <para>Destroying a taken copy (<see cref="SceneObject.Destroy"/>, at once or after a delay) returns it to its pool at
/// the end of that frame instead: it is deactivated and reset, and what was added to it in use (objects, components) is
/// destroyed. A delayed destroy, a tween or anything else aimed at an
/// earlier use of the copy ends with that use and never reaches a later one (see <see cref="SceneObject.Generation"/>).
/// Unloading the scene destroys pooled copies for good.</para>
/// </summary>
public sealed class TemplatePool
{
    private readonly Engine _engine;
    private readonly Template _template;
    private readonly Stack<SceneObject> _idle = new();
    private int _built;
    private bool _retired;

    public TemplatePool(Engine engine, Template template)
    {
        _engine = engine;
        _template = template;
    }

    /// <summary>Copies ready to be taken.</summary>
    public int IdleCount => _idle.Count;

    /// <summary>Copies this pool has built, in use or idle.</summary>
    public int BuiltCount => _built;

    /// <summary>Builds idle copies now until at least <paramref name="count"/> are ready, so that taking them later allocates nothing.</summary>
    public void Prewarm(int count)
    {
        while (_idle.Count < count) _idle.Push(Build());
    }

    /// <summary>An idle copy (a new one when none is left) at a world position and rotation (degrees), under <paramref name="parent"/>.</summary>
    public SceneObject Take(Vector3 position, Vector3 eulerDegrees, Transform? parent = null)
    {
        var copy = _idle.Count > 0 ? _idle.Pop() : Build();
        var pooled = copy.PooledAs!;
        pooled.PrepareForUse(_engine.Lifecycle);
        if (parent is not null) copy.Transform.SetParent(parent, keepWorldPose: false);
        else _engine.MoveRoot(copy, int.MaxValue);
        copy.Transform.Position = position;
        copy.Transform.EulerAngles = eulerDegrees;
        copy.SetActive(true);
        return copy;
    }

    /// <summary>Lets go of the pool: its idle copies are destroyed now, and copies in use are destroyed when they end.</summary>
    public void Retire()
    {
        _retired = true;
        while (_idle.Count > 0)
        {
            var copy = _idle.Pop();
            copy.PooledAs!.Detach();
            _engine.Destroy(copy);
        }
    }

    /// <summary>
    /// Takes back a copy that was destroyed, at the end of the frame; false when the pool is retired or part of the copy
    /// was destroyed in use, and the copy is to be destroyed after all.
    /// </summary>
    internal bool TakeBack(SceneObject copy, Action<SceneObject> destroyObjectNow)
    {
        var pooled = copy.PooledAs!;
        pooled.EndUse();
        copy.DestroyPending = false;
        if (_retired || !pooled.IsIntact)
        {
            pooled.Detach();
            return false;
        }
        copy.SetActive(false);
        pooled.RestoreBuiltState(_engine, _engine.Lifecycle, destroyObjectNow);
        _idle.Push(copy);
        return true;
    }

    private SceneObject Build()
    {
        var copy = _engine.BuildInactive(_template);
        _engine.Lifecycle.ReserveRoomFor(PooledCopy.Record(this, copy).ComponentCount);
        _built++;
        _idle.EnsureCapacity(_built);
        return copy;
    }
}
