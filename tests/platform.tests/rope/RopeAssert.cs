/*
 * Compares two rope point lists in order, allowing each point to be off by a small distance, and
 * prints both lists whole on failure.
 */
using System.Numerics;

namespace Lifeline.Platform.Tests.Rope;

internal static class RopeAssert
{
    public static void SamePoints(IReadOnlyList<Vector2> expected, IReadOnlyList<Vector2> actual, float tolerance = 1e-4f)
    {
        // Counts are compared first, which keeps the indexing below within both lists.
        Assert.True(expected.Count == actual.Count, $"expected {Describe(expected)} but the rope is {Describe(actual)}");
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.True(Vector2.Distance(expected[i], actual[i]) <= tolerance, $"expected {Describe(expected)} but the rope is {Describe(actual)}");
        }
    }

    private static string Describe(IReadOnlyList<Vector2> points) => string.Join(" ", points);
}
