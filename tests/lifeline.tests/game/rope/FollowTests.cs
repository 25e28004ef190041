/*
 * Checks how a person walks home, rides the rope and dies. The tests load a small scene, wait for
 * its people and then drive the game directly: Calculate followed by ActivePeople puts a person on
 * the rope, GoHome starts the walk, and hits are delivered by calling OnTriggerEnter2D by hand.
 * Results are read after stepping the simulation, often from the PeopleOnRope count of the shared
 * game object.
 */
using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Tests.Game.Rope;

public sealed class FollowTests : StepFixture
{
    /// <summary>
    /// Each place in a row adds 0.25 to x, and each full row shifts by -0.1 in x and 0.15 in y.
    /// Arrival 23 is place 3 of row 2: 3 * 0.25 - 2 * 0.1 = 0.55 and 2 * 0.15 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f)]
    [InlineData(9, 2.25f, 0f)]
    [InlineData(10, -0.1f, 0.15f)]
    [InlineData(23, 0.55f, 0.3f)]
    public void Rescued_people_stand_in_rows_of_ten_from_the_anchor(int arrival, float dx, float dy)
    {
        LoadSingle(StraightDrop(people: 30, finish: 30));
        WaitForPeople();
        var game = Scene.Game;
        // Earlier arrivals are taken from the end of the list, so person 0, the one who walks, is
        // not among them; 23 arrivals use indexes 29 down to 7.
        for (var i = 0; i < arrival; i++) game.reachedpeople.Add(game.listPeople[29 - i]);
        var person = game.listPeople[0].SceneObject.GetComponent<Follow>()!;
        person.movespeed = 8f;
        person.GoHome();
        Sim.StepSeconds(3);
        var home = game.lastpos.Position + new Vector3(dx, dy, 0f);
        Assert.True(Vector3.Distance(home, person.Transform.Position) < 1e-3f, $"at {person.Transform.Position}, expected {home}");
    }

    [Fact]
    public void A_walk_home_of_four_units_at_eight_per_second_takes_half_a_second()
    {
        LoadSingle(StraightDrop());
        WaitForPeople();
        var game = Scene.Game;
        var person = game.listPeople[0].SceneObject.GetComponent<Follow>()!;
        person.movespeed = 8f;
        // The offset is about 4.03 units long, which takes 0.504 s at speed 8, so the checks at
        // 0.45 s and 0.55 s lie on either side of the arrival.
        person.Transform.Position = game.lastpos.Position + new Vector3(4f, 0.5f, 0f);
        person.GoHome();
        Sim.StepSeconds(0.45);
        Assert.True(Vector3.Distance(game.lastpos.Position, person.Transform.Position) > 0.01f);
        Sim.StepSeconds(0.1);
        Assert.True(Vector3.Distance(game.lastpos.Position, person.Transform.Position) < 1e-3f);
    }

    /// <summary>
    /// Puts person 0 on the rope and makes a trigger collider whose tag decides the kind of hit.
    /// The caller delivers the hit itself, so it can set waypointindex first.
    /// </summary>
    private (Follow Person, Collider2D Enemy) RiderAndEnemy(string tag)
    {
        LoadSingle(StraightDrop(people: 3, finish: 1));
        WaitForPeople();
        Scene.Game.Calculate();
        var enemy = Engine.CreateObject("hazard");
        enemy.Tag = tag;
        var collider = enemy.AddComponent<CircleCollider2D>(c => c.IsTrigger = true);
        var person = Scene.Game.listPeople[0].SceneObject.GetComponent<Follow>()!;
        Scene.Game.ActivePeople(0);
        Sim.Step();
        return (person, collider);
    }

    [Fact]
    public void A_person_joins_the_physics_world_only_when_released_with_a_body_that_does_not_fall_and_its_own_copy_of_the_path()
    {
        LoadSingle(StraightDrop(people: 3, finish: 1));
        WaitForPeople();
        Scene.Game.Calculate();
        var person = Scene.Game.listPeople[0].SceneObject.GetComponent<Follow>()!;
        Assert.Null(person.box!.AttachedRigidBody);
        var waitingAt = person.Transform.Position;

        Scene.Game.ActivePeople(0);
        Sim.Step();
        var path = Scene.Game.wayPointsToMove.ToArray();
        // The path is copied to an array before the game's list is cleared; a rider that shared
        // the list would now have no waypoints to compare or follow.
        Scene.Game.wayPointsToMove.Clear();
        Sim.StepSeconds(0.2);

        Assert.Same(person.rb, person.box.AttachedRigidBody);
        Assert.Equal(0f, person.rb!.GravityScale);
        Assert.Single(person.SceneObject.Components, c => c is RigidBody2D);
        Assert.Equal(path, person.waypoints);
        Assert.NotEqual(waitingAt, person.Transform.Position);
    }

    [Fact]
    public void An_enemy_before_the_first_waypoint_is_ignored_and_one_after_it_kills()
    {
        var (person, enemy) = RiderAndEnemy("enemy");
        person.waypointindex = 0;
        person.OnTriggerEnter2D(enemy);
        Assert.Equal(1, Scene.Game.PeopleOnRope);
        person.waypointindex = 1;
        person.OnTriggerEnter2D(enemy);
        Assert.Equal(0, Scene.Game.PeopleOnRope);
        Assert.Equal(0f, person.movespeed);
        // A killed rider is not removed at once: its count and speed drop to 0 on the hit, and the
        // component is gone by 3.1 s later.
        Sim.StepSeconds(3.1);
        Assert.False(person.IsAlive());
    }

    [Fact]
    public void A_bomb_kills_at_once_destroys_the_bomb_and_leaves_the_person_in_place()
    {
        var (person, bomb) = RiderAndEnemy("bomb");
        person.OnTriggerEnter2D(bomb);
        // The same bomb hits twice, so a death counted twice would show as -1 people on the rope.
        person.OnTriggerEnter2D(bomb);
        // This outlasts the 3.1 s after which an enemy's victim is gone, so a person still alive
        // here is one that stays.
        Sim.StepSeconds(3.5);
        Assert.False(bomb.SceneObject.IsAlive());
        Assert.True(person.IsAlive());
        Assert.Equal(0, Scene.Game.PeopleOnRope);
    }

    [Fact]
    public void When_the_last_rider_dies_the_reach_counter_is_told_once()
    {
        var (person, enemy) = RiderAndEnemy("enemy");
        var posts = 0;
        GameTool.EventDispatcher.RegisterListener(EventID.ReachedPeople, (_, _) => posts++);
        person.waypointindex = 1;
        person.Death(enemy.SceneObject);
        // The rider is already dead, so this hit must not post again.
        person.OnTriggerEnter2D(enemy);
        Assert.Equal(1, posts);
    }
}
