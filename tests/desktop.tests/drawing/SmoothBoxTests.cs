/*
 * Checks shapes described as a box with a centre, half sizes, an axis and a corner radius, and the
 * quad written for each. The first tests read the box values directly. The later ones call Write,
 * which fills vertex and index arrays supplied by the caller, and work back from the vertices to
 * the box. The quad is larger than the box, so each vertex carries its own position in the box
 * along with the box's true size.
 */
using System.Numerics;
using Lifeline.Desktop.Drawing;
using Lifeline.Platform.Drawing;

namespace Lifeline.Desktop.Tests.Drawing;

public class SmoothBoxTests
{
    [Theory]
    // x, y, width, height, asked radius, expected radius
    [InlineData(10f, 20f, 100f, 40f, 8f, 8f)]
    [InlineData(10f, 20f, 100f, 40f, 500f, 20f)]
    [InlineData(110f, 60f, -100f, -40f, -3f, 0f)]
    public void A_rectangle_of_either_sign_is_centred_with_its_radius_kept_to_half_the_shorter_side(float x, float y, float w, float h, float radius, float expected)
    {
        // All three rows give the same box. In the last, x 110 with width -100 spans 10..110 and y
        // 60 with height -40 spans 20..60. Radius 500 is cut to 20, half of the height 40, and -3
        // is raised to 0.
        var box = SmoothBox.Rect(new RectF(x, y, w, h), radius);

        Assert.NotNull(box);
        Assert.Equal(new Vector2(60f, 40f), box.Value.Center);
        Assert.Equal(new Vector2(50f, 20f), box.Value.Half);
        Assert.Equal(expected, box.Value.Radius);
    }

    [Fact]
    public void Shapes_with_no_area_or_length_are_not_drawn()
    {
        Assert.Null(SmoothBox.Rect(new RectF(5f, 5f, 0f, 30f), 0f));
        // A line between equal points has no direction to lay a box along.
        Assert.Null(SmoothBox.Line(new Vector2(3f, 3f), new Vector2(3f, 3f), 4f));
    }

    [Fact]
    public void A_line_is_a_box_along_it_as_long_as_it_and_as_wide_as_its_thickness()
    {
        var box = SmoothBox.Line(new Vector2(0f, 0f), new Vector2(30f, 40f), 10f)!.Value;

        Assert.Equal(new Vector2(15f, 20f), box.Center);
        // The axis is the line's direction at unit length: (30, 40) / 50.
        Assert.Equal(0.6f, box.Axis.X, 5);
        Assert.Equal(0.8f, box.Axis.Y, 5);
        Assert.Equal(new Vector2(25f, 5f), box.Half);
        Assert.Equal(0f, box.Radius);
    }

    [Theory]
    [InlineData("rounded rectangle")]
    [InlineData("circle")]
    [InlineData("ellipse")]
    [InlineData("turned line")]
    [InlineData("soft shadow")]
    public void The_quad_reaches_the_margin_past_the_box_and_tells_each_corner_where_it_is_in_the_box(string shape)
    {
        // The turned line takes the default arm; its slope makes the axis differ from the canvas
        // axes, so the conversion below is really tested.
        var box = shape switch
        {
            "rounded rectangle" => SmoothBox.Rect(new RectF(10f, 10f, 80f, 30f), 6f)!.Value,
            "circle" => SmoothBox.Circle(new Vector2(200f, 100f), 25f),
            "ellipse" => SmoothBox.Ellipse(new Vector2(200f, 100f), new Vector2(60f, 20f)),
            // A soft edge reaches half its softness past the outline, so the quad must too.
            "soft shadow" => SmoothBox.Rect(new RectF(10f, 10f, 80f, 30f), 6f)!.Value with { Softness = 12f },
            _ => SmoothBox.Line(new Vector2(300f, 50f), new Vector2(250f, 170f), 3f)!.Value,
        };
        const float margin = 1.5f;
        var vertices = new BatchVertex[SmoothBox.VertexCount];
        var indices = new ushort[SmoothBox.IndexCount];

        // Starting at vertex 10 shows that the indices are offset for a batch that already holds
        // vertices, while the arrays themselves are filled from 0.
        box.Write(margin, Color.White, vertices, indices, firstVertex: 10);

        // The axis turned by a quarter, the box's second direction.
        var across = new Vector2(-box.Axis.Y, box.Axis.X);
        foreach (var v in vertices)
        {
            var offset = new Vector2(v.X, v.Y) - box.Center;
            // The dot products turn a canvas offset into distances along and across the box, which
            // U and V must match.
            var inBox = new Vector2(Vector2.Dot(offset, box.Axis), Vector2.Dot(offset, across));
            Assert.True(Vector2.Distance(inBox, new Vector2(v.U, v.V)) < 1e-3f, $"{shape}: corner at {inBox} says {v.U},{v.V}");
            // For the soft shadow this is 40 + 1.5 + 6 = 47.5.
            Assert.Equal(box.Half.X + margin + box.Softness / 2f, MathF.Abs(v.U), 3);
            Assert.Equal(box.Half.Y + margin + box.Softness / 2f, MathF.Abs(v.V), 3);
            // The box sizes are passed on without the margin; only the quad grows.
            Assert.Equal((box.Half.X, box.Half.Y, box.Radius, box.Softness), (v.BoxHalfWidth, v.BoxHalfHeight, v.BoxRadius, v.BoxSoftness));
        }
        for (var i = 0; i < indices.Length; i += 3)
        {
            // Taking off the 10 turns a batch index back into a position in the local array.
            Vector2 Corner(int k) => new(vertices[indices[k] - 10].X, vertices[indices[k] - 10].Y);
            Assert.True(FeatheredTriangulator.IsFrontFacing(Corner(i), Corner(i + 1), Corner(i + 2)), $"{shape}: triangle {i / 3} faces away");
        }
    }

    [Fact]
    public void A_shaded_box_shows_its_two_colours_exactly_at_its_own_edges_past_which_the_quad_reaches()
    {
        var box = SmoothBox.Rect(new RectF(0f, 0f, 40f, 20f), 4f)!.Value;
        // Colours the shading carried past the box keeps within a byte; past that the corners clamp.
        var start = new Color(200, 40, 40, 255);
        var end = new Color(30, 140, 230, 255);
        var vertices = new BatchVertex[SmoothBox.VertexCount];

        box.Write(2f, start, end, vertices, new ushort[SmoothBox.IndexCount], firstVertex: 0);

        // Corners 0 and 1 lie past the start side, 2 and 3 past the end side; between them the colour runs straight.
        byte At(byte from, byte to, float v) => (byte)MathF.Round(from + (to - from) * (v + box.Half.Y) / (2f * box.Half.Y));
        var (first, last) = (vertices[0], vertices[3]);
        // Interpolates between the two outer corners to find the colour at the box's edge. Corner
        // colours are rounded to bytes, hence the tolerance of 1.
        float Edge(byte a, byte b, float towards) => a + (b - a) * (towards - first.V) / (last.V - first.V);
        Assert.Equal(start.R, Edge(first.R, last.R, -box.Half.Y), 1f);
        Assert.Equal(end.B, Edge(first.B, last.B, box.Half.Y), 1f);
        Assert.Equal(At(start.G, end.G, first.V), first.G);
    }
}
