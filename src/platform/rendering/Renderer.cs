using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// Something the <see cref="RenderSystem"/> draws each frame while it is enabled, visible and on an active
/// object. Renderers are drawn back to front by sorting layer, then <see cref="SortingOrder"/> (higher on
/// top), then world z (higher z is farther, drawn first), then scene order.
/// </summary>
public abstract class Renderer : Component
{
    private string _sortingLayerName = SortingLayers.Default;

    /// <summary>One of <see cref="SortingLayers"/>; setting an unknown name throws.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            SortingLayerIndex = SortingLayers.IndexOf(value);
            _sortingLayerName = value;
        }
    }

    /// <summary>The position of <see cref="SortingLayerName"/> from the back.</summary>
    public int SortingLayerIndex { get; private set; } = SortingLayers.IndexOf(SortingLayers.Default);

    /// <summary>Order within the sorting layer; higher is drawn later, on top.</summary>
    public int SortingOrder { get; set; }

    /// <summary>False hides the renderer without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>Tint multiplied into everything the renderer draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Draws the renderer; called by the render system once per rendered frame, in draw order.</summary>
    protected internal abstract void Draw(IDrawSurface surface, in RenderContext context);
}
