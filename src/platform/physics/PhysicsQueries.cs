/*
 * Finds colliders by point or along a ray, walking Aether's broad phase and filtering what it
 * reports. A query puts its inputs in fields and passes a stored delegate to the world, whose
 * callback leaves the answer in fields or in the caller's list before the call returns. Ray
 * queries probe the origin first, so a collider around it counts as a hit at distance 0. Because
 * the fields are shared, one query must finish before another starts on the same instance.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Platform.Physics;

/// <summary>
/// Ray casts and point tests against the colliders in the world, filtered by layer mask; triggers are hit too. The
/// Aether callbacks are made once and read their inputs from fields, so a query allocates nothing.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>How far a ray of unlimited length actually reaches, in world units.</summary>
    public const float UnboundedRayLength = 100_000f;

    /// <summary>
    /// Only picks candidates from the broad phase; TestPoint then decides on the exact point, so
    /// this margin does not widen a hit.
    /// </summary>
    private const float PointProbeHalfSize = 1e-4f;

    private readonly World _world;
    private readonly RayCastReportFixtureDelegate _reportClosest;
    private readonly RayCastReportFixtureDelegate _reportEvery;
    private readonly QueryReportFixtureDelegate _reportFirstUnderPoint;
    private readonly QueryReportFixtureDelegate _reportEveryUnderPoint;

    private int _mask;
    private AetherVector2 _point;
    private Collider2D? _found;
    private AetherVector2 _foundPoint;
    private AetherVector2 _foundNormal;
    private float _foundFraction;
    /// <summary>
    /// Length of the ray being cast, after capping; callbacks multiply Aether's fraction by it to
    /// get world units.
    /// </summary>
    private float _reach;
    private List<RaycastHit2D>? _results;

    public PhysicsQueries(World world)
    {
        _world = world;
        _reportClosest = ReportClosest;
        _reportEvery = ReportEvery;
        _reportFirstUnderPoint = ReportFirstUnderPoint;
        _reportEveryUnderPoint = ReportEveryUnderPoint;
    }

    /// <summary>
    /// Stops at the first accepted fixture, so with overlapping colliders the broad phase's order
    /// decides which is returned.
    /// </summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask)
    {
        _mask = layerMask;
        _point = point.ToAether();
        _found = null;
        var box = ProbeAround(_point);
        _world.QueryAABB(_reportFirstUnderPoint, ref box);
        // Cleared after copying so the field does not keep a collider alive between queries.
        var found = _found;
        _found = null;
        return found;
    }

    /// <summary>
    /// The origin probe runs before direction and distance are checked, so a zero direction or
    /// distance can still return a collider around the origin.
    /// </summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        var length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        if (OverlapPoint(origin, layerMask) is { } inside)
            return new RaycastHit2D(inside, origin, -unit, 0f, 0f, origin);
        // Written as a negation so that NaN is rejected along with zero and negative distances.
        if (length <= 0f || !(distance > 0f)) return default;

        // The cap keeps the end point finite: infinity times a zero component of the direction
        // would be NaN. With a reach of 8, a fraction of 0.25 becomes distance 2.
        _reach = MathF.Min(distance, UnboundedRayLength);
        _mask = layerMask;
        _found = null;
        _world.RayCast(_reportClosest, origin.ToAether(), (origin + unit * _reach).ToAether());
        var hit = _found;
        _found = null;
        if (hit is null) return default;
        var point = _foundPoint.ToNumerics();
        return new RaycastHit2D(hit, point, _foundNormal.ToNumerics(), _foundFraction * _reach, _foundFraction, point);
    }

    /// <summary>Every collider along the ray, nearest first, one hit each; colliders holding the origin come first at distance 0.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        results.Clear();
        var length = direction.Length();
        var unit = length > 0f ? direction / length : Vector2.Zero;
        _mask = layerMask;
        _results = results;
        _point = origin.ToAether();
        var box = ProbeAround(_point);
        // Must precede the ray cast: entries added here at distance 0 cannot be replaced by a
        // later hit on the same collider.
        _world.QueryAABB(_reportEveryUnderPoint, ref box);
        if (length > 0f && distance > 0f)
        {
            _reach = MathF.Min(distance, UnboundedRayLength);
            _world.RayCast(_reportEvery, origin.ToAether(), (origin + unit * _reach).ToAether());
        }
        // The point callback does not know the ray's direction and leaves the normal zero, so it
        // is filled in here.
        for (var i = 0; i < results.Count; i++)
            if (results[i].Distance == 0f) results[i] = results[i] with { Normal = -unit };
        _results = null;
        // List.Sort is unstable, so hits at equal distance come in no promised order.
        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>
    /// A collider on layer 3 passes when the mask has bit 8 set. On false the out value may be
    /// null, so callers use it only after true.
    /// </summary>
    private bool Accepts(Fixture fixture, out Collider2D collider)
    {
        collider = (fixture.Tag as Collider2D)!;
        return collider is not null && (_mask & (1 << collider.SceneObject.Layer)) != 0;
    }

    /// <summary>
    /// Returning -1 makes Aether skip the fixture and leave the ray's length as it was.
    /// </summary>
    private float ReportClosest(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider)) return -1f;
        _found = collider;
        _foundPoint = point;
        _foundNormal = normal;
        _foundFraction = fraction;
        // Returning the fraction clips the ray there, so later reports can only be closer.
        return fraction;
    }

    /// <summary>
    /// Returning 1 keeps the ray at full length, so colliders behind this one are still reported.
    /// </summary>
    private float ReportEvery(Fixture fixture, AetherVector2 point, AetherVector2 normal, float fraction)
    {
        if (!Accepts(fixture, out var collider)) return -1f;
        var results = _results!;
        var p = point.ToNumerics();
        var hit = new RaycastHit2D(collider, p, normal.ToNumerics(), fraction * _reach, fraction, p);
        for (var i = 0; i < results.Count; i++)
        {
            // One collider may own several fixtures, such as the convex pieces of a polygon.
            // Pieces hit at 4 and then 2.5 leave one entry at 2.5.
            if (!ReferenceEquals(results[i].Collider, collider)) continue;
            if (hit.Distance < results[i].Distance) results[i] = hit;
            return 1f;
        }
        results.Add(hit);
        return 1f;
    }

    /// <summary>
    /// True asks Aether for the next candidate; false ends the query.
    /// </summary>
    private bool ReportFirstUnderPoint(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider) || !fixture.TestPoint(ref _point)) return true;
        _found = collider;
        return false;
    }

    private bool ReportEveryUnderPoint(Fixture fixture)
    {
        if (!Accepts(fixture, out var collider) || !fixture.TestPoint(ref _point)) return true;
        var results = _results!;
        foreach (var existing in results)
            if (ReferenceEquals(existing.Collider, collider)) return true;
        var p = _point.ToNumerics();
        results.Add(new RaycastHit2D(collider, p, default, 0f, 0f, p));
        return true;
    }

    private static AABB ProbeAround(AetherVector2 point) =>
        new(new AetherVector2(point.X - PointProbeHalfSize, point.Y - PointProbeHalfSize),
            new AetherVector2(point.X + PointProbeHalfSize, point.Y + PointProbeHalfSize));
}
