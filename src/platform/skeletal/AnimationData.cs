namespace Lifeline.Platform.Skeletal;

/// <summary>
/// A named animation: keyed bone and slot timelines. Its duration is the time of its last key, in seconds.
/// </summary>
public sealed class AnimationData
{
    private readonly BoneTimeline[] _boneTimelines;
    private readonly SlotColorTimeline[] _colorTimelines;
    private readonly SlotAttachmentTimeline[] _attachmentTimelines;

    public AnimationData(string name, BoneTimeline[] boneTimelines, SlotColorTimeline[] colorTimelines,
        SlotAttachmentTimeline[] attachmentTimelines)
    {
        Name = name;
        _boneTimelines = boneTimelines;
        _colorTimelines = colorTimelines;
        _attachmentTimelines = attachmentTimelines;
        var duration = 0f;
        foreach (var t in boneTimelines) duration = MathF.Max(duration, t.Duration);
        foreach (var t in colorTimelines) duration = MathF.Max(duration, t.Duration);
        foreach (var t in attachmentTimelines) duration = MathF.Max(duration, t.Duration);
        DurationSeconds = duration;
    }

    public string Name { get; }
    public float DurationSeconds { get; }
    public IReadOnlyList<BoneTimeline> BoneTimelines => _boneTimelines;
    public IReadOnlyList<SlotColorTimeline> ColorTimelines => _colorTimelines;
    public IReadOnlyList<SlotAttachmentTimeline> AttachmentTimelines => _attachmentTimelines;

    /// <summary>
    /// Poses what this animation keys on <paramref name="skeleton"/> as it is at <paramref name="timeSeconds"/>
    /// (wrapped when looping, held at the end otherwise); the rest of the pose is left alone.
    /// World transforms are not updated here.
    /// </summary>
    public void Apply(Skeleton skeleton, float timeSeconds, bool loop)
    {
        var time = LocalTime(timeSeconds, loop);
        foreach (var timeline in _boneTimelines) timeline.Apply(skeleton, time);
        foreach (var timeline in _colorTimelines) timeline.Apply(skeleton, time);
        foreach (var timeline in _attachmentTimelines) timeline.Apply(skeleton, time);
    }

    private float LocalTime(float timeSeconds, bool loop)
    {
        if (DurationSeconds <= 0f) return 0f;
        if (!loop) return MathF.Min(timeSeconds, DurationSeconds);
        return timeSeconds % DurationSeconds;
    }
}
