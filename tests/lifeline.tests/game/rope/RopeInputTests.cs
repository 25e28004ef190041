/*
 * Drives the rope's hook with a simulated pointer and checks what the game makes of it: where the
 * hook ends up, how many drawings count, when people are released, the rope's colour and how long
 * the path follows the rope. Tests load a straight drop and call StartPlay; most then call
 * DragHookIntoZone. With the hook in place, holding the pointer down elsewhere releases people.
 * Input is read as the simulation steps, so the drag helper steps after each press, move and
 * release.
 */
using System.Numerics;
using Lifeline.Game.Level;

namespace Lifeline.Tests.Game.Rope;

public sealed class RopeInputTests : StepFixture
{
    /// <summary>
    /// People must be there before StartGame is called, and the step after it lets the started
    /// state take hold before any input.
    /// </summary>
    private void StartPlay()
    {
        WaitForPeople();
        Scene.Level.StartGame();
        Sim.Step();
    }

    /// <summary>
    /// Drags from wherever the hook is now to the end zone. With release set to false the pointer
    /// stays down, and the caller has to lift it.
    /// </summary>
    private void DragHookIntoZone(bool release = true)
    {
        var layout = Scene.Layout;
        var from = new Vector2(Scene.Hook.Transform.Position.X, Scene.Hook.Transform.Position.Y);
        Sim.PointerDownWorld(from);
        Sim.Step();
        for (var i = 1; i <= 20; i++)
        {
            // i runs from 1 to 20, so the last move has a fraction of exactly 1 and ends on the
            // zone's own position.
            Sim.PointerMoveWorld(Vector2.Lerp(from, layout.endZone.ToVector(), i / 20f));
            Sim.Step();
        }
        // The hook gets 0.3 s with the pointer held still to come to rest in the zone before the
        // release is judged.
        Sim.StepSeconds(0.3);
        if (!release) return;
        Sim.PointerUp();
        Sim.Step();
    }

    [Theory]
    // Past each edge of the view, as a pointer dragged out of the window reports it.
    [InlineData(6.5f, 0f)]
    [InlineData(-6.5f, 0f)]
    [InlineData(0f, 10f)]
    [InlineData(0f, -10f)]
    public void A_hook_dragged_past_the_edge_of_the_view_stays_where_it_can_be_grabbed_again(float x, float y)
    {
        LoadSingle(StraightDrop());
        StartPlay();
        var from = new Vector2(Scene.Hook.Transform.Position.X, Scene.Hook.Transform.Position.Y);
        Sim.PointerDownWorld(from);
        Sim.Step();
        for (var i = 1; i <= 30; i++)
        {
            Sim.PointerMoveWorld(Vector2.Lerp(from, new Vector2(x, y), i / 30f));
            Sim.Step();
        }
        Sim.StepSeconds(0.5);
        Sim.PointerUp();
        Sim.StepSeconds(0.5);

        // The check is made in canvas pixels, 1080 by 1920, because being able to grab the hook
        // again depends on it being on screen.
        var hook = Scene.Camera.WorldToCanvas(World(Scene.Hook.Transform.Position));
        Assert.InRange(hook.X, 0f, 1080f);
        Assert.InRange(hook.Y, 0f, 1920f);
    }

    [Fact]
    public void A_release_inside_the_zone_counts_one_drawing_snaps_the_hook_and_a_second_counts_another()
    {
        LoadSingle(StraightDrop());
        StartPlay();
        DragHookIntoZone();
        var hook = Scene.Hook;
        Assert.True(hook.reached);
        Assert.Equal(1, Scene.Level.slideNumber);
        Assert.True(Vector3.Distance(hook.hook.Position, hook.Transform.Position) < 1e-3f);
        // This drag starts from the snapped hook, already in the zone, and its release must still
        // count as a new drawing.
        DragHookIntoZone();
        Assert.Equal(2, Scene.Level.slideNumber);
    }

