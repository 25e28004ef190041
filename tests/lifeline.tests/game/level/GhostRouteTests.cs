/*
 * Checks how GhostRoute.From turns a list of solution actions into a drag path, a release point
 * and timed holds, and how GhostPath measures and walks such a path. Times are compared as whole
 * frames at 60 per second, because the route keeps them in seconds. The actions are built in
 * memory by Act, so no level file or engine is involved.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;

namespace Lifeline.Tests.Game.Level;

public sealed class GhostRouteTests
{
    /// <summary>
    /// Only a press takes its position from the first point and only a drag keeps the list; other
    /// actions get zeros and an empty list, so Act("click") needs no more arguments.
    /// </summary>
    private static SolutionAction Act(string action, float seconds = 0f, params Vector2[] points) => new()
    {
        action = action,
        seconds = seconds,
        x = points.Length > 0 && action == "press" ? points[0].X : 0f,
        y = points.Length > 0 && action == "press" ? points[0].Y : 0f,
        points = action == "drag" ? points.Select(p => new Point2 { x = p.X, y = p.Y }).ToList() : [],
    };

    private static readonly Vector2 Hook = new(1.3f, 4.6f);
    private static readonly Vector2 Corner = new(2f, 0f);
    private static readonly Vector2 Zone = new(0.6f, -4.2f);

    /// <summary>
    /// In the second row the extra 0.5 s wait adds 30 frames to the 57 of the first row, giving 87.
    /// That hold ends at 87 + 25 = 112, and the next one starts 61 frames later, at 173.
    /// </summary>
    public static TheoryData<string, SolutionAction[], bool, int[], int[]> Solutions() => new()
    {
        // 2 lead frames, 2 for the click, 1 for the press, 30 for the drag, 21 for the wait, 1 for the release; a hold
        // of 1.2 or 0.4 s lasts 73 or 25 frames, since those seconds are stored as floats a hair above the round figure
        {
            "hold at once after the release", [Act("click"), Act("press", 0, Hook), Act("drag", 0.5f, Zone), Act("wait", 0.35f), Act("release"), Act("hold", 1.2f)],
            false, [57], [73]
        },
        {
            "a wait, then two holds", [Act("click"), Act("press", 0, Hook), Act("drag", 0.5f, Corner, Zone), Act("wait", 0.35f), Act("release"), Act("wait", 0.5f),
                Act("hold", 0.4f), Act("wait", 1f), Act("hold", 1.2f)],
            true, [87, 173], [25, 73]
        },
    };

    [Theory]
    [MemberData(nameof(Solutions))]
    public void Holds_begin_on_the_frames_the_solution_player_spends_before_them(string name, SolutionAction[] solution, bool timed, int[] startFrames, int[] lengthFrames)
    {
        var route = GhostRoute.From(solution)!;
        // The row's name is the failure message, telling which solution broke.
        Assert.True(timed == route.IsTimed, name);
        Assert.Equal(startFrames, route.Holds.Select(h => (int)Math.Round(h.StartSeconds * 60)).ToArray());
        Assert.Equal(lengthFrames, route.Holds.Select(h => (int)Math.Round(h.Seconds * 60)).ToArray());
        // The drag starts after 2 lead frames, 2 for the click and 1 for the press. Both rows
        // share these opening moves, so the number is fixed here rather than passed in.
        Assert.Equal(5, (int)Math.Round(route.DragStartSeconds * 60));
        Assert.Equal(30, (int)Math.Round(route.DragSeconds * 60));
        Assert.Equal(Hook, route.Points[0]);
        Assert.Equal(Zone, route.Release);
    }

    [Fact]
    public void The_first_leg_ends_at_the_first_corner_or_halfway_along_a_straight_route()
    {
        var straight = GhostRoute.From([Act("press", 0, Hook), Act("drag", 0.5f, Zone)])!;
        var bent = GhostRoute.From([Act("press", 0, Hook), Act("drag", 0.5f, Corner, Zone)])!;
        // With no corner the leg stops at the midpoint, here (0.95, 0.2) between (1.3, 4.6) and
        // (0.6, -4.2). With a corner it stops there, however far along the route that is.
        Assert.Equal([Hook, Vector2.Lerp(Hook, Zone, 0.5f)], straight.FirstLeg);
        Assert.Equal([Hook, Corner], bent.FirstLeg);
    }

    /// <summary>
    /// From answers null rather than an empty route, so callers have to check before using the
    /// result.
    /// </summary>
    [Fact]
    public void A_solution_without_a_drag_has_no_ghost() =>
        Assert.Null(GhostRoute.From([Act("click"), Act("hold", 1f)]));

    /// <summary>
    /// The route runs 3 units right, then 2 up. A distance of 4 uses up the first leg and leaves 1
    /// for the second, giving (3, 1); -1 stays at the start and 9 at the end.
    /// </summary>
    public static TheoryData<float, Vector2> Walks() => new()
    {
        { -1f, new Vector2(0f, 0f) },
        { 0f, new Vector2(0f, 0f) },
        { 2f, new Vector2(2f, 0f) },
        { 3f, new Vector2(3f, 0f) },
        { 4f, new Vector2(3f, 1f) },
        { 5f, new Vector2(3f, 2f) },
        { 9f, new Vector2(3f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Walks))]
    public void Walking_the_route_turns_its_corners_and_holds_at_its_ends(float distance, Vector2 expected)
    {
        Vector2[] route = [new(0f, 0f), new(3f, 0f), new(3f, 2f)];
        Assert.Equal(5f, GhostPath.Length(route));
        Assert.Equal(expected, GhostPath.At(route, distance));
    }
}
