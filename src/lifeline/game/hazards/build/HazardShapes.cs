using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards.Build;

/// <summary>
/// Small helpers that hang a drawn shape or a guide line on a hazard's object. Guides, like the hazards'
/// shapes, carry a white edge, so a hazard and its path read on every backdrop, light or dark.
/// </summary>
internal static class HazardShapes
{
    public static SpriteRenderer Draw(SceneObject parent, string name, Sprite sprite, Vector2 at, int order, float rotation = 0f)
    {
        var o = parent.Engine.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.Transform.LocalEulerAngles = new Vector3(0f, 0f, rotation);
        return o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = SortingLayers.Hazards;
            r.SortingOrder = order;
        });
    }

    /// <summary>
    /// A world-space line through <paramref name="points"/>: the path a mover follows, drawn under it as a dark
    /// stroke on a wider white one.
    /// </summary>
    public static LineRenderer Guide(SceneObject parent, ReadOnlySpan<Vector3> points, bool loop, Color color, float width = 0.06f)
    {
        Line(parent, "GuideEdge", points, loop, StickerEdge.WithAlpha(0.7f), width + 0.06f, 2);
        return Line(parent, "Guide", points, loop, color, width, 3);
    }

    /// <summary>The edge colour of halos and guides.</summary>
    public static readonly Color StickerEdge = Color.White;

    private static LineRenderer Line(SceneObject parent, string name, ReadOnlySpan<Vector3> points, bool loop, Color color, float width, int order)
    {
        var o = parent.Engine.CreateObject(name, parent);
        var line = o.AddComponent<LineRenderer>(l =>
        {
            l.Loop = loop;
            l.Width = width;
            l.SetColor(color);
            l.RoundCaps = true;
            l.SortingLayerName = SortingLayers.Default;
            l.SortingOrder = order;
        });
        line.SetPositions(points);
        return line;
    }

    public static Vector3[] Circle(Vector3 centre, float radius, int points = 40)
    {
        var ring = new Vector3[points];
        for (var i = 0; i < points; i++)
        {
            var a = MathF.Tau * i / points;
            ring[i] = centre + new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0f);
        }
        return ring;
    }
}
