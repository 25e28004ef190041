/*
 * Composes the editor's widgets from platform UI components. Box creates and places a child
 * object, and Button and Text both start from it, so their rectangles are relative to the parent;
 * Fill instead adds an image to an object that already exists. Labels and fills turn RaycastTarget
 * off, which leaves pointer hits to the controls.
 */
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Editor;

/// <summary>The editor's plain widgets, placed by their top-left corner in canvas pixels (y down).</summary>
public static class EditorWidgets
{
    public static readonly Color Panel = Color.FromHex("#EEF1F4");
    public static readonly Color ButtonFace = Color.FromHex("#2F6FDE");
    public static readonly Color Ink = Color.FromHex("#10202E");

    public static SceneObject Box(SceneObject parent, string name, RectF at)
    {
        var o = parent.Engine.CreateObject(name, parent);
        // The offset is from the parent's corner: a row at x 435 in the inspector box at 210 lands
        // at 645 on the canvas.
        o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, at.Min, at.Size);
        return o;
    }

    public static UiButton Button(SceneObject parent, string name, string label, RectF at, Action onClick, float textSize = 26f)
    {
        var o = Box(parent, name, at);
        var face = o.AddComponent<UiImage>();
        face.Sprite = UiSprite.RoundedRect(10f);
        face.Color = ButtonFace;
        var button = o.AddComponent<UiButton>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        // The label is a child of the button, so its rectangle starts at 0, 0 and not at the
        // button's own position.
        var text = Text(o, label, new RectF(0, 0, at.Width, at.Height), textSize, Color.White, UiAlignment.MiddleCenter);
        text.WordWrap = false;
        return button;
    }

    /// <summary>A text in <paramref name="at"/>, given relative to <paramref name="parent"/>'s top-left corner.</summary>
    public static UiText Text(SceneObject parent, string text, RectF at, float size, Color color, UiAlignment alignment = UiAlignment.MiddleLeft)
    {
        var label = Box(parent, "Text", at).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Weight = FontWeight.SemiBold;
        label.Alignment = alignment;
        // Without this a button's label would lie over its face and could take the pointer hit.
        label.RaycastTarget = false;
        return label;
    }

    public static void Fill(SceneObject o, Color color)
    {
        var image = o.AddComponent<UiImage>();
        image.Color = color;
        image.RaycastTarget = false;
    }
}
