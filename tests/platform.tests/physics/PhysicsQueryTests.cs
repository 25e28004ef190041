/*
 * Checks ray casts and point queries against box colliders. Scene() lays out three boxes on the x
 * axis, each on its own layer, and two data tables run rays and points through it. The remaining
 * tests move, relayer or scale objects and expect the queries to follow. A new scene is built for
 * each case and disposed by the test, so changes do not carry over.
 */
using System.Numerics;
using Lifeline.Platform.Physics;

namespace Lifeline.Platform.Tests.Physics;

public class PhysicsQueryTests
{
    // A solid 1×1 box at x = 5 on layer 0, a trigger 1×1 box at x = 10 on layer 8, a box at x = -5 on layer 2.
    private static PhysicsScene Scene()
    {
        // The boxes are 1 wide, so their sides lie half a unit from the centre: a ray from the
        // origin meets them at distance 4.5, 9.5 and, to the left, 4.5.
        var scene = new PhysicsScene();
        scene.Box("solid", new Vector2(5f, 0f), Vector2.One);
        scene.Box("laser-target", new Vector2(10f, 0f), Vector2.One, trigger: true, layer: 8);
        scene.Box("ignored", new Vector2(-5f, 0f), Vector2.One, layer: SceneObject.IgnoreRaycastLayer);
        return scene;
    }

    /// <summary>
    /// A mask has one bit per layer, so 1 &lt;&lt; 8 selects layer 8 alone and 0 selects none. A
    /// null collider means a miss, and the 0 after it is then not checked.
    /// </summary>
    public static TheoryData<string, float, float, float, int, string?, float> Rays => new()
    {
        // name, origin x, direction x, distance, mask, expected collider, expected distance
        { "hits the first collider", 0f, 1f, float.PositiveInfinity, PhysicsSystem.DefaultRaycastLayers, "solid", 4.5f },
        { "stops short of it", 0f, 1f, 4f, PhysicsSystem.DefaultRaycastLayers, null, 0f },
        { "reaches it exactly", 0f, 1f, 4.6f, PhysicsSystem.DefaultRaycastLayers, "solid", 4.5f },
        { "mask skips layer 0 to the trigger", 0f, 1f, 100f, 1 << 8, "laser-target", 9.5f },
        { "mask of nothing hits nothing", 0f, 1f, 100f, 0, null, 0f },
        { "direction length does not matter", 0f, 7f, 100f, PhysicsSystem.AllLayers, "solid", 4.5f },
        { "default layers ignore layer 2", 0f, -1f, 100f, PhysicsSystem.DefaultRaycastLayers, null, 0f },
        { "an explicit layer 2 mask hits it", 0f, -1f, 100f, 1 << SceneObject.IgnoreRaycastLayer, "ignored", 4.5f },
        { "starting inside hits at distance 0", 5.2f, 1f, 100f, PhysicsSystem.DefaultRaycastLayers, "solid", 0f },
        { "starting inside a trigger hits it at 0", 10f, -1f, 100f, 1 << 8, "laser-target", 0f },
        { "starting inside an unmasked collider looks past it", 5f, 1f, 100f, 1 << 8, "laser-target", 4.5f },
    };

    [Theory]
    [MemberData(nameof(Rays))]
    public void Raycast_reports_the_first_collider_along_the_ray(string name, float originX, float directionX, float distance,
        int mask, string? expected, float expectedDistance)
    {
        using var scene = Scene();

        var hit = scene.Physics.Raycast(new Vector2(originX, 0f), new Vector2(directionX, 0f), distance, mask);

        // The hit itself converts to a bool; the row's name is the message shown on failure.
        Assert.True(expected is null ? !hit : hit, name);
        Assert.Equal(expected, hit.Collider?.Name);
        // A miss has no meaningful distance or point to compare.
        if (expected is null) return;
        Assert.Equal(expectedDistance, hit.Distance, 3);
        // Sign removes the direction's length, so a direction of 7 still expects x = 0 + 4.5. With
        // direction -1 the same distance gives x -4.5.
        Assert.Equal(originX + MathF.Sign(directionX) * expectedDistance, hit.Point.X, 3);
    }

    [Fact]
    public void Raycast_reports_the_surface_normal_fraction_and_centroid()
    {
        using var scene = Scene();

        // The range is 9 and the left side of the solid is 4.5 away, so the fraction is one half
        // and the normal points back to -x.
        var hit = scene.Physics.Raycast(new Vector2(0f, 0.2f), Vector2.UnitX, 9f);

        Assert.Equal(new Vector2(-1f, 0f), hit.Normal);
        Assert.Equal(4.5f / 9f, hit.Fraction, 3);
        // A ray has no width, so its centre at impact is the hit point itself.
        Assert.Equal(hit.Point, hit.Centroid);
        Assert.Equal(0.2f, hit.Point.Y, 4);
    }

