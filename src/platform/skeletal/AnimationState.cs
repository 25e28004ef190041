namespace Lifeline.Platform.Skeletal;

/// <summary>
/// Plays one animation at a time (track 0) on a <see cref="Skeleton"/>. <see cref="SetAnimation"/> replaces
/// what plays, optionally cross-fading from it; <see cref="Update"/> advances the track, poses the skeleton
/// from its setup pose and recomputes the bones' world transforms. Steady-state updates allocate nothing.
/// </summary>
public sealed class AnimationState
{
    private AnimationData? _previous;
    private float _previousTime;
    private bool _previousLoop;
    private float _mixDuration;
    private float _mixElapsed;
    private float _timeScale = 1f;

    private readonly PoseSnapshot _mixFrom;

    public AnimationState(Skeleton skeleton)
    {
        Skeleton = skeleton;
        _mixFrom = new PoseSnapshot(skeleton);
    }

    public Skeleton Skeleton { get; }

    /// <summary>
    /// Raised during <see cref="Update"/>, after the pose is applied, once when a non-looping animation reaches
    /// its end; the argument is that animation's name. Looping animations never complete. The handler may
    /// call <see cref="SetAnimation"/>; the new animation poses the skeleton from the next update on.
    /// </summary>
    public event Action<string>? Completed;

    /// <summary>What plays on track 0; null before the first <see cref="SetAnimation"/>.</summary>
    public AnimationData? Current { get; private set; }

    public string? CurrentAnimationName => Current?.Name;
    public bool Loop { get; private set; }

    /// <summary>Seconds the current animation has played (scaled time, not wrapped by looping).</summary>
    public float TrackTimeSeconds { get; private set; }

    /// <summary>True once a non-looping animation has reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Multiplies the seconds given to <see cref="Update"/>; 1 is normal speed, 0 holds the pose.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>
    /// Plays <paramref name="animationName"/> from its start on track 0, replacing what plays. With
    /// <paramref name="mixSeconds"/> above 0 the pose blends from the replaced animation (which keeps running)
    /// over that many seconds. Throws <see cref="ArgumentException"/> for a name the skeleton lacks.
    /// </summary>
    public AnimationData SetAnimation(string animationName, bool loop, float mixSeconds = 0f)
    {
        var animation = Skeleton.Data.FindAnimation(animationName) ??
                        throw new ArgumentException($"skeleton '{Skeleton.Data.Name}' has no animation '{animationName}'",
                            nameof(animationName));
        _previous = mixSeconds > 0f ? Current : null;
        _previousTime = TrackTimeSeconds;
        _previousLoop = Loop;
        _mixDuration = mixSeconds;
        _mixElapsed = 0f;

        Current = animation;
        Loop = loop;
        TrackTimeSeconds = 0f;
        IsComplete = false;
        return animation;
    }

    /// <summary>Stops playing; the skeleton returns to its setup pose on the next update.</summary>
    public void ClearTrack()
    {
        Current = null;
        _previous = null;
        TrackTimeSeconds = 0f;
        IsComplete = false;
    }

    /// <summary>
    /// Advances by <paramref name="deltaSeconds"/> × <see cref="TimeScale"/>, poses the skeleton and updates
    /// world transforms. Raises <see cref="Completed"/> when a non-looping animation ends during this step.
    /// </summary>
    public void Update(float deltaSeconds)
    {
        var step = MathF.Max(0f, deltaSeconds) * _timeScale;
        TrackTimeSeconds += step;
        AdvanceMix(step);

        if (_previous is not null)
        {
            // Pose both animations in full and blend the poses, so bones only the old one keyed ease back too.
            Skeleton.SetToSetupPose();
            _previous.Apply(Skeleton, _previousTime, _previousLoop);
            _mixFrom.Capture();
        }
        Skeleton.SetToSetupPose();
        Current?.Apply(Skeleton, TrackTimeSeconds, Loop);
        if (_previous is not null) _mixFrom.BlendTowardsCurrent(_mixElapsed / _mixDuration);
        Skeleton.UpdateWorldTransforms();

        if (Current is null || Loop || IsComplete || TrackTimeSeconds < Current.DurationSeconds) return;
        IsComplete = true;
        Completed?.Invoke(Current.Name);
    }

    private void AdvanceMix(float step)
    {
        if (_previous is null) return;
        _previousTime += step;
        _mixElapsed += step;
        if (_mixElapsed < _mixDuration) return;
        _previous = null;
    }
}
