using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Logging;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// Draws the scene through the main <see cref="Camera2D"/>: clears the canvas to the camera's background,
/// draws every enabled, visible renderer on an active object back to front (see <see cref="Renderer"/> for
/// the order), then the first active <see cref="CameraTransition"/> over everything. With no camera only the
/// clear happens (to black). The sort buffer is reused, so a steady scene renders without allocating.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    private readonly Engine _engine;
    private readonly List<Renderer> _found = new();
    private DrawEntry[] _entries = new DrawEntry[64];
    private static readonly Comparison<DrawEntry> BackToFront = CompareBackToFront;

    public RenderSystem(Engine engine) => _engine = engine;

    /// <summary>How many renderers the last <see cref="Render"/> drew.</summary>
    public int DrawnRendererCount { get; private set; }


    /// <summary>Draws one frame; the host calls it (through <see cref="Engine.Render"/>) after the frame's tick.</summary>
    public void Render(IDrawSurface surface)
    {
        DrawnRendererCount = 0;
        var camera = Camera2D.MainOf(_engine);
        if (camera is null)
        {
            surface.Clear(Color.Black);
            return;
        }
        camera.CanvasSizePixels = surface.CanvasSize;
        surface.Clear(camera.BackgroundColor);

        var count = CollectSorted();
        var worldToCanvas = camera.WorldToCanvasMatrix;
        var ppu = camera.PixelsPerUnit;
        for (var i = 0; i < count; i++)
        {
            var renderer = _entries[i].Renderer;
            _entries[i] = default;
            var local = To2D(renderer.Transform.WorldMatrix);
            var context = new RenderContext(local * worldToCanvas, worldToCanvas, renderer.Color, ppu);
            DrawGuarded(renderer, surface, in context);
            surface.SetBlend(BlendMode.Alpha);
        }
        DrawnRendererCount = count;

        SceneWalk.FirstEnabled<CameraTransition>(_engine)?.DrawOver(surface);
    }

    private int CollectSorted()
    {
        _found.Clear();
        SceneWalk.CollectEnabled(_engine, _found);
        if (_entries.Length < _found.Count) _entries = new DrawEntry[Math.Max(_found.Count, _entries.Length * 2)];
        var count = 0;
        for (var i = 0; i < _found.Count; i++)
        {
            var r = _found[i];
            if (!r.Visible) continue;
            _entries[count] = new DrawEntry(r, r.SortingLayerIndex, r.SortingOrder, r.Transform.Position.Z, i);
            count++;
        }
        _found.Clear();
        _entries.AsSpan(0, count).Sort(BackToFront);
        return count;
    }

    private static void DrawGuarded(Renderer renderer, IDrawSurface surface, in RenderContext context)
    {
        try
        {
            renderer.Draw(surface, in context);
        }
        catch (Exception e)
        {
            FailureBoundary.Report($"{renderer.GetType().Name}.Draw on '{renderer.SceneObject.Name}'", e);
        }
    }

    private static int CompareBackToFront(DrawEntry a, DrawEntry b)
    {
        if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        if (a.Z != b.Z) return b.Z.CompareTo(a.Z);
        return a.SceneIndex.CompareTo(b.SceneIndex);
    }

    /// <summary>The x, y part of a 3D row-vector transform (rotation about z, scale, translation).</summary>
    internal static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    private readonly record struct DrawEntry(Renderer Renderer, int Layer, int Order, float Z, int SceneIndex);
}
