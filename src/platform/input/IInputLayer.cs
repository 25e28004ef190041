using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Input;

/// <summary>
/// Something drawn over the game that takes the pointer while it is shown: a full-screen ad, a dialog, a
/// loading overlay, a toast, a page's own modal panel, or a strip such as a banner. Shown layers are kept by
/// <see cref="InputLayers"/>; a layer reads its pointer and back key through <see cref="InputLayers.PointerFor"/>.
/// </summary>
public interface IInputLayer
{
    /// <summary>Stacking order: a higher layer lies above a lower one; among equal orders the one shown later is above.</summary>
    int LayerOrder { get; }

    /// <summary>
    /// The canvas area (pixels, y down) whose presses this layer takes, or null for a modal layer: one that takes
    /// every press, release and back-key press anywhere while it shows, so that nothing beneath it gets any.
    /// </summary>
    RectF? CaptureArea { get; }
}
