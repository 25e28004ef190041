using Lifeline.Platform.Drawing;

namespace Lifeline.Services;

/// <summary>A picture drawn stretched over a canvas rectangle while its object is active and a texture is set.</summary>
public sealed class RawImage : ServiceView
{
    public RectF Rect;
    public PictureTexture? Texture;
    public ViewLayer DrawLayer = ViewLayer.Promotion;

    public override ViewLayer Layer => DrawLayer;

    public override void Draw(IDrawSurface surface) => Texture?.Draw(surface, Rect);
}
