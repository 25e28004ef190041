/*
 * Covers when guns and cannons fire, which way their shots fly and what ends them. Timing and
 * direction tests use PlaceGun, a bare Gun with a minimal bullet, while the others build a whole
 * hazard from a HazardLayout. Shots are pooled, so one object can be several shots in turn; tests
 * that follow a shot keep both the object and its Generation and pass them to Ended. The clock is
 * driven by the frame helpers of HazardScene.
 */
using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Tests.Game.Hazards;

public sealed class GunTests : HazardScene
{
    private static readonly Template PlainBullet = new("Bullet", root => root.AddComponent<Bullet>());

    /// <summary>
    /// Sets neither interval nor bullet speed, so tests built on it measure Gun's defaults. The
    /// spawn point is a child without an offset and turns with the gun.
    /// </summary>
    private Gun PlaceGun(float turnDegrees = 0f, Gun.Direct direction = Gun.Direct.Up)
    {
        var gunObject = Engine.CreateObject("gun");
        gunObject.Transform.EulerAngles = new Vector3(0f, 0f, turnDegrees);
        var spawn = Engine.CreateObject("spawn", gunObject);
        return gunObject.AddComponent<Gun>(g =>
        {
            g.bullet = PlainBullet;
            g.spawnpoint = spawn.Transform;
            g.direction_selector = direction;
        });
    }

    /// <summary>
    /// Counts the bullets now under the gun, which equals the shots fired only while none of them
    /// has ended.
    /// </summary>
    private int Shots(Gun gun) => gun.SceneObject.GetComponentsInChildren<Bullet>().Count;

    [Theory]
    [InlineData(1.95, 0)]
    [InlineData(2.05, 1)]
    [InlineData(3.95, 1)]
    [InlineData(4.05, 2)]
    [InlineData(5.95, 2)]
    [InlineData(6.05, 3)]
    public void A_gun_with_the_default_interval_fires_at_two_four_and_six_seconds(double at, int shots)
    {
        var gun = PlaceGun();
        // Each pair of times lies 0.05 s, or three frames, on either side of an expected shot.
        RunUntil(at);
        Assert.Equal(shots, Shots(gun));
    }

    [Fact]
    public void A_long_frame_fires_one_shot_and_the_next_comes_a_full_interval_later()
    {
        var gun = PlaceGun();
        RunFrames(1);
        // Raised above the coming 2.5 s tick so that the frame limit does not shorten it.
        Engine.Time.MaximumDeltaTime = 3f;
        Engine.Tick(2.5, default);
        Assert.Equal(1, Shots(gun));
        var afterLongFrame = Engine.Time.Time;
        // The half second left over from the long frame is not credited: the next shot comes 2 s
        // after it, not 1.5 s.
        RunUntil(afterLongFrame + 1.95);
        Assert.Equal(1, Shots(gun));
        RunUntil(afterLongFrame + 2.05);
        Assert.Equal(2, Shots(gun));
    }

    [Theory]
    [InlineData(Gun.Direct.Up, 0f, 1f)]
    [InlineData(Gun.Direct.Down, 0f, -1f)]
    [InlineData(Gun.Direct.Left, -1f, 0f)]
    [InlineData(Gun.Direct.Right, 1f, 0f)]
    public void A_bullet_of_a_gun_turned_a_quarter_still_flies_along_the_world_axis_of_its_direction(Gun.Direct direction, float dx, float dy)
    {
        var gun = PlaceGun(turnDegrees: 90f, direction);
        RunUntil(2.05);
        var bullet = gun.SceneObject.GetComponentInChildren<Bullet>()!;
        RunFrames(1);
        var start = bullet.Transform.Position;
        // Thirty frames are half a second, so at the default speed of 10 the bullet covers 5
        // units; for Left the expected move is (-5, 0).
        RunFrames(30);
        var moved = bullet.Transform.Position - start;
        Assert.Equal(10f * 0.5f * dx, moved.X, 0.05f);
        Assert.Equal(10f * 0.5f * dy, moved.Y, 0.05f);
    }

    [Fact]
    public void A_cannon_kicks_its_unparented_ball_along_its_own_up_axis()
    {
        // A turn of -90 degrees takes the up axis (0, 1) to (1, 0), so the whole speed of 6 should
        // appear as X.
        var cannon = BuildHazard(new HazardLayout { kind = "cannon", x = 0f, y = 0f, rotation = -90f, interval = 1f, bulletSpeed = 6f });
        // Gravity would add downward speed between the shot and the check, and Y is expected to
        // stay at zero.
        Engine.Require<PhysicsSystem>().Gravity = Vector2.Zero;
        RunUntil(1.1);
        // Balls waiting in the cannon's pool are roots too, but inactive.
        var ball = Engine.Roots.Single(r => r.Name == "Cannonball" && r.ActiveSelf);
        Assert.Null(ball.Parent);
        var velocity = ball.GetComponent<RigidBody2D>()!.Velocity;
        Assert.Equal(6f, velocity.X, 0.05f);
        Assert.Equal(0f, velocity.Y, 0.05f);
    }

