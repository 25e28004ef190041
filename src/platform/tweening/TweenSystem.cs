using System.Numerics;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Tweening;

/// <summary>
/// Owns and advances every tween of one engine. Tweens advance in the engine's after-update point of the
/// frame (after frame updates, routines and delayed calls, before late updates), in the order they were
/// created: game-time tweens by the frame's game time, real-time tweens by its unscaled real time. All
/// callbacks run there, on the main thread. A callback that throws is logged and its tween is killed.
/// <para>A target is the transform a move, path, rotate or scale tween drives, the fill target of a fill
/// tween, or the owner given to a value tween.</para>
/// </summary>
public sealed class TweenSystem : IEngineSystem
{
    // An entry is a play of a tween: a prepared tween replayed leaves the entry of its earlier play behind, which
    // then stands for nothing and is dropped at the end of the pass.
    private static readonly Predicate<(Tween Tween, int Play)> IsEnded = static e => !IsLive(e.Tween, e.Play);
    // Room for the tweens of a busy step at once (every rider's, the hazards' and the interface's), so starting one while
    // people ride never grows the list.
    private const int ExpectedTweens = 256;
    private readonly List<(Tween Tween, int Play)> _tweens = new(ExpectedTweens);
    private readonly Engine _engine;

    /// <summary>A tween system reading <paramref name="engine"/>'s clocks; add it with <see cref="Engine.AddSystem{T}"/>.</summary>
    public TweenSystem(Engine engine) => _engine = engine;


