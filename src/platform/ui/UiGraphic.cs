using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.UI;

/// <summary>
/// Something a UI object draws inside its <see cref="UiRect"/>. The UI system draws graphics in the
/// order of the hierarchy (parents before children, earlier siblings first, components in order) and
/// hit tests them in the reverse order. A graphic with <see cref="RaycastTarget"/> set takes the pointer.
/// </summary>
public abstract class UiGraphic : Component
{
    /// <summary>The base colour; widgets multiply it by their tint and the groups' alpha.</summary>
    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    public UiRect? UiRect => GetComponent<UiRect>();

    /// <summary>Draws into the painter, whose frame is this object's rectangle; called from the engine's render.</summary>
    protected internal abstract void Draw(UiPainter painter);
}
