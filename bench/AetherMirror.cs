using Vector2 = System.Numerics.Vector2;
using Lifeline.Platform.Physics;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Lifeline.Bench;

/// <summary>
/// The bodies of a running step copied into a world of their own and stepped by Aether alone: the floor a real
/// step's engine frame is compared against. Each collider becomes one body of the same shape, layer filter and
/// kind; before every step the moving ones are steered by velocity to where the engine put them, as the bare
/// busy-trigger layout is, and colliders that came or went since the last step are added or removed.
/// </summary>
public sealed class AetherMirror
{
    private const float Density = 1f;

    private readonly World _world = new(new AetherVector2(0f, -9.81f));
    private readonly PhysicsSystem _physics;
    private readonly Dictionary<Collider2D, Body> _bodies = new();
    private readonly HashSet<Collider2D> _present = new();
    private readonly List<Collider2D> _gone = new();

    public AetherMirror(PhysicsSystem physics)
    {
        _physics = physics;
        // The engine's own rule: sensors meet everything, solid shapes only when one of them is dynamic.
        _world.ContactManager.ContactFilter = static (a, b) =>
            a.IsSensor || b.IsSensor || a.Body.BodyType == BodyType.Dynamic || b.Body.BodyType == BodyType.Dynamic;
    }

    /// <summary>The most bodies the mirror held at once.</summary>
    public int PeakBodies { get; private set; }
    public int ContactCount => _world.ContactCount;

    /// <summary>Matches the mirror to <paramref name="colliders"/> as they stand, to be reached after <paramref name="steps"/> steps of <paramref name="stepSeconds"/>.</summary>
    public void Follow(List<Collider2D> colliders, int steps, float stepSeconds)
    {
        _present.Clear();
        foreach (var collider in colliders)
        {
            if (!collider.IsActiveAndEnabled) continue;
            _present.Add(collider);
            var (position, angle) = PoseOf(collider);
            if (!_bodies.TryGetValue(collider, out var body))
            {
                _bodies[collider] = Create(collider, position, angle);
                continue;
            }
            Steer(body, position, angle, steps * stepSeconds);
        }
        _gone.Clear();
        foreach (var collider in _bodies.Keys)
            if (!_present.Contains(collider)) _gone.Add(collider);
        foreach (var collider in _gone)
        {
            _world.Remove(_bodies[collider]);
            _bodies.Remove(collider);
        }
        PeakBodies = Math.Max(PeakBodies, _bodies.Count);
    }

    public void Step(float seconds) => _world.Step(seconds);

    private static void Steer(Body body, AetherVector2 position, float angle, float seconds)
    {
        if (body.BodyType == BodyType.Static)
        {
            if ((body.Position - position).LengthSquared() > 1e-8f || MathF.Abs(body.Rotation - angle) > 1e-5f)
                body.SetTransform(position, angle);
            return;
        }
        if (seconds <= 0f) return;
        body.LinearVelocity = (position - body.Position) / seconds;
        body.AngularVelocity = (angle - body.Rotation) / seconds;
    }

    private Body Create(Collider2D collider, AetherVector2 position, float angle)
    {
        var type = collider.AttachedRigidBody?.BodyType switch
        {
            RigidBodyType2D.Dynamic => BodyType.Dynamic,
            RigidBodyType2D.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };
        var body = _world.CreateBody(position, angle, type);
        body.IgnoreGravity = true;
        body.SleepingAllowed = false;
        var scale = new Vector2(collider.Transform.LossyScale.X, collider.Transform.LossyScale.Y);
        var offset = Aether(collider.Offset * scale);
        switch (collider)
        {
            case BoxCollider2D box:
                var size = Vector2.Abs(box.Size * scale);
                body.CreateRectangle(Math.Max(size.X, 1e-3f), Math.Max(size.Y, 1e-3f), Density, offset);
                break;
            case CircleCollider2D circle:
                body.CreateCircle(Math.Max(circle.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 1e-3f), Density, offset);
                break;
            case PolygonCollider2D polygon:
                AddPolygon(body, polygon.Points, scale, offset);
                break;
        }
        var category = (Category)unchecked((int)(1u << collider.SceneObject.Layer));
        var collidesWith = CollidesWith(collider.SceneObject.Layer);
        foreach (var fixture in body.FixtureList)
        {
            fixture.IsSensor = collider.IsTrigger;
            fixture.CollisionCategories = category;
            fixture.CollidesWith = collidesWith;
        }
        return body;
    }

    private static void AddPolygon(Body body, Vector2[] points, Vector2 scale, AetherVector2 offset)
    {
        var outline = new Vertices(points.Length);
        foreach (var point in points) outline.Add(Aether(point * scale) + offset);
        if (MathF.Abs(outline.GetSignedArea()) < 1e-8f) return;
        outline.ForceCounterClockWise();
        if (outline.Count <= Settings.MaxPolygonVertices && outline.IsConvex())
        {
            body.CreatePolygon(outline, Density);
            return;
        }
        foreach (var piece in Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit))
            body.CreatePolygon(piece, Density);
    }

    private Category CollidesWith(int layer)
    {
        var mask = 0u;
        for (var other = 0; other < 32; other++)
            if (!_physics.GetIgnoreLayerCollision(layer, other)) mask |= 1u << other;
        return (Category)unchecked((int)mask);
    }

    private static AetherVector2 Aether(Vector2 v) => new(v.X, v.Y);

    private static (AetherVector2 Position, float AngleRadians) PoseOf(Collider2D collider)
    {
        var world = collider.Transform.WorldMatrix;
        return (new AetherVector2(world.M41, world.M42), MathF.Atan2(world.M12, world.M11));
    }
}
