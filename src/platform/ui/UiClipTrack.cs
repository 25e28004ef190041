namespace Lifeline.Platform.UI;

/// <summary>
/// One animated property of one object of a clip. <see cref="TargetPath"/> names the object from the clip
/// player's object: empty for the player's own object, else a child path "a/b".
/// </summary>
public abstract class UiClipTrack
{
    protected UiClipTrack(string targetPath) => TargetPath = targetPath;

    public string TargetPath { get; }

    /// <summary>Applies the value at <paramref name="timeSeconds"/> to the target under <paramref name="root"/>; a missing target is skipped.</summary>
    public void Sample(SceneObject root, float timeSeconds)
    {
        var target = TargetPath.Length == 0 ? root : root.Transform.Find(TargetPath)?.SceneObject;
        if (target is not null) ApplyAt(target, timeSeconds);
    }

    protected abstract void ApplyAt(SceneObject target, float timeSeconds);
}
