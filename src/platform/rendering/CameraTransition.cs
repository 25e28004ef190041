using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// The circle wipe between steps: the scene is seen through a circle that grows (enter) or shrinks (exit),
/// the rest covered in <see cref="CoverColor"/>. It runs on real time, so it plays at time scale 0, advances
/// in the frame update, and the render system draws it over everything else.
/// </summary>
public sealed class CameraTransition : Component
{
    private const int RingSegments = 48;

    private float _elapsedSeconds;
    private float _durationSeconds;

    public Color CoverColor { get; set; } = new(22, 18, 34);

    /// <summary>Centre of the circle in canvas pixels; null is the canvas centre.</summary>
    public Vector2? FocusCanvas { get; set; }

    public CameraTransitionState State { get; private set; } = CameraTransitionState.Open;

    public bool IsPlaying => State is CameraTransitionState.Entering or CameraTransitionState.Exiting;

    /// <summary>How much of the scene shows: the circle's radius as a fraction of the one that uncovers the whole canvas.</summary>
    public float OpenFraction => State switch
    {
        CameraTransitionState.Open => 1f,
        CameraTransitionState.Closed => 0f,
        CameraTransitionState.Entering => Ease(Progress),
        _ => 1f - Ease(Progress),
    };

    /// <summary>Fraction of the running transition done, 0..1 (1 when none runs).</summary>
    public float Progress => IsPlaying && _durationSeconds > 0f ? Math.Clamp(_elapsedSeconds / _durationSeconds, 0f, 1f) : 1f;

    /// <summary>Raised once, in the frame update in which an exit transition completes; the scene is then fully covered.</summary>
    public event Action? ExitEnded;

    /// <summary>Raised once, in the frame update in which an enter transition completes.</summary>
    public event Action? EnterEnded;

    /// <summary>Uncovers the scene from a closed circle over <paramref name="durationSeconds"/> of real time; replaces any running transition.</summary>
    public void PlayEnter(float durationSeconds = 0.6f) => Begin(CameraTransitionState.Entering, durationSeconds);

    /// <summary>
    /// Covers the scene over <paramref name="durationSeconds"/> of real time, then raises <see cref="ExitEnded"/>.
    /// While an exit is already running the call is ignored, so the notification still comes once.
    /// </summary>
    public void PlayExit(float durationSeconds = 0.6f)
    {
        if (State == CameraTransitionState.Exiting) return;
        Begin(CameraTransitionState.Exiting, durationSeconds);
    }

    protected override void OnFrameUpdate()
    {
        if (!IsPlaying) return;
        _elapsedSeconds += Time.UnscaledDeltaTime;
        if (_elapsedSeconds < _durationSeconds) return;
        if (State == CameraTransitionState.Exiting)
        {
            State = CameraTransitionState.Closed;
            ExitEnded?.Invoke();
            return;
        }
        State = CameraTransitionState.Open;
        EnterEnded?.Invoke();
    }

    /// <summary>Draws the cover over the finished frame; the render system calls it last.</summary>
    internal void DrawOver(IDrawSurface surface)
    {
        var open = OpenFraction;
        if (open >= 1f) return;
        var canvas = surface.CanvasSize;
        var center = FocusCanvas ?? canvas * 0.5f;
        var outer = FarthestCornerDistance(center, canvas) + 2f;
        var inner = open * outer;
        if (inner < 0.5f)
        {
            surface.FillRect(new RectF(0, 0, canvas.X, canvas.Y), CoverColor);
            return;
        }
        Span<Vector2> quad = stackalloc Vector2[4];
        for (var i = 0; i < RingSegments; i++)
        {
            var (s0, c0) = MathF.SinCos(i * MathF.Tau / RingSegments);
            var (s1, c1) = MathF.SinCos((i + 1) * MathF.Tau / RingSegments);
            quad[0] = center + new Vector2(c0, s0) * inner;
            quad[1] = center + new Vector2(c1, s1) * inner;
            quad[2] = center + new Vector2(c1, s1) * outer;
            quad[3] = center + new Vector2(c0, s0) * outer;
            surface.FillConvexPolygon(quad, CoverColor);
        }
    }

    private void Begin(CameraTransitionState state, float durationSeconds)
    {
        State = state;
        _elapsedSeconds = 0f;
        _durationSeconds = MathF.Max(durationSeconds, 0f);
    }

    private static float FarthestCornerDistance(Vector2 center, Vector2 canvas)
    {
        var dx = MathF.Max(center.X, canvas.X - center.X);
        var dy = MathF.Max(center.Y, canvas.Y - center.Y);
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>Slow at both ends, so the wipe neither snaps open nor slams shut.</summary>
    private static float Ease(float t) => t < 0.5f ? 4f * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 3f) / 2f;
}
