namespace Lifeline.Platform.Drawing;

/// <summary>
/// How many straight sides a curve needs on screen: as few as keep every chord within a quarter pixel of
/// the true curve, where the facets vanish, so a small shape is not drawn with a large one's detail.
/// </summary>
public static class CurveSegments
{
    private const float MaxSagPixels = 0.25f;
    private const int Fewest = 6;

    /// <summary>Sides for a full turn of <paramref name="radiusPixels"/>, between six and <paramref name="most"/>.</summary>
    public static int ForFullTurn(float radiusPixels, int most)
    {
        if (!(radiusPixels > MaxSagPixels)) return Math.Min(Fewest, most);
        var segments = (int)MathF.Ceiling(MathF.PI / MathF.Acos(1f - MaxSagPixels / radiusPixels));
        return Math.Clamp(segments, Fewest, most);
    }

    /// <summary>Sides for a quarter turn of <paramref name="radiusPixels"/>, between two and <paramref name="most"/>.</summary>
    public static int ForQuarterTurn(float radiusPixels, int most) => Math.Clamp(ForFullTurn(radiusPixels, int.MaxValue) / 4, 2, most);
}
