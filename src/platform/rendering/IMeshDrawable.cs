using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>Something a <see cref="MeshRenderer"/> draws for its object, such as a posed skeleton.</summary>
public interface IMeshDrawable
{
    /// <summary>Draws in canvas pixels, placing local points with <see cref="RenderContext.LocalToCanvas"/>; called once per rendered frame in draw order.</summary>
    void Draw(IDrawSurface surface, in RenderContext context);
}
