using Lifeline.Platform;
using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>A component that is drawn by <see cref="ServiceHost"/> while it is enabled and its object active.</summary>
public abstract class ServiceView : Component, IServiceView
{
    public abstract ViewLayer Layer { get; }

    public virtual RectF? ModalArea => null;

    protected ServiceHost Host => ServiceHost.Of(Engine);

    public abstract void Draw(IDrawSurface surface);

    protected override void OnEnabled() => Host.AddView(this);

    protected override void OnDisabled() => Host.RemoveView(this);
}
