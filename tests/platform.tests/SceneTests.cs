/*
 * Covers scene loading, the parent and child arithmetic of transforms, and the conversion between
 * Euler angles and quaternions. Scenes are registered as an index, a name and a callback that
 * builds their objects; a load swaps the objects when the frame ends, so the tests tick once
 * before looking. HookRecorder entries in a shared journal show the order of hooks during the
 * swap. Poses are compared through AssertClose because rotation leaves small float errors.
 */
using System.Numerics;
using Lifeline.Platform;

namespace Lifeline.Platform.Tests;

public class SceneTests
{
    [Fact]
    public void Loading_a_scene_replaces_unmarked_objects_at_the_end_of_the_frame_and_keeps_marked_ones()
    {
        using var engine = new Engine();
        var journal = new List<string>();
        engine.Scenes.Register(0, "first", e =>
        {
            e.CreateObject("plain").AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "plain"; });
            var kept = e.CreateObject("kept");
            // Only the parent is marked; the child is expected to survive along with it.
            kept.KeepAcrossSceneLoads = true;
            e.CreateObject("child-of-kept", kept);
        });
        engine.Scenes.Register(1, "second", e => e.CreateObject("new").AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "new"; }));
        engine.Scenes.LoadImmediately(0);
        engine.Tick(0.02, default);
        // Drops the entries from the first scene's start, leaving just those of the frame that
        // performs the load.
        journal.Clear();

        // The request changes nothing by itself: the old object can still be found until the tick.
        var op = engine.Scenes.LoadSceneAsync(1);
        Assert.NotNull(engine.FindByName("plain"));
        engine.Tick(0.02, default);

        Assert.True(op.IsDone);
        Assert.Equal(1, engine.Scenes.ActiveSceneIndex);
        Assert.Null(engine.FindByName("plain"));
        Assert.NotNull(engine.FindByName("kept"));
        Assert.NotNull(engine.FindByName("child-of-kept"));
        Assert.NotNull(engine.FindByName("new"));
        // The old object finishes its frame before it is disabled and destroyed, and only then is
        // the new one created; its first update waits for a later frame. Physics entries are left
        // out because their number depends on accumulated time.
        Assert.Equal(new[] { "plain:update", "plain:late", "plain:disabled", "plain:destroyed", "new:created", "new:enabled" },
            journal.Where(j => !j.EndsWith("physics")).ToArray());
    }

    [Fact]
    public void Loading_an_unknown_scene_logs_and_stays()
    {
        using var engine = new Engine();
        engine.Scenes.Register(0, "only", e => e.CreateObject("x"));
        engine.Scenes.LoadImmediately(0);
        using var log = new Logging.LogCapture();
        // An unregistered index must leave the active scene and its objects as they are and log
        // one error.
        engine.Scenes.LoadScene(7);
        engine.Tick(0.02, default);
        Assert.Equal(0, engine.Scenes.ActiveSceneIndex);
        Assert.NotNull(engine.FindByName("x"));
        Assert.Single(log.Messages(Logging.LogLevel.Error), m => m.Contains("Scene 7 is not registered"));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose()
    {
        using var engine = new Engine();
        var parent = engine.CreateObject("p");
        parent.Transform.Position = new Vector3(2, 3, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = engine.CreateObject("c");
        child.Transform.Position = new Vector3(5, 1, 0);
        child.SetParent(parent);
        AssertClose(new Vector3(5, 1, 0), child.Transform.Position);
        // The offset from the parent is (3, -2). Turning it back by 90 degrees gives (-2, -3), and
        // dividing by the scale of 2 gives (-1, -1.5).
        AssertClose(new Vector3(-1, -1.5f, 0), child.Transform.LocalPosition);
        child.SetParent(null);
        AssertClose(new Vector3(5, 1, 0), child.Transform.Position);
        Assert.Equal(0, child.Transform.LocalEulerAngles.Z, 3);
    }

    [Theory]
    [InlineData(0, 0, 30)]
    [InlineData(0, 0, 270)]
    [InlineData(10, 20, 30)]
    [InlineData(180, 0, 0)]
    [InlineData(0, 180, 45)]
    public void Euler_angles_survive_a_round_trip_through_rotation(float x, float y, float z)
    {
        var q = EulerMath.FromEuler(new Vector3(x, y, z));
        var back = EulerMath.FromEuler(EulerMath.ToEuler(q));
        // Compares rotations, not angles, as several angle triples can describe one rotation. q
        // and -q are also the same rotation, hence the absolute value. A dot product of 0.9999
        // allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f, $"{EulerMath.ToEuler(q)}");
    }

    [Fact]
    public void Flipping_about_x_turns_the_up_axis_down()
    {
        using var engine = new Engine();
        var o = engine.CreateObject("mover");
        // Half a turn about x reverses the up axis and leaves the right axis, which lies on the
        // axis of rotation, where it was.
        o.Transform.EulerAngles = new Vector3(-180, 0, 0);
        AssertClose(new Vector3(0, -1, 0), o.Transform.Up);
        AssertClose(new Vector3(1, 0, 0), o.Transform.Right);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
