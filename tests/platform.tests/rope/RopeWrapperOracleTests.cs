using System.Numerics;
using Lifeline.Platform.Rope;

namespace Lifeline.Platform.Tests.Rope;

public class RopeWrapperOracleTests
{
    private const float HookRadius = 0.05f;
    private const int Steps = 4000;

    // The player lets go and grabs the hook again now and then; without that a random walk winds
    // the rope round the field hundreds of times, which no level asks of it.
    private const int StepsPerDrag = 400;

    [Theory]
    [InlineData(1, 25)]
    [InlineData(2, 40)]
    [InlineData(3, 60)]
    [InlineData(4, 40)]
    public void Wrapper_FastRandomDragsThroughDenseFields_NeverCutsAnObstacleAndNeverHangsSlack(int seed, int obstacleCount)
    {
        var anchor = new Vector2(-ObstacleFields.HalfWidth, 0f);
        var obstacles = ObstacleFields.Dense(seed, obstacleCount, anchor, clearance: 0.3f);
        var random = new Random(seed * 7919);
        var rope = new RopeWrapper(obstacles, anchor, anchor + new Vector2(0.1f, 0f));

        for (var step = 0; step < Steps; step++)
        {
            if (step % StepsPerDrag == 0) rope.Reset(anchor, anchor + new Vector2(0.1f, 0f));
            var desired = NextDesired(random, rope.End);
            rope.MoveEnd(EndConstraint.Resolve(rope.End, desired, HookRadius, obstacles));

            var fault = RopeOracle.FindCut(rope, obstacles) ?? RopeOracle.FindSlackBend(rope, obstacles);
            Assert.True(fault is null, $"seed {seed}, step {step}: {fault}");
        }
    }

    // Mostly long throws across the field, sometimes a short wiggle, so both fast sweeps and
    // back-and-forth unwrapping get exercised.
    private static Vector2 NextDesired(Random random, Vector2 end)
    {
        var reach = random.Next(3) == 0 ? 0.3f : 4f;
        var desired = end + ObstacleFields.RandomPoint(random, reach);
        var limit = new Vector2(ObstacleFields.HalfWidth + 1f);
        return Vector2.Clamp(desired, -limit, limit);
    }
}
