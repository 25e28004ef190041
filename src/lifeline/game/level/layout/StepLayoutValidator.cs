/*
 * Walks a step layout from its settings through its points, obstacles and item lists to its stored
 * solution, and stops at the first broken rule with a LevelFileException. Validate is the only way
 * in: it hands positions to CheckPoint, obstacles to CheckObstacle and solution actions to
 * CheckAction, which all report through Fail. Nothing is returned or changed, so a normal return
 * means that every check passed. The field text handed down, such as obstacles[2], tells the
 * exception which entry broke the rule.
 */
using System.Numerics;

namespace Lifeline.Game.Level.Layout;

/// <summary>Checks a step layout for what would break or mislead play; throws on the first problem found.</summary>
public static class StepLayoutValidator
{
    /// <summary>
    /// Half extents around the origin: x may run from -5.6 to 5.6 and y from -10.5 to 10.5, edges
    /// included.
    /// </summary>
    private const float HalfWidth = 5.6f;
    private const float HalfHeight = 10.5f;

    public static void Validate(string file, StepLayout step)
    {
        var s = step.settings;
        if (s.spawPeople is < 0 or > 300) Fail(file, "settings.spawPeople", $"{s.spawPeople} is outside 0..300");
        // Waiting people count towards the goal but climbers do not: 10 spawned and 3 waiting
        // allow peopleToFinish up to 13.
        var reachable = s.spawPeople + step.waiting.Count;
        if (s.peopleToFinish < 1) Fail(file, "settings.peopleToFinish", "must be at least 1");
        if (s.peopleToFinish > reachable)
            Fail(file, "settings.peopleToFinish", $"{s.peopleToFinish} is more than the {reachable} people of the step");
        if (step.endZoneRadius <= 0.1f) Fail(file, "endZoneRadius", "must be above 0.1");

        CheckPoint(file, "startPost", step.startPost);
        CheckPoint(file, "hook", step.hook);
        CheckPoint(file, "endZone", step.endZone);
        CheckPoint(file, "peopleStart", step.peopleStart);
        CheckPoint(file, "rescuedAnchor", step.rescuedAnchor);
        CheckPoint(file, "blackholeOut", step.blackholeOut);
        CheckPoint(file, "blackholeIn", step.blackholeIn);

        for (var i = 0; i < step.obstacles.Count; i++) CheckObstacle(file, $"obstacles[{i}]", step.obstacles[i]);
        for (var i = 0; i < step.waiting.Count; i++) CheckPoint(file, $"waiting[{i}]", step.waiting[i].x, step.waiting[i].y);
        for (var i = 0; i < step.climbers.Count; i++) CheckPoint(file, $"climbers[{i}]", step.climbers[i].x, step.climbers[i].y);
        for (var i = 0; i < step.diamonds.Count; i++) CheckPoint(file, $"diamonds[{i}]", step.diamonds[i].x, step.diamonds[i].y);
        for (var i = 0; i < step.hazards.Count; i++)
        {
            if (string.IsNullOrWhiteSpace(step.hazards[i].kind)) Fail(file, $"hazards[{i}].kind", "is empty");
            CheckPoint(file, $"hazards[{i}]", step.hazards[i].x, step.hazards[i].y);
        }

        if (step.solution.Count == 0) Fail(file, "solution", "is empty: every step carries a solution");
        for (var i = 0; i < step.solution.Count; i++) CheckAction(file, $"solution[{i}]", step.solution[i]);
    }

    private static void CheckObstacle(string file, string field, ObstacleLayout o)
    {
        // Only the obstacle's position is held to the play area; its body may reach past the edge.
        CheckPoint(file, field, o.x, o.y);
        switch (o.shape)
        {
            case "box":
                if (o.width <= 0 || o.height <= 0) Fail(file, field, "a box needs a positive width and height");
                return;
            case "circle":
                if (o.radius <= 0) Fail(file, field, "a circle needs a positive radius");
                return;
            case "polygon":
                if (o.points.Count < 3) Fail(file, $"{field}.points", "a polygon needs at least 3 points");
                // Fail has already thrown for fewer than 3 points, so IsConvex gets a real polygon
                // here.
                if (!IsConvex(o.points)) Fail(file, $"{field}.points", "the polygon is not convex");
                return;
            default:
                Fail(file, $"{field}.shape", $"\"{o.shape}\" is not box, circle or polygon");
                return;
        }
    }

    private static void CheckAction(string file, string field, SolutionAction a)
    {
        switch (a.action)
        {
            case "press":
                CheckPoint(file, field, a.x, a.y);
                return;
            case "drag":
                if (a.points.Count == 0) Fail(file, $"{field}.points", "a drag needs at least one point");
                if (a.seconds <= 0) Fail(file, $"{field}.seconds", "a drag needs a positive duration");
                return;
            // Zero is refused and exactly 120 is accepted.
            case "hold" or "wait":
                if (a.seconds <= 0 || a.seconds > 120) Fail(file, $"{field}.seconds", $"{a.seconds} is outside 0..120");
                return;
            case "release":
                return;
            case "click":
                if (string.IsNullOrWhiteSpace(a.control)) Fail(file, $"{field}.control", "names no control");
                return;
            default:
                Fail(file, $"{field}.action", $"\"{a.action}\" is not press, drag, release, hold, wait or click");
                return;
        }
    }

    private static void CheckPoint(string file, string field, Point2 p) => CheckPoint(file, field, p.x, p.y);

    private static void CheckPoint(string file, string field, float x, float y)
    {
        // The finite test is needed for NaN, which compares false with everything and would slip
        // past both range tests.
        if (!float.IsFinite(x) || !float.IsFinite(y) || MathF.Abs(x) > HalfWidth || MathF.Abs(y) > HalfHeight)
            Fail(file, field, $"({x}, {y}) is outside the play area");
    }

    /// <summary>
    /// Takes the cross product of each pair of neighbouring edges and demands that all turns go the
    /// same way, so either winding passes. The square (0,0), (1,0), (1,1), (0,1) gives 1 at every
    /// corner; reversed, it gives -1. The modulo closes the loop through the first points.
    /// </summary>
    private static bool IsConvex(List<Point2> points)
    {
        var sign = 0;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i].ToVector();
            var b = points[(i + 1) % points.Count].ToVector();
            var c = points[(i + 2) % points.Count].ToVector();
            var cross = Cross(b - a, c - b);
            // A nearly straight corner, or a repeated point, has no usable sign and is left out of
            // the comparison.
            if (MathF.Abs(cross) < 1e-6f) continue;
            var s = Math.Sign(cross);
            if (sign != 0 && s != sign) return false;
            sign = s;
        }
        // Sign is still 0 when no corner turned, so points on one line are refused.
        return sign != 0;
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    /// <summary>
    /// Always throws, which is why callers can go on after it as if the check had passed.
    /// </summary>
    private static void Fail(string file, string field, string problem) => throw new LevelFileException(file, field, problem);
}
