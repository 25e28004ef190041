using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// Something the <see cref="RenderSystem"/> draws each frame while it is enabled, visible and on an active
/// object. Renderers are drawn back to front by sorting layer, then <see cref="SortingOrder"/> (higher on
/// top), then world z (higher z is farther, drawn first), then scene order.
/// </summary>
public abstract class Renderer : Component, IPoolReset
{
    private string _sortingLayerName = SortingLayers.Default;
    private string _builtSortingLayerName = SortingLayers.Default;
    private int _builtSortingOrder;
    private bool _builtVisible;
    private Color _builtColor;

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

    void IPoolReset.SaveBuiltState()
    {
        _builtSortingLayerName = _sortingLayerName;
        _builtSortingOrder = SortingOrder;
        _builtVisible = Visible;
        _builtColor = Color;
        SaveBuiltState();
    }

    void IPoolReset.RestoreBuiltState()
    {
        SortingLayerName = _builtSortingLayerName;
        SortingOrder = _builtSortingOrder;
        Visible = _builtVisible;
        Color = _builtColor;
        RestoreBuiltState();
    }

    /// <summary>What a kind of renderer keeps beside the common settings when its copy is pooled (see <see cref="IPoolReset"/>).</summary>
    private protected virtual void SaveBuiltState() { }

    private protected virtual void RestoreBuiltState() { }
}
