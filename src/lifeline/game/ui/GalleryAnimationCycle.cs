using Lifeline.Platform;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.UI;

/// <summary>
/// Keeps a gallery figure moving: it plays one animation of <see cref="animations"/> after another, each for
/// <see cref="secondsEach"/> seconds, starting at <see cref="startIndex"/> so neighbours show different ones.
/// </summary>
public sealed class GalleryAnimationCycle : Component
{
    public SkeletonAnimationComponent? skeleton;
    public string[] animations = ["Idle", "Wave_01", "Win_01", "Rope_01_R"];
    public float secondsEach = 2f;
    public int startIndex;

    private int _index;
    private float _left;

    protected override void OnFirstFrame()
    {
        _index = startIndex % animations.Length;
        Show();
    }

    protected override void OnFrameUpdate()
    {
        _left -= Time.DeltaTime;
        if (_left > 0f) return;
        _index = (_index + 1) % animations.Length;
        Show();
    }

    private void Show()
    {
        _left = secondsEach;
        skeleton?.SetAnimation(animations[_index], loop: true);
    }
}
