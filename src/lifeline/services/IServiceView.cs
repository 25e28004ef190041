using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>A piece of service UI that <see cref="ServiceHost"/> draws in canvas pixels (1080x1920, y down) each render pass.</summary>
public interface IServiceView
{
    ViewLayer Layer { get; }

    void Draw(IDrawSurface surface);
}