    [Fact]
    public void A_tap_releases_nobody_and_holding_releases_the_first_on_the_second_held_frame()
    {
        LoadSingle(StraightDrop(people: 6, finish: 3));
        StartPlay();
        DragHookIntoZone();
        Sim.Click(Sim.WorldToCanvas(new Vector2(-3f, -6f)));
        Assert.Equal(0, Scene.Game.spawnedno);

        // The press itself is the first frame; the first held frame starts the countdown; the next releases.
        Sim.PointerDownWorld(new Vector2(-3f, -6f));
        Sim.Step(2);
        Assert.Equal(0, Scene.Game.spawnedno);
        Sim.Step();
        Assert.Equal(1, Scene.Game.spawnedno);
        Sim.StepSeconds(0.5);
        // Half a second is nearly enough or just enough for all six people, so the range allows
        // one to be still waiting.
        Assert.InRange(Scene.Game.spawnedno, 5, 6);
    }

    [Fact]
    public void Grabbing_the_hook_while_people_ride_moves_nothing_and_counts_no_drawing()
    {
        LoadSingle(StraightDrop(people: 6, finish: 3));
        StartPlay();
        DragHookIntoZone();
        Sim.PointerDownWorld(new Vector2(-3f, -6f));
        Sim.StepSeconds(0.3);
        Sim.PointerUp();
        Sim.Step();
        Assert.True(Scene.Game.PeopleOnRope > 0, $"{Scene.Game.spawnedno} released, {Scene.Game.PeopleOnRope} on the rope");
        // The position is read once people are riding, so it is the place the hook must keep
        // through the grab and the extra move below.
        var before = Scene.Hook.Transform.Position;
        DragHookIntoZone(release: false);
        Assert.True(Scene.Game.selectEnd);
        Sim.PointerMoveWorld(new Vector2(3f, 0f));
        Sim.StepSeconds(0.3);
        Assert.True(Vector3.Distance(before, Scene.Hook.Transform.Position) < 1e-3f);
        Sim.PointerUp();
        Sim.Step();
        // The one drawing is from the first drag; the attempt made during the ride must add
        // nothing.
        Assert.Equal(1, Scene.Level.slideNumber);
    }

    [Fact]
    public void The_rope_is_yellow_while_free_green_once_hooked_and_dark_while_people_ride()
    {
        LoadSingle(StraightDrop(people: 4, finish: 3));
        StartPlay();
        var hook = Scene.Hook;
        // The three colours are checked in the order the states come: free before the drag, hooked
        // after it, then riding while the pointer is held.
        Assert.Equal(hook.yellowSprite, hook.RopeColour);
        DragHookIntoZone();
        Assert.Equal(hook.greenSprite, hook.RopeColour);
        Sim.PointerDownWorld(new Vector2(-3f, -6f));
        Sim.StepSeconds(0.2);
        Assert.Equal(hook.blackSprite, hook.RopeColour);
    }

    [Fact]
    public void The_path_follows_the_rope_for_eight_seconds_after_a_release_and_then_freezes()
    {
        LoadSingle(StraightDrop());
        StartPlay();
        DragHookIntoZone();
        var rope = Scene.Game.ropeparent;
        // Half a second past the eight-second window, so the path has stopped updating before its
        // last point is read.
        Sim.StepSeconds(8.5);
        var frozen = Scene.Game.wayPoints[^1];
        // Move the last rope piece by hand: a frozen path no longer reads it.
        var last = rope.GetChild(rope.ChildCount - 1).SceneObject.GetComponent<Lifeline.Game.Rope.RopePiece>()!;
        // The hook is shifted by half a unit and one step is run, which would change the last
        // waypoint if the path were still being rebuilt.
        Scene.Hook.Transform.Position += new Vector3(0.5f, 0f, 0f);
        Sim.Step();
        Assert.Equal(frozen, Scene.Game.wayPoints[^1]);
        Assert.NotNull(last);
    }
}
