using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI.Layout;

/// <summary>What a player can read on the canvas right now: each shown text's inked box and each shown button's box, in canvas pixels.</summary>
internal static class ScreenTexts
{
    public sealed record Shown(string Name, RectF Box, SceneObject Owner);

    /// <summary>Texts that are active, not faded out, not empty, with the box their lines take inside their rectangle.</summary>
    public static List<Shown> Texts(Engine engine)
    {
        var measurer = engine.GetSystem<UiSystem>()!.TextMeasurer;
        var shown = new List<Shown>();
        foreach (var text in engine.FindAll<UiText>())
        {
            if (text.Text.Trim().Length == 0 || !Visible(text.SceneObject) || text.Color.Af < 0.05f) continue;
            var rect = text.UiRect!;
            var local = rect.Rect;
            var lines = text.LinesFor(local.Width);
            var lineHeight = measurer.Measure("Ag", text.FontSize, text.Weight).Y * text.LineSpacing;
            var width = lines.Max(l => measurer.Measure(l, text.FontSize, text.Weight).X);
            var height = lines.Count * lineHeight;
            var align = Align(text.Alignment);
            var inked = new RectF(local.X + (local.Width - width) * align.X, local.Y + (local.Height - height) * align.Y, width, height);
            var box = Clipped(text.SceneObject, ToCanvas(rect, inked));
            if (box.Width <= 0f || box.Height <= 0f) continue;
            shown.Add(new Shown($"\"{text.Text.Replace('\n', ' ')}\" ({text.SceneObject.Name})", box, text.SceneObject));
        }
        return shown;
    }

    /// <summary>Shown controls (buttons, toggles, sliders), leaving out tap-anywhere areas (a button over most of the canvas has no face to cover).</summary>
    public static List<Shown> Buttons(Engine engine, RectF canvas) =>
        engine.FindAll<UiSelectable>().Where(b => Visible(b.SceneObject) && b.GetComponent<UiRect>() is not null)
            .Select(b => new Shown(b.SceneObject.Name, Clipped(b.SceneObject, b.GetComponent<UiRect>()!.CanvasBounds), b.SceneObject))
            .Where(b => b.Box.Width * b.Box.Height < canvas.Width * canvas.Height * 0.5f && b.Box.Width > 0f).ToList();

    /// <summary>The part of <paramref name="box"/> that the masks above <paramref name="o"/> let through.</summary>
    private static RectF Clipped(SceneObject o, RectF box)
    {
        for (var t = o.Transform.Parent; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<UiMask>() is not null && t.SceneObject.GetComponent<UiRect>() is { } mask)
                box = Overlap(box, mask.CanvasBounds);
        return box;
    }

    public static bool IsWithin(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == ancestor) return true;
        return false;
    }

    /// <summary>The overlap of two boxes, or an empty one.</summary>
    public static RectF Overlap(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        return new RectF(x, y, MathF.Max(0f, MathF.Min(a.Right, b.Right) - x), MathF.Max(0f, MathF.Min(a.Bottom, b.Bottom) - y));
    }

    private static bool Visible(SceneObject o)
    {
        if (!o.ActiveInHierarchy) return false;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<UiGroup>() is { } group && group.Alpha < 0.05f) return false;
            if (t.LocalScale.X < 0.05f || t.LocalScale.Y < 0.05f) return false;
        }
        return true;
    }

    private static RectF ToCanvas(UiRect rect, RectF inside)
    {
        var whole = rect.Rect;
        var canvas = rect.CanvasBounds;
        var sx = whole.Width > 0f ? canvas.Width / whole.Width : 1f;
        var sy = whole.Height > 0f ? canvas.Height / whole.Height : 1f;
        return new RectF(canvas.X + (inside.X - whole.X) * sx, canvas.Y + (inside.Y - whole.Y) * sy, inside.Width * sx, inside.Height * sy);
    }

    private static Vector2 Align(UiAlignment alignment) => alignment switch
    {
        UiAlignment.TopLeft => new(0f, 0f),
        UiAlignment.TopCenter => new(0.5f, 0f),
        UiAlignment.TopRight => new(1f, 0f),
        UiAlignment.MiddleLeft => new(0f, 0.5f),
        UiAlignment.MiddleRight => new(1f, 0.5f),
        UiAlignment.BottomLeft => new(0f, 1f),
        UiAlignment.BottomCenter => new(0.5f, 1f),
        UiAlignment.BottomRight => new(1f, 1f),
        _ => new(0.5f, 0.5f),
    };
}
