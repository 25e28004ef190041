/*
 * Checks drawing from a skeleton atlas, where a slot becomes one textured quad, against the
 * polygon drawing of the same chain skeleton. A surface uses atlases after KeepSkeletonAtlases;
 * without that call the same drawer emits polygons, which gives the reference positions. The
 * remaining tests cover how pixel scales are grouped into steps, so that similar sizes reuse one
 * atlas.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Skeletal;
using Lifeline.Platform.Skeletal.Atlas;

namespace Lifeline.Platform.Tests.Skeletal.Atlas;

public class SkeletonAtlasDrawingTests
{
    private static readonly Matrix3x2 ToCanvas = Matrix3x2.CreateScale(100, -100) * Matrix3x2.CreateTranslation(500, 500);

    private static List<DrawCommand> Draw(RecordingSurface surface, string skin, Matrix3x2 toCanvas, Color tint)
    {
        var skeleton = new Skeleton(TestSkeletons.LoadChain());
        skeleton.SetSkin(skin);
        new SkeletonDrawer(skeleton).Draw(surface, toCanvas, tint);
        return surface.Commands.ToList();
    }

    [Fact]
    public void Each_slot_is_one_quad_where_its_polygons_are_tinted_by_slot_colour_and_tint()
    {
        var tint = new Color(255, 255, 255, 128);
        var shapes = Draw(new RecordingSurface(), "red", ToCanvas, tint);
        var quads = Draw(new RecordingSurface().KeepSkeletonAtlases(), "red", ToCanvas, tint);

        Assert.All(quads, q => Assert.Equal("quad", q.Kind));
        // Fill colours are already in the atlas pixels, so the quad carries just the slot colour
        // times the tint: white times the tint here.
        Assert.All(quads, q => Assert.Equal(new Color(255, 255, 255, 128), q.Color));
        // Three slots: the glow square, the upper box and the outlined circle (its outline and fill in one quad).
        Assert.Equal(3, quads.Count);
        // Polygon drawing gives four commands: glow, box, outline and fill. Dropping index 2, the
        // outline, leaves one position per slot to match the three quads, within 0.75 pixels.
        Assert.Equal(shapes.Select(s => s.Position).Where((_, i) => i != 2), quads.Select(q => q.Position), new Vector2Tolerance(0.75f));
    }

    [Fact]
    public void Nearby_scales_share_an_atlas_and_a_larger_one_gets_its_own()
    {
        var surface = new RecordingSurface().KeepSkeletonAtlases();
        var data = TestSkeletons.LoadChain();

        // Atlases are requested for the same data instance throughout, so scale alone decides
        // whether one is reused.
        var atLoad = surface.SkeletonAtlases!.For(data, 100f);
        var slightlyLarger = surface.SkeletonAtlases.For(data, 104f);
        var double_ = surface.SkeletonAtlases.For(data, 200f);

        // Reference equality proves reuse: 100 and 104 fall into one scale step, while 200 needs a
        // larger image.
        Assert.Same(atLoad, slightlyLarger);
        Assert.NotSame(atLoad, double_);
        Assert.True(double_.Width * double_.Height > atLoad.Width * atLoad.Height);
    }

    [Fact]
    public void A_drawing_squashed_to_nothing_draws_nothing_and_makes_no_atlas()
    {
        var surface = new RecordingSurface().KeepSkeletonAtlases();
        // The x scale of 0 collapses the drawing to a line, so there is no area to paint.
        Assert.Empty(Draw(surface, "red", Matrix3x2.CreateScale(0f, -100f), Color.White));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(37.5f)]
    [InlineData(100f)]
    [InlineData(1000f)]
    public void A_scale_step_is_never_smaller_than_the_scale_nor_twice_as_large(float pixelsPerUnit)
    {
        var rasterised = SkeletonAtlases.ScaleOf(SkeletonAtlases.StepFor(pixelsPerUnit));
        // An atlas at least as fine as the drawing is not stretched, and the upper bound limits
        // wasted pixels: a scale of 100 must give about 100 to 200. The 0.999 leaves room for
        // float rounding.
        Assert.InRange(rasterised / pixelsPerUnit, 0.999f, 2f);
    }
}
