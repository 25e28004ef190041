using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// Makes the widgets of the pages in the game's look: cream rounded cards with soft shadows, big buttons
/// whose darker bottom edge sinks on press and that click, and bold outlined type. Sizes are canvas pixels.
/// </summary>
public static class UiKit
{
    public static SceneObject Node(SceneObject parent, string name)
    {
        var o = parent.Engine.CreateObject(name, parent);
        o.AddComponent<UiRect>();
        return o;
    }

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="offset"/> from <paramref name="anchor"/> of the parent (0..1 each way, y down).</summary>
    public static SceneObject Placed(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var o = Node(parent, name);
        o.GetComponent<UiRect>()!.Place(anchor, new Vector2(0.5f), offset, size);
        return o;
    }

    public static SceneObject Stretched(SceneObject parent, string name, float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        var o = Node(parent, name);
        o.GetComponent<UiRect>()!.Stretch(left, top, right, bottom);
        return o;
    }

    public static UiImage Image(SceneObject o, UiSprite sprite, Color color, bool raycast = false)
    {
        var image = o.AddComponent<UiImage>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycast;
        return image;
    }

    public static UiText Text(SceneObject o, string text, float size, Color color, FontWeight weight = FontWeight.Bold,
        UiTextEffect effect = UiTextEffect.None)
    {
        var label = o.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Weight = weight;
        label.Effect = effect;
        label.EffectColor = PageStyle.Outline;
        label.EffectDistance = size >= 80f ? 5f : 3.5f;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>White bold text with a dark outline, readable on any colour.</summary>
    public static UiText OutlinedText(SceneObject o, string text, float size) =>
        Text(o, text, size, Color.White, FontWeight.Bold, UiTextEffect.Outline);

    /// <summary>A dimmed full-screen layer that keeps the pointer from the game beneath.</summary>
    public static UiImage Backdrop(SceneObject parent) =>
        Image(Stretched(parent, "Backdrop"), UiSprite.Rectangle, PageStyle.Backdrop, raycast: true);

    /// <summary>A cream card with rounded corners and a soft shadow.</summary>
    public static SceneObject Card(SceneObject parent, string name, Vector2 size, Vector2 offset)
    {
        var card = Placed(parent, name, new Vector2(0.5f), offset, size);
        card.AddComponent<UiPanel>().Color = PageStyle.Cream;
        return card;
    }

    /// <summary>A coloured ribbon across the top edge of a card, carrying the title.</summary>
    public static UiText TitleRibbon(SceneObject card, string title, ButtonColors colors, float width)
    {
        var ribbon = Placed(card, "Title", new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(width, 150f));
        var image = Image(ribbon, UiSprite.RoundedRect(48f) with { ShadowSoftness = 12f, ShadowOffset = new Vector2(0f, 8f) }, colors.Bottom);
        image.EdgeDepth = 14f;
        image.EdgeColor = colors.Edge;
        Shine(ribbon, UiSprite.RoundedRect(48f), colors.Top, 14f);
        var label = OutlinedText(Stretched(ribbon, "Label", 20f, 0f, 20f, 14f), title, PageStyle.TitleSize * 0.8f);
        label.WordWrap = false;
        return label;
    }

    /// <summary>
    /// A primary or secondary button: a shaded face over a darker edge that sinks while pressed, a click sound,
    /// and a centred label.
    /// </summary>
    public static UiButton Button(SceneObject parent, string name, string label, ButtonColors colors, Vector2 anchor, Vector2 offset,
        Vector2 size, float textSize = PageStyle.ButtonTextSize)
    {
        var o = Placed(parent, name, anchor, offset, size);
        var button = MakePressable(o, colors, size.Y * 0.3f);
        var text = OutlinedText(Stretched(o, "Label", 16f, 0f, 16f, PageStyle.ButtonEdge), label, textSize);
        text.WordWrap = false;
        return button;
    }

    /// <summary>A round button for an icon drawn by the caller inside the returned button's object.</summary>
    public static UiButton RoundButton(SceneObject parent, string name, ButtonColors colors, Vector2 anchor, Vector2 offset, float diameter)
    {
        var o = Placed(parent, name, anchor, offset, new Vector2(diameter, diameter + PageStyle.ButtonEdge * 0.75f));
        return MakePressable(o, colors, diameter / 2f, edge: PageStyle.ButtonEdge * 0.75f);
    }

    /// <summary>The area of a round or regular button above its edge, for placing an icon.</summary>
    public static SceneObject Face(UiButton button)
    {
        var edge = button.GetComponent<UiImage>()!.EdgeDepth;
        return Stretched(button.SceneObject, "Face", 0f, 0f, 0f, edge);
    }

    /// <summary>A round close button with a cross, at the top-right corner of a card.</summary>
    public static UiButton CloseButton(SceneObject card, string name)
    {
        var button = RoundButton(card, name, PageStyle.Red, new Vector2(1f, 0f), new Vector2(-30f, 30f), 110f);
        var face = Face(button);
        foreach (var angle in new[] { 45f, -45f })
        {
            var bar = Placed(face, "Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(62f, 18f));
            bar.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
            Image(bar, UiSprite.RoundedRect(9f), Color.White);
        }
        return button;
    }

    public static SceneObject Gem(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float size)
    {
        var o = Placed(parent, name, anchor, offset, new Vector2(size, size * 0.86f));
        o.AddComponent<UiGem>().RaycastTarget = false;
        return o;
    }

    /// <summary>A labelled on/off switch row; its toggle flips on click and shows a green track with the knob to the right when on.</summary>
    public static UiToggle ToggleRow(SceneObject parent, string name, string label, float y)
    {
        var row = Row(parent, name, label, y);
        var track = Placed(row, "Switch", new Vector2(1f, 0.5f), new Vector2(-100f, 0f), new Vector2(170f, 90f));
        Image(track, UiSprite.RoundedRect(45f) with { GradientBottom = PageStyle.Grey.Bottom }, PageStyle.Grey.Top, raycast: true);
        Knob(track, new Vector2(0f, 0.5f), new Vector2(45f, 0f));
        var on = Stretched(track, "On");
        Image(on, UiSprite.RoundedRect(45f) with { GradientBottom = PageStyle.Green.Bottom }, PageStyle.Green.Top);
        Knob(on, new Vector2(1f, 0.5f), new Vector2(-45f, 0f));
        var toggle = track.AddComponent<UiToggle>();
        toggle.PressedTint = new Color(225, 225, 225);
        track.AddComponent<ButtonSound>();
        track.AddComponent<ToggleSwitchLook>().onLook = on;
        return toggle;
    }

    /// <summary>A labelled slider row from 0 to 1 with a green fill and a round handle.</summary>
    public static UiSlider SliderRow(SceneObject parent, string name, string label, float y)
    {
        // The label ends where the slider begins, so a longer label or a larger text size shrinks to fit beside it.
        var row = Row(parent, name, label, y, labelRightInset: 385f);
        var bar = Placed(row, "Slider", new Vector2(1f, 0.5f), new Vector2(-195f, 0f), new Vector2(360f, 80f));
        Image(Placed(bar, "Track", new Vector2(0.5f), Vector2.Zero, new Vector2(340f, 30f)), UiSprite.RoundedRect(15f), PageStyle.CreamShade);
        var fillArea = Placed(bar, "FillArea", new Vector2(0.5f), Vector2.Zero, new Vector2(340f, 30f));
        var fill = Node(fillArea, "Fill");
        fill.GetComponent<UiRect>()!.Stretch();
        Image(fill, UiSprite.RoundedRect(15f) with { GradientBottom = PageStyle.Green.Bottom }, PageStyle.Green.Top);
        var handleArea = Stretched(bar, "HandleArea", 20f, 0f, 20f, 0f);
        var handle = Placed(handleArea, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(72f, 72f));
        Image(handle, UiSprite.Circle() with { ShadowSoftness = 8f, ShadowOffset = new Vector2(0f, 5f) }, Color.White);
        Image(Placed(handle, "Dot", new Vector2(0.5f), Vector2.Zero, new Vector2(30f, 30f)), UiSprite.Circle(), PageStyle.Green.Bottom);
        var image = Image(bar, UiSprite.Rectangle, Color.Clear, raycast: true);
        var slider = bar.AddComponent<UiSlider>();
        slider.TargetGraphic = image;
        slider.FillRect = fill.GetComponent<UiRect>();
        slider.HandleRect = handle.GetComponent<UiRect>();
        slider.SetValueWithoutNotify(1f);
        return slider;
    }

    private static SceneObject Row(SceneObject parent, string name, string label, float y, float labelRightInset = 300f)
    {
        var row = Node(parent, name);
        row.GetComponent<UiRect>()!.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, y), new Vector2(780f, 120f));
        var text = Text(Stretched(row, "Label", 10f, 0f, labelRightInset, 0f), label, PageStyle.BodySize + 4f, PageStyle.Ink, FontWeight.SemiBold);
        text.Alignment = UiAlignment.MiddleLeft;
        text.WordWrap = false;
        return row;
    }

