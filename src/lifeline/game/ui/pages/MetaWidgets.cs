using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;
using Lifeline.Game.UI.Pages;

namespace Lifeline.Game.UI.Pages;

/// <summary>Builds the meta screens' widgets: boxes, labels, buttons with a pressed edge, gems, video badges.</summary>
public static class MetaWidgets
{
    /// <summary>
    /// Builds under <paramref name="root"/> while it is held inactive, so that the components' enabled hooks
    /// run once everything is wired, then restores its active flag.
    /// </summary>
    public static T Assemble<T>(SceneObject root, Func<T> build)
    {
        var wasActive = root.ActiveSelf;
        root.SetActive(false);
        try
        {
            return build();
        }
        finally
        {
            root.SetActive(wasActive);
        }
    }

    public static SceneObject Box(SceneObject parent, string name, Action<UiRect> place)
    {
        var o = parent.Engine.CreateObject(name, parent);
        o.AddComponent<UiRect>(place);
        return o;
    }

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits at <paramref name="centre"/> in the parent (pixels from its top-left).</summary>
    public static Action<UiRect> At(Vector2 centre, Vector2 size) =>
        r => r.Place(Vector2.Zero, new Vector2(0.5f), centre, size);

    /// <summary>Centred horizontally in the parent, <paramref name="y"/> pixels from its top to the centre.</summary>
    public static Action<UiRect> Centred(float y, Vector2 size) =>
        r => r.Place(new Vector2(0.5f, 0f), new Vector2(0.5f), new Vector2(0f, y), size);

    public static Action<UiRect> Fill(float inset = 0f) => r => r.Stretch(inset, inset, inset, inset);

    public static UiImage Image(SceneObject parent, string name, Action<UiRect> place, Color color, UiSprite? sprite = null, bool raycast = false)
    {
        var o = Box(parent, name, place);
        return o.AddComponent<UiImage>(i =>
        {
            i.Color = color;
            i.Sprite = sprite ?? UiSprite.Rectangle;
            i.RaycastTarget = raycast;
        });
    }

    public static UiPanel Panel(SceneObject parent, string name, Action<UiRect> place)
    {
        var o = Box(parent, name, place);
        return o.AddComponent<UiPanel>();
    }

