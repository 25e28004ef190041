using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// An orthographic 2D camera looking down the z axis at the world (y up). Its object's world x, y is the
/// centre of the view; <see cref="OrthographicSize"/> is half the visible height in world units; the
/// canvas it maps to is y down with the origin top left. The camera does not rotate.
/// While enabled it routes <see cref="Input.PointerInput.CanvasToWorld"/> to the main camera of its engine.
/// </summary>
public sealed class Camera2D : Component
{
    /// <summary>The size of the portrait reference canvas the host draws into, in pixels.</summary>
    public static readonly Vector2 ReferenceCanvasPixels = new(1080, 1920);

    /// <summary>Half the visible height, in world units; the default shows 10 units across the reference canvas.</summary>
    public float OrthographicSize { get; set; } = 10f * 0.5f * ReferenceCanvasPixels.Y / ReferenceCanvasPixels.X;

    /// <summary>The canvas the view maps to, in pixels; the render system sets it from the surface it draws on.</summary>
    public Vector2 CanvasSizePixels { get; set; } = ReferenceCanvasPixels;

    /// <summary>The colour the canvas is cleared to before the renderers draw.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#8FD3F4");

    /// <summary>Canvas width over height.</summary>
    public float Aspect => CanvasSizePixels.X / CanvasSizePixels.Y;

    /// <summary>Canvas pixels per world unit (the same on both axes).</summary>
    public float PixelsPerUnit => CanvasSizePixels.Y / (2f * OrthographicSize);

    /// <summary>Visible width and height in world units.</summary>
    public Vector2 ViewSize => new(2f * OrthographicSize * Aspect, 2f * OrthographicSize);

    /// <summary>World x, y at the centre of the view.</summary>
    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>World-to-canvas as a row-vector matrix (point * matrix), y flipped.</summary>
    public Matrix3x2 WorldToCanvasMatrix
    {
        get
        {
            var ppu = PixelsPerUnit;
            var c = Center;
            return new Matrix3x2(ppu, 0f, 0f, -ppu,
                CanvasSizePixels.X * 0.5f - c.X * ppu, CanvasSizePixels.Y * 0.5f + c.Y * ppu);
        }
    }

    /// <summary>The first active, enabled camera of <paramref name="engine"/>, in scene order.</summary>
    public static Camera2D? MainOf(Engine engine) => SceneWalk.FirstEnabled<Camera2D>(engine);

    /// <summary>Where a world point (units, y up) lands on the canvas (pixels, y down).</summary>
    public Vector2 WorldToCanvas(Vector2 world)
    {
        var ppu = PixelsPerUnit;
        var c = Center;
        return new Vector2(CanvasSizePixels.X * 0.5f + (world.X - c.X) * ppu, CanvasSizePixels.Y * 0.5f - (world.Y - c.Y) * ppu);
    }

    /// <summary>The world point (units, y up) under a canvas pixel (y down); the inverse of <see cref="WorldToCanvas"/>.</summary>
    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        var ppu = PixelsPerUnit;
        var c = Center;
        return new Vector2(c.X + (canvas.X - CanvasSizePixels.X * 0.5f) / ppu, c.Y - (canvas.Y - CanvasSizePixels.Y * 0.5f) / ppu);
    }

    /// <summary>Sets the orthographic size so that exactly <paramref name="worldWidth"/> units are visible across the canvas.</summary>
    public void FitWidth(float worldWidth) => OrthographicSize = worldWidth / CanvasSizePixels.X * 0.5f * CanvasSizePixels.Y;

    protected override void OnEnabled()
    {
        var engine = Engine;
        // Resolved at each call, so the pointer follows whichever camera is main when it is read.
        engine.Input.CanvasToWorld = canvas => MainOf(engine) is { } main ? main.CanvasToWorld(canvas) : canvas;
    }
}