    /// <summary>The lighter upper part of a face, which reads as light falling on a rounded button.</summary>
    private static void Shine(SceneObject o, UiSprite shape, Color light, float edge)
    {
        var size = o.GetComponent<UiRect>()!.SizeDelta;
        var faceHeight = size.Y - edge;
        var inset = shape.Shape == UiSpriteShape.Circle ? size.X * 0.12f : 8f;
        var shine = Stretched(o, "Shine", inset, 6f, inset, edge + faceHeight * 0.42f);
        var radius = shape.Shape == UiSpriteShape.Circle ? size.X / 2f : MathF.Max(0f, shape.CornerRadius - 6f);
        Image(shine, UiSprite.RoundedRect(radius), light);
    }

    private static void Knob(SceneObject track, Vector2 anchor, Vector2 offset) =>
        Image(Placed(track, "Knob", anchor, offset, new Vector2(72f, 72f)),
            UiSprite.Circle() with { ShadowSoftness = 6f, ShadowOffset = new Vector2(0f, 4f), ShadowColor = new Color(0, 0, 0, 60) }, Color.White);

    private static UiButton MakePressable(SceneObject o, ButtonColors colors, float radius, float edge = PageStyle.ButtonEdge)
    {
        var shape = radius >= o.GetComponent<UiRect>()!.SizeDelta.X / 2f - 0.5f ? UiSprite.Circle() : UiSprite.RoundedRect(radius);
        var image = Image(o, shape with
        {
            ShadowSoftness = 10f,
            ShadowOffset = new Vector2(0f, 10f),
            ShadowColor = new Color(0, 0, 0, 55),
        }, colors.Bottom, raycast: true);
        image.EdgeDepth = edge;
        image.EdgeColor = colors.Edge;
        Shine(o, shape, colors.Top, edge);
        var button = o.AddComponent<UiButton>();
        button.SinkPixels = edge - 4f;
        button.PressedTint = new Color(232, 232, 232);
        o.AddComponent<ButtonSound>();
        return button;
    }
}