    public static UiText Label(SceneObject parent, string name, Action<UiRect> place, string text, float size, Color color,
        FontWeight weight = FontWeight.Bold, bool outline = false, UiAlignment alignment = UiAlignment.MiddleCenter)
    {
        var o = Box(parent, name, place);
        return o.AddComponent<UiText>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.Color = color;
            t.Weight = weight;
            t.Alignment = alignment;
            t.RaycastTarget = false;
            t.WordWrap = false;
            if (!outline) return;
            t.Effect = UiTextEffect.Outline;
            t.EffectColor = Color.FromHex("#3A2A35");
            t.EffectDistance = 3f;
        });
    }

    /// <summary>A pressable button with a darker bottom edge that sinks on press and clicks; <paramref name="label"/> may be empty.</summary>
    public static (UiButton Button, UiText Text) Button(SceneObject parent, string name, Action<UiRect> place, string label,
        MetaButtonStyle style, Action? onClick, float fontSize = 56f)
    {
        var o = Box(parent, name, place);
        var (face, edge) = Colors(style);
        o.AddComponent<UiImage>(i =>
        {
            i.Sprite = UiSprite.RoundedRect(34f) with { ShadowSoftness = 10f, ShadowOffset = new(0f, 6f), ShadowColor = new(0, 0, 0, 50) };
            i.Color = face;
            i.EdgeDepth = 12f;
            i.EdgeColor = edge;
        });
        var button = o.AddComponent<UiButton>(b => b.SinkPixels = 8f);
        o.AddComponent<ButtonSound>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var text = Label(o, "Label", r => r.Stretch(10f, 0f, 10f, 12f), label, fontSize, Color.White, FontWeight.Bold, outline: style != MetaButtonStyle.Grey);
        if (style == MetaButtonStyle.Grey) text.Color = MetaLook.Ink;
        return (button, text);
    }

    /// <summary>A flat text button ("No, thanks") that clicks.</summary>
    public static (UiButton Button, UiText Text) TextButton(SceneObject parent, string name, Action<UiRect> place, string label, Action? onClick)
    {
        var o = Box(parent, name, place);
        o.AddComponent<UiImage>(i => i.Color = Color.Clear);
        var button = o.AddComponent<UiButton>();
        o.AddComponent<ButtonSound>();
        if (onClick is not null) button.OnClick.AddListener(onClick);
        var text = Label(o, "Label", Fill(), label, 44f, MetaLook.InkSoft, FontWeight.SemiBold);
        return (button, text);
    }

    /// <summary>A share of the parent: anchors at the given fractions, no extra size.</summary>
    public static Action<UiRect> Span(float minX, float minY, float maxX, float maxY) => r =>
    {
        r.AnchorMin = new Vector2(minX, minY);
        r.AnchorMax = new Vector2(maxX, maxY);
        r.SizeDelta = Vector2.Zero;
        r.AnchoredPosition = Vector2.Zero;
    };

    /// <summary>The game's one diamond, cut as in the top bar, centred in its box at the top bar's proportions.</summary>
    public static SceneObject Gem(SceneObject parent, string name, Action<UiRect> place)
    {
        var o = Box(parent, name, place);
        Box(o, "Cut", Span(0f, 0.07f, 1f, 0.93f)).AddComponent<UiGem>().RaycastTarget = false;
        return o;
    }

    /// <summary>
    /// A small video-camera badge marking a button that plays a rewarded video: a camera body with a play sign
    /// and a lens flaring out to the right, so it reads as a camera and never as a switch.
    /// </summary>
    public static SceneObject VideoBadge(SceneObject parent, Action<UiRect> place, Color? ink = null)
    {
        var o = Box(parent, "VideoBadge", place);
        var colour = ink ?? Color.White;
        Image(o, "Body", Span(0f, 0.12f, 0.66f, 0.88f), colour, UiSprite.RoundedRect(10f));
        Box(o, "Lens", Span(0.6f, 0.12f, 1f, 0.88f)).AddComponent<UiTriangle>(t => { t.Color = colour; t.PointsLeft = true; t.RaycastTarget = false; });
        Box(o, "Play", Span(0.24f, 0.32f, 0.46f, 0.68f)).AddComponent<UiTriangle>(t => { t.Color = MetaLook.Green; t.RaycastTarget = false; });
        return o;
    }

    /// <summary>A white tick on a green disc.</summary>
    public static SceneObject Tick(SceneObject parent, string name, Action<UiRect> place)
    {
        var disc = Image(parent, name, place, MetaLook.Green, UiSprite.Circle() with { OutlineWidth = 6f, OutlineColor = Color.White }).SceneObject;
        Image(disc, "Short", Span(0.3f, 0.44f, 0.43f, 0.72f), Color.White, UiSprite.RoundedRect(6f)).SceneObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        Image(disc, "Long", Span(0.47f, 0.22f, 0.6f, 0.74f), Color.White, UiSprite.RoundedRect(6f)).SceneObject.Transform.LocalEulerAngles = new Vector3(0f, 0f, -40f);
        return disc;
    }

    /// <summary>A gem followed by a number, for prices and rewards.</summary>
    public static UiText GemAmount(SceneObject parent, string name, Action<UiRect> place, string amount, float size, Color color, bool outline = true)
    {
        var o = Box(parent, name, place);
        Gem(o, "Gem", r => r.Place(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(size * 1.05f, size * 1.05f)));
        return Label(o, "Amount", r => r.Stretch(size * 1.2f, 0f, 0f, 0f), amount, size, color, FontWeight.Bold, outline, UiAlignment.MiddleLeft);
    }

    public static (Color Face, Color Edge) Colors(MetaButtonStyle style) => style switch
    {
        MetaButtonStyle.Green => (MetaLook.Green, MetaLook.GreenEdge),
        MetaButtonStyle.Grey => (MetaLook.Grey, MetaLook.GreyEdge),
        MetaButtonStyle.Purple => (MetaLook.Purple, MetaLook.PurpleEdge),
        _ => (MetaLook.Orange, MetaLook.OrangeEdge),
    };
}