    [Fact]
    public void Ray_from_inside_has_its_normal_facing_back_along_the_ray()
    {
        using var scene = Scene();

        // Starts at the centre of the solid, where no surface is crossed: distance 0, the origin
        // as hit point, and the direction (0, 2) reversed and normalized to (0, -1).
        var hit = scene.Physics.Raycast(new Vector2(5f, 0f), new Vector2(0f, 2f));

        Assert.Equal(0f, hit.Distance);
        Assert.Equal(new Vector2(5f, 0f), hit.Point);
        Assert.Equal(new Vector2(0f, -1f), hit.Normal);
    }

    [Fact]
    public void RaycastAll_lists_every_collider_nearest_first()
    {
        using var scene = Scene();
        var hits = new List<RaycastHit2D>();

        // From x -10 the near sides at -5.5, 4.5 and 9.5 are 4.5, 14.5 and 19.5 away, all within
        // 30. The returned count must match the list.
        var count = scene.Physics.RaycastAll(new Vector2(-10f, 0f), Vector2.UnitX, 30f, PhysicsSystem.AllLayers, hits);

        Assert.Equal(3, count);
        Assert.Equal(new[] { "ignored", "solid", "laser-target" }, hits.Select(h => h.Collider!.Name));
        Assert.Equal(new[] { 4.5f, 14.5f, 19.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
    }

    /// <summary>
    /// The solid spans x 4.5 to 5.5, so 5.49 is inside and 5.6 outside. Mask 1 is layer 0 alone and
    /// misses the trigger on layer 8; the default layers include that trigger but leave out layer
    /// 2.
    /// </summary>
    public static TheoryData<float, float, int, string?> Points => new()
    {
        { 5f, 0f, PhysicsSystem.DefaultRaycastLayers, "solid" },
        { 5.49f, 0.49f, PhysicsSystem.DefaultRaycastLayers, "solid" },
        { 5.6f, 0f, PhysicsSystem.DefaultRaycastLayers, null },
        { 10f, 0f, PhysicsSystem.DefaultRaycastLayers, "laser-target" },
        { 10f, 0f, 1, null },
        { -5f, 0f, PhysicsSystem.DefaultRaycastLayers, null },
        { -5f, 0f, PhysicsSystem.AllLayers, "ignored" },
    };

    [Theory]
    [MemberData(nameof(Points))]
    public void OverlapPoint_answers_the_collider_under_the_point(float x, float y, int mask, string? expected)
    {
        using var scene = Scene();

        Assert.Equal(expected, scene.Physics.OverlapPoint(new Vector2(x, y), mask)?.Name);
    }

    [Fact]
    public void Object_moved_onto_layer_2_stops_being_hit_by_default_casts()
    {
        using var scene = Scene();
        // Stands between the origin and the solid, so it is the first hit until its layer changes.
        var rope = scene.Box("rope", new Vector2(2f, 0f), Vector2.One);
        Assert.Equal("rope", scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX).Collider?.Name);

        // No step runs before the next cast, so the new layer has to count at once.
        rope.Layer = SceneObject.IgnoreRaycastLayer;

        Assert.Equal("solid", scene.Physics.Raycast(Vector2.Zero, Vector2.UnitX).Collider?.Name);
    }

    [Fact]
    public void Static_collider_follows_its_moved_transform()
    {
        using var scene = new PhysicsScene();
        // Has no body, so its collider is static, and it starts 3 units away from the person.
        var enemy = scene.Box("enemy", new Vector2(0f, 0f), Vector2.One, trigger: true);
        var person = scene.Box("person", new Vector2(3f, 0f), new Vector2(0.5f, 0.5f), trigger: true, body: RigidBodyType2D.Dynamic);
        PhysicsScene.Drift(person, Vector2.Zero);
        var log = PhysicsScene.Listen(person);
        scene.Steps(2);
        Assert.Empty(log.Entries);

        // Puts the enemy right over the person. The steps must then report one enter, and the old
        // place must be empty.
        enemy.Transform.Position = new Vector3(3f, 0f, 0f);
        scene.Steps(2);

        Assert.Equal(new[] { "trigger-enter:enemy" }, log.Entries);
        Assert.Null(scene.Physics.OverlapPoint(Vector2.Zero));
        // x 3.4 is inside the enemy, which reaches 3.5, but outside the person, which ends at
        // 3.25, so the answer is unambiguous.
        Assert.Equal("enemy", scene.Physics.OverlapPoint(new Vector2(3.4f, 0f))?.Name);
    }

    [Fact]
    public void Collider_size_follows_the_world_scale_and_rotation()
    {
        using var scene = new PhysicsScene();
        var parent = scene.Engine.CreateObject("parent");
        parent.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        parent.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var child = scene.Engine.CreateObject("child", parent);
        child.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(2f, 1f));

        // Width 2 × scale 2 = 4 along the parent's x axis, turned to lie along world y.
        Assert.NotNull(scene.Physics.OverlapPoint(new Vector2(0f, 1.9f)));
        // Once turned, the box reaches only 0.5 along world x. If the rotation were ignored, this
        // point would be inside and the one above outside.
        Assert.Null(scene.Physics.OverlapPoint(new Vector2(1.9f, 0f)));
    }
}
