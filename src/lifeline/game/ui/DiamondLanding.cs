using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// Where a picked-up diamond flies: onto the collected-diamond count of a diamond level's bar while it shows,
/// so each diamond lands on the number it raises.
/// </summary>
public static class DiamondLanding
{
    /// <summary>How far in from the count's right edge a diamond lands, in canvas pixels (the count is right-aligned).</summary>
    private const float InsetFromRightPixels = 40f;

    /// <summary>The world point over the shown collected-diamond count, or null when none shows.</summary>
    public static Vector3? Find(Engine engine)
    {
        var figure = engine.FindAll<TextData>().Find(t => t.diamondData == DiamondData.DiamonCollect)?.GetComponent<UiRect>();
        var camera = Camera2D.MainOf(engine);
        if (figure is null || camera is null) return null;
        var bounds = figure.CanvasBounds;
        var landing = camera.CanvasToWorld(new Vector2(bounds.Right - InsetFromRightPixels, bounds.Y + bounds.Height * 0.5f));
        return new Vector3(landing, 0f);
    }
}
