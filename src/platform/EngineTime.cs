namespace Lifeline.Platform;

/// <summary>
/// The engine's clocks. The frame time is the real time since the last frame, capped at
/// <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>; game time advances by it.
/// Real time advances by the uncapped real frame time. Inside a physics step
/// <see cref="DeltaTime"/> reads the fixed step.
/// </summary>
public sealed class EngineTime
{
    private float _timeScale = 1f;

    /// <summary>Scaled seconds of this frame (the fixed step while a physics step runs).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Unscaled real seconds of this frame.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Game seconds since start.</summary>
    public double Time { get; internal set; }

    /// <summary>Real seconds since start, unaffected by the time scale.</summary>
    public double RealTime { get; internal set; }

    public long FrameCount { get; internal set; }

    /// <summary>Game seconds of one physics step.</summary>
    public float FixedDeltaTime { get; } = 0.02f;

    /// <summary>Upper bound of one frame's real time before scaling, in seconds.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>At most this many physics steps run before one frame update.</summary>
    public int MaximumStepsPerFrame { get; set; } = 17;

    /// <summary>Frames per second the host aims for; 0 or less is unlimited.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>1 is normal speed, 0 stops the game clock, routines' game waits and physics.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>True while physics steps run.</summary>
    public bool InPhysicsStep { get; internal set; }
}
