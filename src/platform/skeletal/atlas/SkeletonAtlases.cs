using System.Numerics;
using Lifeline.Platform.Drawing;

namespace Lifeline.Platform.Skeletal.Atlas;

/// <summary>
/// The atlases one surface holds, one per skeleton file and scale, made on first use. Scales come in
/// whole octaves, each rasterised at the top of its octave, so a character is drawn from pixels at most
/// twice its size (which filtering averages cleanly) and a character growing into view makes an atlas
/// only each time it doubles: the largest, at play size, takes tens of milliseconds to rasterise.
/// </summary>
public sealed class SkeletonAtlases
{
    private const int StepsPerOctave = 1;
    private const float SmallestPixelsPerUnit = 1f / 64f;
    private const float LargestPixelsPerUnit = 4096f;

    private readonly IDrawSurface _surface;
    private readonly Dictionary<(SkeletonData, int), SkeletonAtlas> _atlases = new();

    public SkeletonAtlases(IDrawSurface surface) => _surface = surface;

    /// <summary>The atlas for drawing <paramref name="data"/> at about <paramref name="pixelsPerUnit"/> canvas pixels per skeleton unit.</summary>
    public SkeletonAtlas For(SkeletonData data, float pixelsPerUnit)
    {
        var step = StepFor(pixelsPerUnit);
        if (_atlases.TryGetValue((data, step), out var atlas)) return atlas;
        atlas = SkeletonAtlas.Build(data, ScaleOf(step), _surface);
        _atlases[(data, step)] = atlas;
        return atlas;
    }

    /// <summary>Canvas pixels per unit of a skeleton-to-canvas matrix: the square root of its area scale.</summary>
    public static float PixelsPerUnitOf(Matrix3x2 toCanvas) => MathF.Sqrt(MathF.Abs(toCanvas.GetDeterminant()));

    public static int StepFor(float pixelsPerUnit)
    {
        var clamped = Math.Clamp(pixelsPerUnit, SmallestPixelsPerUnit, LargestPixelsPerUnit);
        return (int)MathF.Ceiling(MathF.Log2(clamped) * StepsPerOctave - 1e-3f);
    }

    public static float ScaleOf(int step) => MathF.Pow(2f, (float)step / StepsPerOctave);
}
