using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Platform.Tests.Input;

/// <summary>A full-screen modal layer, as an ad or a dialog is: it takes every press and key while shown.</summary>
internal sealed class ModalLayer : IInputLayer
{
    public int LayerOrder => 40;
    public RectF? CaptureArea => null;
}
