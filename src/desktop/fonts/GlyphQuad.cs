using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Fonts;

/// <summary>One glyph to draw: its rectangle on the canvas, and its rectangle in a texture page as texture coordinates.</summary>
public readonly record struct GlyphQuad(RectF Canvas, RectF Texture, uint Page);
