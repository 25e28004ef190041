using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Services.Sdk;

/// <summary>The input layer of something the ad network draws: an open full-screen ad (modal) or the banner strip.</summary>
internal sealed class AdInputLayer(int order, RectF? area) : IInputLayer
{
    public int LayerOrder => order;

    public RectF? CaptureArea => area;
}
