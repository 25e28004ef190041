/*
 * Checks `GameManager` on a loaded step: turning rope pieces into waypoints, lining people up,
 * sending them off, and the timing of the lose page, the black hole and the idle interstitial.
 * Each test loads a layout first, because `Scene` is the step that was loaded. The path tests then
 * swap the rope for hand-made pieces and call `Calculate`, while the timing tests step the
 * simulation to just before and just after the expected moment.
 */
using System.Collections;
using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;
using Lifeline.Platform;

namespace Lifeline.Tests.Game.Level;

public sealed class GameManagerTests : StepFixture
{
    /// <summary>
    /// Replaces the rope with the given pieces, in order; called with none it leaves the rope
    /// empty. `Calculate` has to be called afterwards for the waypoints to follow.
    /// </summary>
    private void SetPieces(params (Vector3 Front, Vector3 Back)[] pieces)
    {
        var parent = Scene.Game.ropeparent;
        while (parent.ChildCount > 0)
        {
            var child = parent.GetChild(0).SceneObject;
            // Detaching the child is what lowers `ChildCount`, so the loop ends without depending
            // on when `Destroy` takes effect.
            child.SetParent(null);
            child.Destroy();
        }
        foreach (var (front, back) in pieces)
        {
            var piece = Engine.CreateObject("Piece", parent.SceneObject).AddComponent<RopePiece>();
            piece.Front = front;
            piece.Back = back;
        }
    }

    private static Vector3 V(float x, float y) => new(x, y, 0f);

    /// <summary>
    /// The path is the front of each piece, then the back of the last one. In the third case the
    /// second front equals the point just added and is skipped, which leaves (0, 5) and the final
    /// back (1, 0).
    /// </summary>
    public static TheoryData<string, (Vector3, Vector3)[], Vector3[]> PathCases => new()
    {
        { "one piece gives its two ends", new[] { (V(0, 5), V(0, 1)) }, new[] { V(0, 5), V(0, 1) } },
        { "inner back points are never used", new[] { (V(0, 5), V(9, 9)), (V(1, 3), V(1, 0)) }, new[] { V(0, 5), V(1, 3), V(1, 0) } },
        { "a front equal to the last point adds nothing", new[] { (V(0, 5), V(1, 3)), (V(0, 5), V(1, 0)) }, new[] { V(0, 5), V(1, 0) } },
        { "three pieces", new[] { (V(0, 5), V(1, 3)), (V(1, 3), V(2, 1)), (V(2, 1), V(0, -2)) }, new[] { V(0, 5), V(1, 3), V(2, 1), V(0, -2) } },
    };

    [Theory]
    [MemberData(nameof(PathCases))]
    public void Calculate_turns_the_rope_pieces_into_waypoints(string why, (Vector3, Vector3)[] pieces, Vector3[] expected)
    {
        LoadSingle(StraightDrop());
        SetPieces(pieces);
        Scene.Game.Calculate();
        // `why` only labels the case in the test's name; this line uses the parameter.
        Assert.True(why.Length > 0);
        Assert.Equal(expected, Scene.Game.wayPoints);
        // The rope's length is the sum of its straight parts: for the three pieces 2.236 + 2.236 +
        // 3.606, about 8.078.
        var length = 0f;
        for (var i = 1; i < expected.Length; i++) length += Vector3.Distance(expected[i - 1], expected[i]);
        Assert.Equal(length, Scene.Game.distanceRope, 4);
    }

    /// <summary>
    /// The limit is strict: a drop of exactly 1.0 changes nothing, while 1.2 lowers the riders'
    /// first point from 3.2 to 2.9.
    /// </summary>
    [Theory]
    [InlineData(1.2f, true)]
    [InlineData(1.0f, false)]
    [InlineData(0.5f, false)]
    public void A_first_point_more_than_one_above_the_second_is_lowered_only_in_the_riders_copy(float drop, bool lowered)
    {
        LoadSingle(StraightDrop());
        SetPieces((V(0, 2 + drop), V(0, 2)));
        Scene.Game.Calculate();
        // The drawn path keeps its height in every case; only `wayPointsToMove` is adjusted.
        Assert.Equal(2 + drop, Scene.Game.wayPoints[0].Y, 5);
        Assert.Equal(lowered ? 2 + drop - 0.3f : 2 + drop, Scene.Game.wayPointsToMove[0].Y, 5);
    }

    [Fact]
    public void With_fewer_than_two_points_the_rope_length_keeps_its_old_value()
    {
        LoadSingle(StraightDrop());
        SetPieces((V(0, 5), V(0, 1)));
        Scene.Game.Calculate();
        // With no pieces the points are cleared, yet the length stays at 4, the distance from (0,
        // 5) to (0, 1) measured before.
        SetPieces();
        Scene.Game.Calculate();
        Assert.Empty(Scene.Game.wayPointsToMove);
        Assert.Equal(4f, Scene.Game.distanceRope, 4);
    }

