using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Skeletal;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// A character standing in its rectangle, drawn by the skeleton runtime in the skin <see cref="SkinId"/>,
/// feet on the bottom edge, idling on real time so that menus stay alive while the game is paused.
/// Skin 0 draws nothing.
/// </summary>
public sealed class SkinPortrait : UiGraphic
{
    /// <summary>The figure's height in skeleton units, head to feet.</summary>
    public const float FigureHeight = 0.62f;

    private Skeleton? _skeleton;
    private AnimationState? _state;
    private SkeletonDrawer? _drawer;
    private int _skinId;

    public SkinPortrait() => RaycastTarget = false;

    public int SkinId
    {
        get => _skinId;
        set
        {
            _skinId = value;
            ApplySkin();
        }
    }

    /// <summary>The girl of the skin's pair instead of the boy.</summary>
    public bool Girl { get; set; }

    /// <summary>Share of the rectangle's height the figure takes.</summary>
    public float HeightShare { get; set; } = 0.92f;

    public string Animation { get; set; } = "Idle";

    protected override void OnCreated() => ApplySkin();

    protected override void OnFrameUpdate() => _state?.Update(Time.UnscaledDeltaTime);

    protected override void Draw(UiPainter painter)
    {
        if (_skinId <= 0 || _drawer is null) return;
        var rect = painter.Rect;
        var scale = rect.Height * HeightShare / FigureHeight;
        var feet = new Vector2(rect.X + rect.Width / 2f, rect.Bottom - rect.Height * (1f - HeightShare) * 0.35f);
        var toRect = Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(feet);
        _drawer.Draw(painter.Surface, toRect * painter.Matrix, Color.WithAlpha(Color.Af * painter.Alpha));
    }

    private void ApplySkin()
    {
        if (_skinId <= 0 || !SkinTable.TryGet(_skinId, out var boy, out var girl)) return;
        var data = SharedData();
        if (data is null) return;
        if (_skeleton is null)
        {
            _skeleton = new Skeleton(data);
            _drawer = new SkeletonDrawer(_skeleton);
            _state = new AnimationState(_skeleton);
            if (data.FindAnimation(Animation) is not null) _state.SetAnimation(Animation, loop: true);
        }
        var name = Girl ? girl : boy;
        if (data.FindSkin(name) is not null) _skeleton.SetSkin(name);
    }

    // The people's own skeleton, from the content folder the game reads: read once, often already read on another
    // core at start-up.
    private static SkeletonData? SharedData()
    {
        try
        {
            return SkeletonLibrary.Person;
        }
        catch (Exception e) when (e is IOException or SkeletonDataException or UnauthorizedAccessException)
        {
            Log.Error("skin portraits: cannot read " + SkeletonLibrary.PersonPath + ": " + e.Message);
            return null;
        }
    }
}
