using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Rendering;

/// <summary>Repeating textures generated in code, for lines and fills.</summary>
public static class ProceduralTextures
{
    /// <summary>
    /// Diagonal stripes of two colours, <paramref name="sizePixels"/> square, that tile seamlessly:
    /// along a line it reads as a scrolling barber-pole.
    /// </summary>
    public static RuntimeTexture Stripes(string name, int sizePixels, Color first, Color second) =>
        RuntimeTexture.FromFunction(name, sizePixels, sizePixels,
            (x, y) => (x + y) % sizePixels < sizePixels / 2 ? first : second, repeat: true);

    /// <summary>
    /// A twisted two-strand rope, white so a line's colour tints it: slanted strands shaded darker toward the
    /// edges, with a thin dark groove between them. Width is the repeat length, height the rope's thickness.
    /// </summary>
    public static RuntimeTexture TwistedStrand(string name, int widthPixels = 32, int heightPixels = 16) =>
        RuntimeTexture.FromFunction(name, widthPixels, heightPixels, (x, y) =>
        {
            var across = (y + 0.5f) / heightPixels;
            var edgeShade = 1f - 0.45f * MathF.Pow(MathF.Abs(across * 2f - 1f), 2f);
            // Strands slant by one repeat over the thickness, so they tile along the line.
            var phase = ((x + y * (float)widthPixels / heightPixels) % widthPixels) / widthPixels;
            var groove = MathF.Abs(phase - 0.5f) < 0.06f ? 0.55f : 1f;
            var highlight = 1f + 0.15f * MathF.Sin(phase * MathF.PI * 2f);
            var v = Math.Clamp(edgeShade * groove * highlight, 0f, 1f);
            return Color.FromFloats(v, v, v);
        }, repeat: true);
}