    [Fact]
    public void Twenty_five_people_stand_in_rows_of_ten_five_and_a_new_row_starts_left_and_above()
    {
        var layout = StraightDrop(people: 25, finish: 20);
        LoadSingle(layout);
        WaitForPeople();
        Sim.StepSeconds(0.5);
        var start = layout.peopleStart.ToVector3();
        var positions = Scene.Game.listPeople.Select(p => p.Position).ToList();
        Assert.Equal(25, positions.Count);
        for (var j = 0; j < 25; j++)
        {
            var row = j / 10;
            // The row terms come to -0.1 for each row. Person 0 stands 0.25 left of the start,
            // person 9 stands 2.5 left, and person 10 opens the second row at 0.35 left and 0.15
            // up.
            var expected = start + new Vector3(-0.25f * (j % 10 + 1) + row * (2.5f - 0.1f) - row * 2.5f, row * 0.15f, 0f);
            Assert.True(Vector3.Distance(expected, positions[j]) < 1e-3f, $"person {j} at {positions[j]}, expected {expected}");
        }
    }

    /// <summary>
    /// Calls `Timmer` once a frame, standing in for a player who keeps holding.
    /// </summary>
    private sealed class HoldTimer : Component
    {
        public GameManager? Game;
        protected override void OnFrameUpdate() => Game?.Timmer();
    }

    [Fact]
    public void The_first_person_leaves_on_the_first_timer_call_and_then_one_each_tenth_of_a_second()
    {
        LoadSingle(StraightDrop(people: 8, finish: 3));
        WaitForPeople();
        Scene.Game.Calculate();
        // At 0.02 s a frame, a tenth of a second is five frames. After the first person, 5 frames
        // send one more (2) and 20 frames send four more (6).
        Sim.FrameSeconds = 0.02;
        Engine.CreateObject("holder").AddComponent<HoldTimer>(h => h.Game = Scene.Game);
        Sim.Step();
        Sim.Step();
        Assert.Equal(1, Scene.Game.spawnedno);
        Sim.Step(5);
        Assert.Equal(2, Scene.Game.spawnedno);
        Sim.Step(20);
        Assert.Equal(6, Scene.Game.spawnedno);
    }

    [Fact]
    public void The_second_death_of_four_with_three_needed_schedules_the_lose_page_a_second_later()
    {
        // Three of four must be saved, so one death still leaves enough and the second, leaving
        // two, decides the step.
        LoadSingle(StraightDrop(people: 4, finish: 3));
        WaitForPeople();
        var game = Scene.Game;
        game.PeopleDie();
        Assert.False(game.IsCallPending(nameof(GameManager.LevelFailed)));
        game.PeopleDie();
        Assert.True(game.IsCallPending(nameof(GameManager.LevelFailed)));
        Sim.StepSeconds(0.9);
        // The loss is already certain here, but the step goes on until the delayed call runs.
        Assert.True(game.isPlaying);
        Sim.StepSeconds(0.2);
        Assert.False(game.isPlaying);
        Assert.Equal("LosePage", UIManager.Instance.currentPage);
    }

    [Fact]
    public void With_nobody_rescued_the_black_hole_routine_waits_a_second_and_calls_back()
    {
        LoadSingle(StraightDrop());
        WaitForPeople();
        var called = false;
        // Nobody has been rescued, so there is no one to fly in, and the callback must still come
        // or its caller would wait forever.
        Scene.Game.FlyBackholeIn(() => called = true);
        Sim.StepSeconds(0.9);
        Assert.False(called);
        Sim.StepSeconds(0.2);
        Assert.True(called);
    }

    [Fact]
    public void With_the_shipped_defaults_an_idle_player_gets_no_interstitial()
    {
        LoadSingle(StraightDrop());
        WaitForPeople();
        var game = Scene.Game;
        // Well past the 30 idle seconds the next test uses. The clock still reads 0, so with the
        // default setting idle time is not even counted.
        Sim.StepSeconds(45);
        Assert.False(game.showinter);
        Assert.Equal(0f, game.timeNotTouch);
    }

    [Fact]
    public void A_touch_after_29_idle_seconds_resets_the_idle_clock_and_the_interstitial_waits_another_30()
    {
        LoadSingle(StraightDrop());
        WaitForPeople();
        // Turns on the setting that is off by default; it is set after loading and before any idle
        // time passes.
        Lifeline.Services.API.Instance.CurrentInfor.NotTouchShowInter = true;
        var game = Scene.Game;
        Sim.StepSeconds(29);
        Assert.False(game.showinter);
        Sim.Click(new Vector2(100, 1700));
        // A small range and not exactly 0, because the click itself takes frames that count as
        // idle again.
        Assert.InRange(game.timeNotTouch, 0f, 0.05f);
        // By now 58.5 s have passed in all, so the interstitial can still be waiting only because
        // the click restarted the clock.
        Sim.StepSeconds(29.5);
        Assert.False(game.showinter);
        Sim.StepSeconds(1.0);
        // Past 30 s either the flag is still up or the clock has started over, and both show that
        // the interstitial was triggered.
        Assert.True(game.showinter || game.timeNotTouch < 1f);
    }
}
