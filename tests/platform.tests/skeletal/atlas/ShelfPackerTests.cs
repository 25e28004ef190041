/*
 * Packs lists of rectangle sizes into a page and checks the result by geometry instead of fixed
 * coordinates, so the packing strategy may change freely. WidthFor picks the page width, Pack
 * returns the places and the height, and both are then tested for bounds and overlap.
 */
using Lifeline.Platform.Skeletal.Atlas;

namespace Lifeline.Platform.Tests.Skeletal.Atlas;

public class ShelfPackerTests
{
    public static TheoryData<string, (int, int)[]> Sizes => new()
    {
        { "one", [(10, 10)] },
        { "mixed", [(30, 12), (5, 40), (64, 64), (1, 1), (17, 9), (33, 33), (8, 60)] },
        { "many equal", Enumerable.Repeat((12, 20), 50).ToArray() },
        { "one as wide as the page", [(64, 3), (10, 10)] },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Rectangles_fit_the_page_without_overlapping(string name, (int, int)[] sizes)
    {
        var width = ShelfPacker.WidthFor(sizes);
        var places = ShelfPacker.Pack(sizes, width, out var height);

        // Pairs place i with size i, so Pack must return places in input order even if it sorts
        // internally.
        var rects = sizes.Select((s, i) => (places[i].X, places[i].Y, Width: s.Item1, Height: s.Item2)).ToArray();
        Assert.All(rects, r => Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= width && r.Y + r.Height <= height, $"{name}: {r} leaves the {width}x{height} page"));
        for (var i = 0; i < rects.Length; i++)
            for (var j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // Two rectangles are apart if they are separated on at least one axis. The <= lets
                // edges touch: one ending at x = 10 may sit beside one starting there.
                var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
                Assert.True(apart, $"{name}: {a} overlaps {b}");
            }
    }

    [Fact]
    public void A_rectangle_wider_than_the_page_is_refused() =>
        Assert.Throws<ArgumentException>(() => ShelfPacker.Pack([(65, 1)], 64, out _));
}
