/*
 * Checks the triangles made for convex shapes whose rim fades out to smooth the edge. Most tests
 * add an outline, expand the indexed vertices with Triangles, and measure the result with the
 * geometry helpers at the end. They cover winding, covered area, vertex sharing, how triangles
 * spread over the corners, colours and empty outlines. Each test, and each winding within a test,
 * uses a new triangulator because shapes added to one accumulate.
 */
using System.Numerics;
using Lifeline.Desktop.Drawing;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Tests.Drawing;

public class FeatheredTriangulatorTests
{
    public static TheoryData<string, Vector2[]> Outlines => new()
    {
        { "square", [new(0, 0), new(100, 0), new(100, 100), new(0, 100)] },
        { "triangle", [new(10, 10), new(200, 40), new(60, 180)] },
        { "thin sliver", [new(0, 0), new(300, 0), new(300, 2)] },
        { "hexagon", Regular(6, new Vector2(500, 500), 80) },
        { "circle-like", Regular(64, new Vector2(50, 50), 40) },
    };

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Either_winding_gives_only_triangles_the_GPU_keeps(string shape, Vector2[] outline)
    {
        // The same outline is walked both ways, since callers may pass either winding while the
        // GPU culls by winding.
        foreach (var points in new[] { outline, outline.Reverse().ToArray() })
        {
            var triangulator = new FeatheredTriangulator();
            triangulator.AddConvex(points, Color.White);

            var triangles = Triangles(triangulator);
            Assert.True(triangles.Length > 0, $"{shape} drew nothing");
            for (var i = 0; i < triangles.Length; i += 3)
            {
                var a = triangles[i].Position;
                var b = triangles[i + 1].Position;
                var c = triangles[i + 2].Position;
                // A triangle with almost no area may face either way, because culling it loses
                // nothing visible.
                Assert.True(FeatheredTriangulator.IsFrontFacing(a, b, c) || Area(a, b, c) < 1e-3f,
                    $"{shape}: triangle {i / 3} would be culled");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Feathered_fill_covers_the_true_area(string shape, Vector2[] outline)
    {
        var triangulator = new FeatheredTriangulator();

        triangulator.AddConvex(outline, Color.White);

        // The signed area is negative for one of the two windings, so only its size is compared.
        var expected = MathF.Abs(ShoelaceArea(outline));
        var perimeter = Perimeter(outline);
        // The rim is centred on the edge, so coverage matches the area up to corner effects.
        Assert.True(MathF.Abs(Coverage(Triangles(triangulator)) - expected) < perimeter * 0.05f + 2f,
            $"{shape}: coverage {Coverage(Triangles(triangulator))} vs area {expected}");
    }

    [Theory]
    [MemberData(nameof(Outlines))]
    public void Each_corner_is_one_inner_and_one_outer_vertex_shared_by_its_triangles(string shape, Vector2[] outline)
    {
        var triangulator = new FeatheredTriangulator();

        triangulator.AddConvex(outline, Color.White);
        triangulator.AddConvex(outline, Color.White);

        // Two shapes, each with an inner and an outer vertex per corner: two squares give 2 * 2 *
        // 4 = 16 vertices.
        Assert.Equal(2 * 2 * outline.Length, triangulator.Vertices.Length);
        var indices = triangulator.Indices.ToArray();
        Assert.True(indices.All(i => i < triangulator.Vertices.Length), $"{shape}: an index points past the vertices");
        // The second shape's triangles use its own corners only.
        var half = indices.Length / 2;
        // Both shapes are the same, so each owns half of the indices. The first takes vertices 0
        // to 2n - 1, so for squares the second half must start at 8 or above.
        Assert.True(indices[half..].All(i => i >= 2 * outline.Length), $"{shape}: the second shape reuses the first one's corners");
    }

    [Theory]
    [InlineData(64)]
    [InlineData(101)]
    [InlineData(256)]
    public void No_corner_gathers_the_slivers_of_a_fan(int sides)
    {
        var triangulator = new FeatheredTriangulator();

        triangulator.AddConvex(Regular(sides, new Vector2(300, 300), 200), Color.White);

        // Cutting ears round by round meets at a corner about twice per round; a fan meets at one corner sides - 2 times.
        var mostAtOneCorner = triangulator.Indices.ToArray().GroupBy(i => i).Max(g => g.Count());
        var rounds = (int)Math.Ceiling(Math.Log2(sides));
        // For 64 sides there are 6 rounds and the limit is 16, where a fan would put 62 triangles
        // on one corner. The 4 leaves room for the rim triangles, which share the inner corners.
        Assert.True(mostAtOneCorner <= 2 * rounds + 4, $"{sides} sides: {mostAtOneCorner} triangles meet at one corner");
    }

    [Fact]
    public void Rim_fades_from_the_fill_colour_to_transparent()
    {
        var triangulator = new FeatheredTriangulator();
        // An alpha below 255 shows that the inner vertices keep the fill's own alpha instead of
        // becoming opaque.
        var fill = new Color(10, 20, 30, 200);

        triangulator.AddConvex([new(0, 0), new(50, 0), new(50, 50), new(0, 50)], fill);

        var colours = Triangles(triangulator).Select(v => v.Color).ToHashSet();
        // Only the two end colours are stored in vertices; the fade between them comes from
        // interpolation across the rim triangles.
        Assert.True(colours.SetEquals([fill, fill with { A = 0 }]), string.Join(", ", colours));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_corner_keeps_its_own_colour_whatever_the_winding_and_repeated_points(bool reversed)
    {
        var triangulator = new FeatheredTriangulator();
        // The first point appears twice, so five points describe four corners. A merged point must
        // take its colour along, or every later colour would shift by one.
        Vector2[] corners = [new(0, 0), new(0, 0), new(80, 0), new(80, 60), new(0, 60)];
        Color[] colours = [new(255, 0, 0), new(255, 0, 0), new(0, 255, 0), new(0, 0, 255), new(90, 90, 90)];
        if (reversed)
        {
            // Both arrays are reversed together so that each colour stays at the index of its
            // corner.
            Array.Reverse(corners);
            Array.Reverse(colours);
        }

        triangulator.AddConvex(corners, colours);

        // Four distinct corners with an inner and an outer vertex each; the repeated point adds
        // none.
        Assert.Equal(8, triangulator.Vertices.Length);
        foreach (var vertex in triangulator.Vertices)
        {
            // Feathering moves vertices slightly off the corner, so each is matched to the closest
            // one. A tie between the repeated points is harmless, as they have the same colour.
            var nearest = Enumerable.Range(0, corners.Length).MinBy(i => Vector2.Distance(corners[i], vertex.Position));
            // The expected colour borrows the vertex's alpha, which leaves only red, green and
            // blue to compare.
            Assert.Equal(colours[nearest] with { A = vertex.Color.A }, vertex.Color);
            Assert.Contains(vertex.Color.A, new byte[] { 0, 255 });
        }
    }

    /// <summary>
    /// Outlines that enclose no area: too few points, all points on one line, or a single point
    /// repeated.
    /// </summary>
    public static TheoryData<string, Vector2[]> Degenerate => new()
    {
        { "nothing", [] },
        { "two points", [new(0, 0), new(10, 10)] },
        { "collinear", [new(0, 0), new(5, 5), new(10, 10)] },
        { "one point repeated", [new(3, 3), new(3, 3), new(3, 3), new(3, 3)] },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void Degenerate_outline_draws_nothing(string shape, Vector2[] outline)
    {
        var triangulator = new FeatheredTriangulator();

        triangulator.AddConvex(outline, Color.White);

        Assert.True(triangulator.Indices.Length == 0, $"{shape} drew {triangulator.Indices.Length / 3} triangles");
    }

    [Fact]
    public void Vertical_gradient_runs_from_top_colour_to_bottom_colour()
    {
        var triangulator = new FeatheredTriangulator();
        var top = new Color(255, 0, 0);
        var bottom = new Color(0, 0, 255);

        triangulator.AddVerticalGradient(new RectF(0, 10, 100, 50), top, bottom);

        // The exact comparison with 10 works only because this shape has no feathered rim: its
        // vertices lie on the rectangle's own edges.
        Assert.All(Triangles(triangulator), v => Assert.Equal(v.Position.Y == 10 ? top : bottom, v.Color));
        // Fully opaque, 100 by 50 pixels cover 5000.
        Assert.Equal(5000f, Coverage(Triangles(triangulator)), 1);
    }

    /// <summary>The corners of every triangle in order, three per triangle, as the GPU assembles them.</summary>
    private static ColoredVertex[] Triangles(FeatheredTriangulator triangulator)
    {
        var vertices = triangulator.Vertices.ToArray();
        return triangulator.Indices.ToArray().Select(i => vertices[i]).ToArray();
    }

    /// <summary>
    /// Sums each triangle's area times the mean alpha of its corners, which is the exact total for
    /// alpha interpolated linearly. A rim triangle with corner alphas 255, 255 and 0 counts for two
    /// thirds of its area.
    /// </summary>
    private static float Coverage(ColoredVertex[] triangles)
    {
        var sum = 0f;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var alpha = (triangles[i].Color.A + triangles[i + 1].Color.A + triangles[i + 2].Color.A) / (3f * 255f);
            sum += Area(triangles[i].Position, triangles[i + 1].Position, triangles[i + 2].Position) * alpha;
        }
        return sum;
    }

    /// <summary>
    /// Half the size of the cross product of two sides; the absolute value makes the winding
    /// irrelevant.
    /// </summary>
    private static float Area(Vector2 a, Vector2 b, Vector2 c) =>
        MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;

    /// <summary>
    /// The sign follows the winding: the 100-pixel square gives 10000 as listed and -10000
    /// reversed.
    /// </summary>
    private static float ShoelaceArea(Vector2[] points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            // The remainder joins the last point back to the first, closing the outline.
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum / 2f;
    }

    private static float Perimeter(Vector2[] points) =>
        points.Select((p, i) => Vector2.Distance(p, points[(i + 1) % points.Length])).Sum();

    /// <summary>
    /// Spaces the points evenly by angle, starting to the right of the centre; the last point does
    /// not repeat the first.
    /// </summary>
    private static Vector2[] Regular(int sides, Vector2 centre, float radius) =>
        Enumerable.Range(0, sides)
            .Select(i => centre + new Vector2(MathF.Cos(MathF.Tau * i / sides), MathF.Sin(MathF.Tau * i / sides)) * radius)
            .ToArray();
}
