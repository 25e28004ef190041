namespace Lifeline.Platform.UI;

/// <summary>A named animation of <see cref="LengthSeconds"/> made of tracks; sampling applies every track's value at a time.</summary>
public sealed class UiClip
{
    private readonly List<UiClipTrack> _tracks = new();

    public UiClip(string name, float lengthSeconds, bool loop = false)
    {
        if (lengthSeconds < 0f) throw new ArgumentOutOfRangeException(nameof(lengthSeconds), "a clip's length cannot be negative");
        Name = name;
        LengthSeconds = lengthSeconds;
        Loop = loop;
    }

    public string Name { get; }
    public float LengthSeconds { get; }

    /// <summary>A looping clip starts over at its end instead of stopping.</summary>
    public bool Loop { get; }

    public IReadOnlyList<UiClipTrack> Tracks => _tracks;

    public UiClip Add(UiClipTrack track)
    {
        _tracks.Add(track);
        return this;
    }

    /// <summary>Applies the pose at <paramref name="timeSeconds"/> (clamped to the clip) to the objects under <paramref name="root"/>.</summary>
    public void Sample(SceneObject root, float timeSeconds)
    {
        var t = Math.Clamp(timeSeconds, 0f, LengthSeconds);
        foreach (var track in _tracks) track.Sample(root, t);
    }
}