    [Theory]
    [InlineData(GameLayers.Hazards, true)]
    [InlineData(GameLayers.Hook, true)]
    [InlineData(GameLayers.Obstacles, false)]
    [InlineData(GameLayers.People, false)]
    public void A_shot_ends_on_layers_eight_and_thirteen_only(int layer, bool destroyed)
    {
        // The 10 s life rules out ageing as the cause of an end. Fired at 0.5 s with speed 4, the
        // shot would be 2 units out at 1.0 s, well beyond the block's near face at 1.45.
        var gun = BuildHazard(new HazardLayout { kind = "gun", x = 0f, y = 0f, direction = "right", interval = 0.5f, bulletSpeed = 4f, bulletLife = 10f });
        Block("in the way", new Vector2(1.6f, 0f), new Vector2(0.3f, 1f), layer);
        RunUntil(0.55);
        var shot = gun.GetComponentInChildren<Bullet>()!.SceneObject;
        var use = shot.Generation;
        RunUntil(1.0);
        Assert.Equal(destroyed, Ended(shot, use));
    }

    [Fact]
    public void A_shot_lives_its_lifetime_of_real_seconds()
    {
        var gun = BuildHazard(new HazardLayout { kind = "gun", x = 0f, y = 0f, direction = "up", interval = 0.5f, bulletLife = 1f });
        RunUntil(0.55);
        var shot = gun.GetComponentInChildren<Bullet>()!.SceneObject;
        var use = shot.Generation;
        // The shot leaves at about 0.5 s and lives 1 s, so the two checks stand around its end.
        // Later shots are in the air by then, which is why this one is followed by object and use.
        RunUntil(1.5);
        Assert.False(Ended(shot, use));
        RunUntil(1.65);
        Assert.True(Ended(shot, use));
    }

    [Fact]
    public void A_shot_made_again_from_a_spent_one_flies_and_ends_as_the_first_did()
    {
        // A life of 0.3 s within an interval of 0.5 s means the first shot is spent by about 0.8
        // s, in time to be used again for the shot at 1.0 s.
        var gun = BuildHazard(new HazardLayout { kind = "gun", x = 0f, y = 0f, direction = "up", interval = 0.5f, bulletSpeed = 2f, bulletLife = 0.3f });
        RunUntil(0.55);
        var shot = gun.GetComponentInChildren<Bullet>()!.SceneObject;
        // Taken 0.05 s after the shot, as is the later reading at 1.05 s, so both flights are
        // compared at the same age.
        var firstFlight = shot.Transform.LocalPosition;
        RunUntil(1.05);
        var again = gun.GetComponentInChildren<Bullet>()!.SceneObject;

        Assert.Same(shot, again);
        Assert.Equal(1, again.Generation);
        Assert.Equal(firstFlight, again.Transform.LocalPosition);
        // The second shot should end near 1.3 s; 1.25 and 1.4 s lie around that and before the
        // third shot at 1.5 s.
        RunUntil(1.25);
        Assert.False(Ended(again, 1));
        RunUntil(1.4);
        Assert.True(Ended(again, 1));
    }

    [Fact]
    public void A_cannonball_fired_again_from_a_spent_one_flies_as_the_first_did_and_names_its_cannon()
    {
        var cannon = BuildHazard(new HazardLayout { kind = "cannon", x = 0f, y = 0f, rotation = -90f, interval = 0.5f, bulletSpeed = 6f, bulletLife = 0.3f });
        (cannon.GetComponent<Lifeline.Game.Hazards.Build.HazardOrigin>() ?? cannon.AddComponent<Lifeline.Game.Hazards.Build.HazardOrigin>()).index = 3;
        Engine.Require<PhysicsSystem>().Gravity = Vector2.Zero;
        // Single needs exactly one ball in the air, which holds because a ball's 0.3 s life is
        // shorter than the 0.5 s between shots.
        SceneObject Flying() => Engine.Roots.Single(r => r.Name == "Cannonball" && r.ActiveSelf);
        RunUntil(0.55);
        var ball = Flying();
        var firstFlight = (ball.Transform.Position, ball.GetComponent<RigidBody2D>()!.Velocity);
        RunUntil(0.95);
        Assert.DoesNotContain(Engine.Roots, r => r.Name == "Cannonball" && r.ActiveSelf);
        RunUntil(1.05);
        var again = Flying();

        Assert.Same(ball, again);
        Assert.Equal(firstFlight, (again.Transform.Position, again.GetComponent<RigidBody2D>()!.Velocity));
        // The ball has no parent to look up to, so the origin must sit on the ball itself. The
        // next check makes sure that reuse has not added a second one.
        Assert.Equal(3, again.GetComponentInParent<Lifeline.Game.Hazards.Build.HazardOrigin>()!.index);
        Assert.Single(again.Components, c => c is Lifeline.Game.Hazards.Build.HazardOrigin);
        RunUntil(1.25);
        Assert.True(again.ActiveSelf);
        RunUntil(1.4);
        Assert.False(again.ActiveSelf);
    }

    // A gun's shots come from its pool: one that ends goes back to it (a later use of the same copy is another shot).
    private static bool Ended(SceneObject shot, int use) => shot.IsDestroyed || shot.Generation != use;

    [Fact]
    public void Anything_that_falls_below_two_hundred_units_is_removed()
    {
        var falling = Engine.CreateObject("falling");
        falling.AddComponent<OutDestroyer>();
        // Placed one unit above the limit and then one below it, with two frames each time for the
        // component to act.
        falling.Transform.Position = new Vector3(0f, -199f, 0f);
        RunFrames(2);
        Assert.False(falling.IsDestroyed);
        falling.Transform.Position = new Vector3(0f, -201f, 0f);
        RunFrames(2);
        Assert.True(falling.IsDestroyed);
    }
}
