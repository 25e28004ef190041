namespace Lifeline.Platform.Tweening;

/// <summary>
/// One running animation of a value towards an end, and the handle to it. Create tweens through
/// <see cref="TweenSystem"/> or <see cref="TweenExtensions"/>; set options with <see cref="TweenOptions"/>.
/// <para>Timeline: a tween counts time from the frame it was created in (it first advances in the next
/// frame), waits out its delay once, then captures where its target is and runs its loops. Time left over
/// at the end of the delay or of a loop carries into what follows, so loops never drift.</para>
/// <para>Each advance sets the target's value, then fires the tween's own callbacks (such as a path's
/// waypoint callback), then <c>OnUpdate</c>; after the last loop it fires <c>OnComplete</c> once.
/// <see cref="IsActive"/> is already false while <c>OnComplete</c> runs, so it may start a new tween on the
/// same target. A killed tween, or one whose target's object is destroyed, stops where it is and fires
/// nothing more; so does one whose target is a pooled copy that has gone back to its pool. Handles are never reused: a finished handle cannot affect a newer tween.
/// The one exception is a prepared tween (<see cref="TweenSystem.PrepareMove"/>, <see cref="TweenSystem.PreparePath"/>): it belongs to
/// whoever prepared it, who plays it again and again with <c>Replay</c>, so that what starts on every event allocates nothing. Each
/// replay plays as a tween made in that frame would; nothing of an earlier play (its place in the running order, loops, delay
/// left or target generation) reaches the next.</para>
/// </summary>
public abstract class Tween
{
    private readonly SceneObject? _targetObject;
    private readonly Component? _targetComponent;
    private int _targetGeneration;
    private float _durationOrSpeed;
    private double _delayLeft;
    private double _loopElapsed;
    private bool _started;

    private protected Tween(object? target, float durationOrSpeed)
    {
        if (!(durationOrSpeed >= 0f) || float.IsInfinity(durationOrSpeed))
            throw new ArgumentOutOfRangeException(nameof(durationOrSpeed), durationOrSpeed, "a tween's duration must be a finite number of seconds, 0 or more");
        Target = target;
        _durationOrSpeed = durationOrSpeed;
        Duration = durationOrSpeed;
        switch (target)
        {
            case Transform transform:
                _targetObject = transform.SceneObject;
                break;
            case SceneObject sceneObject:
                _targetObject = sceneObject;
                break;
            case Component component:
                _targetComponent = component;
                break;
        }
        _targetGeneration = CurrentTargetGeneration;
    }

    /// <summary>What the tween drives: a transform, a fill target, or the owner of a value tween (may be null).</summary>
    public object? Target { get; }

    /// <summary>True until the tween completes, is killed, or finds its target's object destroyed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>True once the delay is over and the start values have been captured.</summary>
    public bool HasStarted => _started;

    /// <summary>Seconds of one loop. For a speed-based tween, NaN until it has started, then distance / speed.</summary>
    public float Duration { get; private set; }

    /// <summary>Seconds waited, once, before the first loop.</summary>
    public float Delay { get; private set; }

    /// <summary>The curve of each loop; out-quadratic unless set.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Number of loops to play; -1 plays until killed or until the target is destroyed.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>How each loop after the first begins: from the start again, or back the way it came.</summary>
    public LoopType LoopType { get; private set; } = LoopType.Restart;

    /// <summary>Advances by unscaled real time (runs at time scale 0) instead of game time.</summary>
    public bool IsRealTime { get; private set; }

    /// <summary>The number given at creation is a speed (units, or degrees, per second) rather than a duration.</summary>
    public bool IsSpeedBased { get; private set; }

    /// <summary>Loops played to their end so far.</summary>
    public int CompletedLoops { get; private set; }

    internal long CreatedFrame { get; set; }

    /// <summary>The number given when the tween was made or last replayed: its duration, or its speed when speed-based.</summary>
    internal float DurationOrSpeed => _durationOrSpeed;

