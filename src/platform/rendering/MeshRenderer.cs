using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>
/// A renderer slot for meshes the engine does not draw itself: it sorts like any renderer and hands its
/// object's placement to <see cref="Drawable"/>, which does the drawing.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private IMeshDrawable? _builtDrawable;

    /// <summary>What to draw; nothing is drawn while it is null.</summary>
    public IMeshDrawable? Drawable { get; set; }

    private protected override void SaveBuiltState() => _builtDrawable = Drawable;

    private protected override void RestoreBuiltState() => Drawable = _builtDrawable;

    protected internal override void Draw(IDrawSurface surface, in RenderContext context) => Drawable?.Draw(surface, in context);
}
