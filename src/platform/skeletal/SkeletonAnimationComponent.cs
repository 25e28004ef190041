using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Skeletal;

/// <summary>
/// A skeleton on a scene object: holds a <see cref="Skeletal.Skeleton"/>, its <see cref="AnimationState"/> and a
/// drawer. Nothing plays until <see cref="Initialize"/> is called. Each frame update advances the animation by
/// the frame's game seconds × <see cref="TimeScale"/> (so it stands still at game time scale 0). Unknown skin or
/// animation names are logged and leave what is shown unchanged, as the game expects of missing assets.
/// </summary>
public sealed class SkeletonAnimationComponent : Component
{
    private SkeletonDrawer? _drawer;
    private float _timeScale = 1f;

    public bool HasSkeleton => _drawer is not null;

    public Skeleton Skeleton => Drawer.Skeleton;

    public AnimationState State { get; private set; } = null!;

    /// <summary>This component's own speed factor on top of the game clock; 1 is normal speed.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            _timeScale = value;
        }
    }

    /// <summary>The skin worn; setting an unknown name logs a warning and keeps the current skin.</summary>
    public string? SkinName
    {
        get => _drawer?.Skeleton.SkinName;
        set
        {
            if (value is null || !HasSkeleton) return;
            if (Skeleton.Data.FindSkin(value) is null)
            {
                Log.Warning($"{this}: skeleton '{Skeleton.Data.Name}' has no skin '{value}'; keeping '{SkinName}'");
                return;
            }
            Skeleton.SetSkin(value);
        }
    }

    /// <summary>The animation on track 0; null before one is set.</summary>
    public string? AnimationName => HasSkeleton ? State.CurrentAnimationName : null;

    private SkeletonDrawer Drawer => _drawer ?? throw new InvalidOperationException($"{this} has no skeleton yet; call Initialize first");

    /// <summary>Builds a fresh skeleton from <paramref name="data"/> in its setup pose, optionally in a skin.</summary>
    public void Initialize(SkeletonData data, string? skinName = null)
    {
        var skeleton = new Skeleton(data);
        _drawer = new SkeletonDrawer(skeleton);
        State = new AnimationState(skeleton);
        SkinName = skinName;
    }

    /// <summary>
    /// Replaces what plays on track 0. False (with a warning logged) when there is no skeleton or the name is
    /// unknown; what plays then stays as it was.
    /// </summary>
    public bool SetAnimation(string animationName, bool loop, float mixSeconds = 0f)
    {
        if (!HasSkeleton)
        {
            Log.Warning($"{this}: cannot play '{animationName}' before a skeleton is set");
            return false;
        }
        if (Skeleton.Data.FindAnimation(animationName) is null)
        {
            Log.Warning($"{this}: skeleton '{Skeleton.Data.Name}' has no animation '{animationName}'");
            return false;
        }
        State.SetAnimation(animationName, loop, mixSeconds);
        return true;
    }

    /// <summary>
    /// Draws the skeleton in its current pose. <paramref name="localToCanvas"/> maps this object's local space
    /// (skeleton units, y up) to canvas pixels. Does nothing before <see cref="Initialize"/>.
    /// </summary>
    public void Draw(IDrawSurface surface, Matrix3x2 localToCanvas, Color tint) => _drawer?.Draw(surface, localToCanvas, tint);

    /// <summary>Draws one slot group (such as "head") centred on the origin of <paramref name="pieceToCanvas"/>.</summary>
    public void DrawSlotGroup(IDrawSurface surface, string groupName, Matrix3x2 pieceToCanvas, Color tint) =>
        _drawer?.DrawSlotGroup(surface, groupName, pieceToCanvas, tint);

    protected override void OnFrameUpdate()
    {
        if (!HasSkeleton) return;
        State.Update(Time.DeltaTime * _timeScale);
    }
}
