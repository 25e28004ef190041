using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Services;

/// <summary>
/// A clickable button of the service UI. <see cref="Clicked"/> fires in the frame update of the frame in
/// which the pointer is released over the button after having gone down over it, in a gesture that belongs to
/// the input layer the button sits on (the nearest one above it, or the game when there is none).
/// </summary>
public sealed class ServiceButton : ServiceView
{
    private bool _pressed;

    /// <summary>Where the button is, in canvas pixels.</summary>
    public RectF Rect;

    public string Label = "";
    public ButtonStyle Style = ButtonStyle.Orange;
    public ViewLayer DrawLayer = ViewLayer.Dialog;
    public Action? Clicked;

    public override ViewLayer Layer => DrawLayer;

    protected override void OnFrameUpdate()
    {
        var input = Engine.Layers.PointerFor(OwnLayer());
        if (input.WentDown) _pressed = Rect.Contains(input.Position);
        if (!input.WentUp) return;
        var released = _pressed && Rect.Contains(input.Position);
        _pressed = false;
        if (released) Clicked?.Invoke();
    }

    public override void Draw(IDrawSurface surface) => UiPaint.Button(surface, Rect, Label, Style, _pressed && Engine.Layers.PointerFor(OwnLayer()).Held);

    private IInputLayer? OwnLayer()
    {
        for (var o = SceneObject.Parent; o is not null; o = o.Parent)
        {
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IInputLayer layer) return layer;
        }
        return null;
    }
}
