using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Services;

/// <summary>
/// A component that is drawn by <see cref="ServiceHost"/> while it is enabled and its object active. A view that is
/// also an <see cref="IInputLayer"/> is on the engine's input layers for as long as it is drawn.
/// </summary>
public abstract class ServiceView : Component, IServiceView
{
    public abstract ViewLayer Layer { get; }

    protected ServiceHost Host => ServiceHost.Of(Engine);

    public abstract void Draw(IDrawSurface surface);

    protected override void OnEnabled()
    {
        Host.AddView(this);
        if (this is IInputLayer layer) Engine.Layers.Show(layer);
    }

    protected override void OnDisabled()
    {
        Host.RemoveView(this);
        if (this is IInputLayer layer) Engine.Layers.Hide(layer);
    }
}
