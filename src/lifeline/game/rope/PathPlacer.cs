using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Rope;

/// <summary>
/// Previews the scene's Bézier path as a row of dots: on its first frame it samples the first
/// <see cref="PathCreator"/>'s path every <see cref="spacing"/> world units and then keeps drawing those dots.
/// </summary>
public sealed class PathPlacer : Component
{
    // The line widths are authored for a screen this many pixels wide.
    private const float ReferenceScreenWidthPixels = 1080f;

    /// <summary>World units between neighbouring dots.</summary>
    public float spacing = 0.1f;

    /// <summary>How finely the curve is followed while sampling (see <see cref="Spline.Path.CalculateEvenlySpacedPoints"/>).</summary>
    public float resolution = 1f;

    public RuntimeTexture? lineTex;

    /// <summary>Dot size in pixels on a screen 1080 pixels wide.</summary>
    public float capLineWidth = 20f;

    public ScreenLine? line;
    public List<Vector3> list = new();

    protected override void OnFirstFrame()
    {
        var screenWidth = Camera2D.MainOf(Engine)?.CanvasSizePixels.X ?? ReferenceScreenWidthPixels;
        line = ScreenLine.Create(Engine, "DrawnLine", list, lineTex, capLineWidth * (screenWidth / ReferenceScreenWidthPixels),
            ScreenLineType.Points, ScreenLineJoins.None);
        if (Engine.FindFirst<PathCreator>() is { } creator)
        {
            var points = creator.path.CalculateEvenlySpacedPoints(spacing, resolution);
            list.Clear();
            foreach (var p in points) list.Add(new Vector3(p, 0f));
            Log.Info($"{points.Length}   {list.Count}");
        }
        line.TextureScale = 1f;
    }

    protected override void OnFrameUpdate()
    {
        if (line is null) return;
        line.Points = list;
    }
}
