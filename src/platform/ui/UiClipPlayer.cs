using Lifeline.Platform.Logging;

namespace Lifeline.Platform.UI;

/// <summary>
/// Holds named clips and plays one at a time on its object. <see cref="Play"/> starts a clip from 0 and
/// advances it at each frame update on <see cref="Clock"/> times <see cref="Speed"/> until it ends (or
/// forever, looping). A clip can also be driven by hand: <see cref="Select"/> it, set
/// <see cref="TimeSeconds"/> or <see cref="NormalizedTime"/>, and <see cref="Sample"/> or <see cref="Step"/>.
/// The real-time clock is capped at the engine's maximum frame time so that one long frame cannot skip a clip.
/// </summary>
public sealed class UiClipPlayer : Component
{
    private readonly List<UiClip> _clips = new();

    public IReadOnlyList<UiClip> Clips => _clips;
    public UiClip? CurrentClip { get; private set; }

    /// <summary>The play position in seconds; setting it applies nothing until the next sample.</summary>
    public float TimeSeconds { get; set; }

    /// <summary>The play position as a share of the current clip's length (1 for a clip of length 0).</summary>
    public float NormalizedTime
    {
        get => CurrentClip is not { LengthSeconds: > 0f } clip ? 1f : TimeSeconds / clip.LengthSeconds;
        set => TimeSeconds = value * (CurrentClip?.LengthSeconds ?? 0f);
    }

    public float Speed { get; set; } = 1f;
    public UiClock Clock { get; set; } = UiClock.Unscaled;

    /// <summary>Advancing by itself at each frame update.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Runs with the clip's name when a clip started by <see cref="Play"/> reaches its end (never for a looping clip).</summary>
    public UiEvent<string> OnClipFinished { get; } = new();

    /// <summary>Seconds this frame on <see cref="Clock"/>.</summary>
    public float FrameSeconds => Clock == UiClock.Unscaled
        ? MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime)
        : Time.DeltaTime;

    /// <summary>Adds a clip, replacing any clip of the same name.</summary>
    public UiClipPlayer AddClip(UiClip clip)
    {
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
        return this;
    }

    public UiClip? GetClip(string name) => _clips.Find(c => c.Name == name);

    /// <summary>Starts <paramref name="name"/> from 0 and applies its first pose; false (with a warning) when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (!Select(name)) return false;
        IsPlaying = true;
        Sample();
        return true;
    }

    /// <summary>Makes <paramref name="name"/> the current clip at position 0 without playing or applying it.</summary>
    public bool Select(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Log.Warning($"'{SceneObject.Name}' has no clip '{name}'");
            return false;
        }
        CurrentClip = clip;
        TimeSeconds = 0f;
        IsPlaying = false;
        return true;
    }

    /// <summary>Stops advancing; the pose stays as last applied.</summary>
    public void Stop() => IsPlaying = false;

    /// <summary>Applies the current clip's pose at the play position.</summary>
    public void Sample() => CurrentClip?.Sample(SceneObject, TimeSeconds);

    /// <summary>Moves the play position on by <paramref name="seconds"/> (wrapping a looping clip, stopping at the end of others) and applies the pose.</summary>
    public void Step(float seconds)
    {
        var clip = CurrentClip;
        if (clip is null) return;
        TimeSeconds += MathF.Max(0f, seconds);
        var finished = false;
        if (clip.Loop && clip.LengthSeconds > 0f) TimeSeconds %= clip.LengthSeconds;
        else if (TimeSeconds >= clip.LengthSeconds)
        {
            TimeSeconds = clip.LengthSeconds;
            finished = IsPlaying;
        }
        Sample();
        if (!finished) return;
        IsPlaying = false;
        OnClipFinished.Invoke(clip.Name);
    }

    protected override void OnFrameUpdate()
    {
        if (IsPlaying) Step(FrameSeconds * Speed);
    }
}
