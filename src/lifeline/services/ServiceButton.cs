using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>
/// A clickable button of the service UI. <see cref="Clicked"/> fires in the frame update of the frame in
/// which the pointer is released over the button after having gone down over it, unless a higher modal view covers it.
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
        var input = Engine.Input;
        if (input.WentDown) _pressed = Rect.Contains(input.Position) && Host.IsClickReachable(input.Position, Layer);
        if (!input.WentUp) return;
        var released = _pressed && Rect.Contains(input.Position);
        _pressed = false;
        if (released) Clicked?.Invoke();
    }

    public override void Draw(IDrawSurface surface) => UiPaint.Button(surface, Rect, Label, Style, _pressed && Engine.Input.Held);
}