    /// <summary>Tweens that are still active (waiting out a delay or running).</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var (t, play) in _tweens)
                if (IsLive(t, play)) count++;
            return count;
        }
    }

    /// <summary>Moves <paramref name="target"/>'s world position to <paramref name="end"/> in <paramref name="duration"/> seconds.</summary>
    public MoveTween Move(Transform target, Vector3 end, float duration) => Add(new MoveTween(target, end, duration, local: false));

    /// <summary>Moves <paramref name="target"/>'s local position to <paramref name="end"/> in <paramref name="duration"/> seconds.</summary>
    public MoveTween LocalMove(Transform target, Vector3 end, float duration) => Add(new MoveTween(target, end, duration, local: true));

    /// <summary>
    /// Moves <paramref name="target"/> in world space from where it is through <paramref name="points"/>
    /// (copied now) in <paramref name="duration"/> seconds.
    /// </summary>
    public PathTween Path(Transform target, IReadOnlyList<Vector3> points, float duration) => Add(new PathTween(target, points, duration));

    /// <summary>Turns <paramref name="target"/>'s world rotation to <paramref name="endDegrees"/>, each axis the shortest way.</summary>
    public RotateTween Rotate(Transform target, Vector3 endDegrees, float duration) => Add(new RotateTween(target, endDegrees, duration, local: false));

    /// <summary>Turns <paramref name="target"/>'s local rotation to <paramref name="endDegrees"/>, each axis the shortest way.</summary>
    public RotateTween LocalRotate(Transform target, Vector3 endDegrees, float duration) => Add(new RotateTween(target, endDegrees, duration, local: true));

    /// <summary>Changes <paramref name="target"/>'s local scale to <paramref name="end"/> in <paramref name="duration"/> seconds.</summary>
    public ScaleTween Scale(Transform target, Vector3 end, float duration) => Add(new ScaleTween(target, end, duration, onlyY: false));

    /// <summary>Changes only the y axis of <paramref name="target"/>'s local scale to <paramref name="endY"/>.</summary>
    public ScaleTween ScaleY(Transform target, float endY, float duration) => Add(new ScaleTween(target, new Vector3(0f, endY, 0f), duration, onlyY: true));

    /// <summary>Runs <paramref name="target"/>'s fill share from where it is to <paramref name="end"/>.</summary>
    public FillTween Fill(IFillAmount target, float end, float duration) => Add(new FillTween(target, end, duration));

    /// <summary>
    /// Runs a number from <paramref name="from"/> to <paramref name="to"/>, calling <paramref name="onValue"/>
    /// with each new value. The tween belongs to <paramref name="owner"/> (null: to nobody): it can be
    /// killed through it, and ends silently when the owner (a component or scene object) is destroyed.
    /// </summary>
    public ValueTween Value(object? owner, float from, float to, float duration, Action<float> onValue) =>
        Add(new ValueTween(owner, from, to, duration, onValue));

    /// <summary>
    /// An idle world-space move of <paramref name="target"/>, made now (set its options once) and played by
    /// <see cref="Replay(MoveTween, Vector3, float)"/> as often as needed.
    /// </summary>
    public MoveTween PrepareMove(Transform target) => Prepared(target.SceneObject, new MoveTween(target, Vector3.Zero, 1f, local: false));

    /// <summary>
    /// An idle path of <paramref name="target"/> with room for <paramref name="capacity"/> points, made now (set its options
    /// once) and played by <see cref="Replay(PathTween, IReadOnlyList{Vector3}, float)"/>; a longer path grows it.
    /// </summary>
    public PathTween PreparePath(Transform target, int capacity) => Prepared(target.SceneObject, new PathTween(target, capacity));

    /// <summary>
    /// An idle change of <paramref name="target"/>'s local scale to <paramref name="end"/> in <paramref name="duration"/> seconds,
    /// made now (set its options once) and played by <see cref="Replay{T}(T)"/> as often as needed.
    /// </summary>
    public ScaleTween PrepareScale(Transform target, Vector3 end, float duration) => Prepared(target.SceneObject, new ScaleTween(target, end, duration, onlyY: false));

    /// <summary>
    /// An idle run of a number from <paramref name="from"/> to <paramref name="to"/> in <paramref name="duration"/> seconds, owned
    /// by <paramref name="owner"/>, made now (set its options once) and played by <see cref="Replay{T}(T)"/> as often as needed.
    /// </summary>
    public ValueTween PrepareValue(Component owner, float from, float to, float duration, Action<float> onValue) =>
        Prepared(owner.SceneObject, new ValueTween(owner, from, to, duration, onValue));

    /// <summary>
    /// Plays a prepared tween again with the end and duration it has, from the next frame on, as a tween made now with the
    /// same options would; an earlier play still running is dropped.
    /// </summary>
    public T Replay<T>(T tween) where T : Tween
    {
        tween.Rearm(tween.DurationOrSpeed);
        return Add(tween);
    }

    /// <summary>
    /// Plays a prepared move again, to <paramref name="end"/> in <paramref name="durationOrSpeed"/> (a speed when it is speed-based),
    /// from the next frame on, as a move made now with the same options would; an earlier play still running is dropped.
    /// </summary>
    public MoveTween Replay(MoveTween tween, Vector3 end, float durationOrSpeed)
    {
        tween.Rearm(durationOrSpeed);
        tween.ChangeEnd(end);
        return Add(tween);
    }

    /// <summary>Plays a prepared path again through <paramref name="points"/> (copied now), as <see cref="Replay(MoveTween, Vector3, float)"/> does.</summary>
    public PathTween Replay(PathTween tween, IReadOnlyList<Vector3> points, float durationOrSpeed)
    {
        tween.Rearm(durationOrSpeed);
        tween.ChangePoints(points);
        return Add(tween);
    }

    /// <summary>True when an active tween (running or waiting out its delay) drives <paramref name="target"/>.</summary>
    public bool IsTweening(object target)
    {
        foreach (var (t, play) in _tweens)
            if (IsLive(t, play) && ReferenceEquals(t.Target, target)) return true;
        return false;
    }

    /// <summary>Stops every tween of <paramref name="target"/> where it is, without completion callbacks; answers how many.</summary>
    public int Kill(object target)
    {
        var killed = 0;
        foreach (var (t, play) in _tweens)
        {
            if (!IsLive(t, play) || !ReferenceEquals(t.Target, target)) continue;
            t.Kill();
            killed++;
        }
        return killed;
    }

    /// <summary>
    /// Completes every tween of <paramref name="target"/> (see <see cref="Tween.Complete"/>): each jumps to its
    /// end and fires its completion callback, in creation order. Answers how many completed.
    /// </summary>
    public int Complete(object target)
    {
        var completed = 0;
        // Completion callbacks may start new tweens on the same target; those are left running.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var (t, play) = _tweens[i];
            if (!IsLive(t, play) || !ReferenceEquals(t.Target, target)) continue;
            t.Complete();
            completed++;
        }
        return completed;
    }

    /// <summary>Stops every tween without completion callbacks.</summary>
    public void KillAll()
    {
        foreach (var (t, _) in _tweens) t.Kill();
    }

    void IEngineSystem.AfterUpdate()
    {
        var time = _engine.Time;
        // Tweens created during the pass (by callbacks) wait for the next frame, as do all made this frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var (t, play) = _tweens[i];
            if (!IsLive(t, play) || t.CreatedFrame == time.FrameCount) continue;
            AdvanceGuarded(t, t.IsRealTime ? time.UnscaledDeltaTime : time.DeltaTime);
        }
        _tweens.RemoveAll(IsEnded);
    }

    private static void AdvanceGuarded(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception e)
        {
            tween.Kill();
            var target = tween.Target is Transform transform ? transform.SceneObject.ToString() : tween.Target?.ToString() ?? "no target";
            FailureBoundary.Report($"{tween.GetType().Name} on {target} (killed)", e);
        }
    }

    private T Add<T>(T tween) where T : Tween
    {
        tween.CreatedFrame = _engine.Time.FrameCount;
        _tweens.Add((tween, tween.Play));
        return tween;
    }

    // The entry of an earlier play of a prepared tween stands for nothing once the tween is replayed.
    private static bool IsLive(Tween tween, int play) => tween.IsActive && tween.Play == play;

    private T Prepared<T>(SceneObject target, T tween) where T : Tween
    {
        if (target.Engine != _engine) throw new ArgumentException("a tween is prepared by the tween system of its target's engine", nameof(target));
        tween.MakeIdle();
        return tween;
    }
}
