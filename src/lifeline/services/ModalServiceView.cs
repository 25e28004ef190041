using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Services;

/// <summary>
/// A service view that covers the whole game while it shows: a modal input layer at its drawing layer, so
/// that no press, release or back-key press reaches anything beneath it.
/// </summary>
public abstract class ModalServiceView : ServiceView, IInputLayer
{
    public int LayerOrder => (int)Layer;

    public RectF? CaptureArea => null;

    /// <summary>What the back key does while this view is the top-most modal layer; by default the press is only swallowed.</summary>
    protected virtual void OnBack() { }

    protected override void OnFrameUpdate()
    {
        if (Engine.Layers.PointerFor(this).BackPressed) OnBack();
    }
}
