using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Rope;

/// <summary>
/// Draws the rope as a textured screen-space line through the path's points. For 8 seconds after each
/// release of the hook it keeps recomputing the path from the rope, then leaves it frozen. While people
/// ride, a white halo runs along it, so a busy rope stands apart from the dark platforms by more than colour.
/// </summary>
public sealed class Rope2D : Component
{
    private const float FollowSecondsAfterRelease = 8f;

    public WrappingRope? rope;
    public ScreenLine? line;
    public RuntimeTexture? lineTex;
    public float capLineWidth = 20f;
    public Color lineColor = Color.Yellow;

    /// <summary>Set while people ride: the halo shows.</summary>
    public bool riding;

    private const float HaloWidthShare = 1.7f;
    private static readonly Color HaloColor = Color.White.WithAlpha(0.75f);
    private ScreenLine? _halo;
    public float time;
    public Transform? ropeparent;

    protected override void OnFirstFrame()
    {
        var game = GameManager.Instance;
        var canvasWidth = Camera2D.MainOf(Engine)?.CanvasSizePixels.X ?? 1080f;
        var width = capLineWidth * (canvasWidth / 1080f);
        _halo = ScreenLine.Create(Engine, "RopeHalo", game.wayPoints, null, width * HaloWidthShare, ScreenLineType.Continuous, ScreenLineJoins.Fill);
        _halo.Color = HaloColor;
        _halo.DrawDepth = 1;
        _halo.Enabled = false;
        line = ScreenLine.Create(Engine, "DrawnLine", game.wayPoints, lineTex, width,
            ScreenLineType.Continuous, ScreenLineJoins.Fill);
        line.TextureScale = 1f;
        line.DrawDepth = 2;
        rope = GetComponent<WrappingRope>();
        game.Calculate();
    }

    protected override void OnFrameUpdate()
    {
        var game = GameManager.Instance;
        time += Time.DeltaTime;
        if (time < FollowSecondsAfterRelease) game.Calculate();
        if (line is null) return;
        line.TextureOffset = -game.distanceRope;
        line.Points = game.wayPoints;
        line.Color = lineColor;
        if (_halo is null) return;
        _halo.Points = game.wayPoints;
        _halo.Enabled = riding;
    }
}