    /// <summary>Counts the plays of a prepared tween, so the running order can tell its current play from an earlier one.</summary>
    internal int Play { get; private set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? UpdateCallback { get; set; }

    /// <summary>Stops the tween where it is; no further callback fires.</summary>
    public void Kill() => IsActive = false;

    /// <summary>
    /// Jumps to where the last loop ends (the forward end for an endless tween), fires the update and
    /// completion callbacks, and stops. Does nothing on a tween that is no longer active.
    /// </summary>
    public void Complete()
    {
        if (!IsActive) return;
        if (IsTargetGone)
        {
            IsActive = false;
            return;
        }
        if (!_started) Start();
        Finish(endsBackward: Loops > 0 && IsBackwardLoop(Loops - 1));
    }

    /// <summary>Made idle: it waits, with its options, for its first replay.</summary>
    internal void MakeIdle() => IsActive = false;

    /// <summary>Sets the tween back to how it stood when made, with a new duration (or speed), for another play.</summary>
    internal void Rearm(float durationOrSpeed)
    {
        if (!(durationOrSpeed >= 0f) || float.IsInfinity(durationOrSpeed))
            throw new ArgumentOutOfRangeException(nameof(durationOrSpeed), durationOrSpeed, "a tween's duration must be a finite number of seconds, 0 or more");
        if (IsSpeedBased && durationOrSpeed <= 0f) throw new ArgumentOutOfRangeException(nameof(durationOrSpeed), durationOrSpeed, "a speed-based tween needs a speed above 0");
        _durationOrSpeed = durationOrSpeed;
        Duration = IsSpeedBased ? float.NaN : durationOrSpeed;
        _delayLeft = Delay;
        _loopElapsed = 0;
        _started = false;
        CompletedLoops = 0;
        _targetGeneration = CurrentTargetGeneration;
        IsActive = true;
        Play++;
    }

    internal void ChangeDelay(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "a delay must be a finite number of seconds, 0 or more");
        Delay = seconds;
        _delayLeft = seconds;
    }

    internal void ChangeEase(Ease ease) => Ease = ease;

    internal void ChangeLoops(int loops, LoopType loopType)
    {
        if (loops < -1) throw new ArgumentOutOfRangeException(nameof(loops), loops, "loops are a count, or -1 for endless");
        Loops = loops == 0 ? 1 : loops;
        LoopType = loopType;
    }

    internal void ChangeRealTime(bool realTime) => IsRealTime = realTime;

    internal void ChangeSpeedBased(bool speedBased)
    {
        if (speedBased && _durationOrSpeed <= 0f) throw new InvalidOperationException("a speed-based tween needs a speed above 0");
        IsSpeedBased = speedBased;
        Duration = speedBased ? float.NaN : _durationOrSpeed;
    }

    /// <summary>Moves the tween on by <paramref name="seconds"/> of its own clock.</summary>
    internal void Advance(float seconds)
    {
        if (!IsActive) return;
        if (IsTargetGone)
        {
            IsActive = false;
            return;
        }
        double step = seconds;
        if (_delayLeft > 0)
        {
            _delayLeft -= step;
            if (_delayLeft > 0) return;
            step = -_delayLeft;
            _delayLeft = 0;
        }
        if (!_started) Start();
        // A zero-length loop has no inside to show: it snaps to its end, whatever the loop count.
        if (Duration <= 0f)
        {
            Finish(endsBackward: Loops > 0 && IsBackwardLoop(Loops - 1));
            return;
        }

        _loopElapsed += step;
        while (_loopElapsed >= Duration)
        {
            if (Loops > 0 && CompletedLoops + 1 >= Loops)
            {
                Finish(endsBackward: IsBackwardLoop(CompletedLoops));
                return;
            }
            CompletedLoops++;
            _loopElapsed -= Duration;
        }
        var progress = (float)(_loopElapsed / Duration);
        Show(IsBackwardLoop(CompletedLoops) ? 1f - progress : progress);
        if (IsActive) UpdateCallback?.Invoke();
    }

    /// <summary>Captures the start values from the target; called once, when the delay is over.</summary>
    private protected abstract void CaptureStart();

    /// <summary>The length of the way from the captured start to the end, for speed-based tweens.</summary>
    private protected abstract float Distance { get; }

    /// <summary>Sets the target to the given eased share of the way (0 start, 1 end).</summary>
    private protected abstract void Apply(float share);

    // A pooled copy that went back to its pool counts as gone for the tweens of its earlier use.
    private bool IsTargetGone =>
        _targetObject is { } o ? o.IsDestroyed || o.Generation != _targetGeneration
        : _targetComponent is { } c && (c.IsDestroyed || c.SceneObject.Generation != _targetGeneration);

    private int CurrentTargetGeneration => (_targetObject ?? _targetComponent?.SceneObject)?.Generation ?? 0;

    private bool IsBackwardLoop(int loopIndex) => LoopType == LoopType.Yoyo && loopIndex % 2 == 1;

    private void Start()
    {
        _started = true;
        CaptureStart();
        if (IsSpeedBased) Duration = Distance / _durationOrSpeed;
    }

    private void Show(float linearProgress) => Apply(Easing.Evaluate(Ease, linearProgress));

    private void Finish(bool endsBackward)
    {
        if (Loops > 0) CompletedLoops = Loops;
        Show(endsBackward ? 0f : 1f);
        if (!IsActive) return;
        IsActive = false;
        UpdateCallback?.Invoke();
        CompleteCallback?.Invoke();
    }
}
