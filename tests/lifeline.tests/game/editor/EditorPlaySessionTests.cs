/*
 * Checks EditorPlaySession, which plays the step being edited in an engine of its own, and
 * RecordedPlay, which turns the frames of a play into solution actions. The main test wins a step
 * through Hand, takes the recording and lets Verify play it again without a pointer. The others
 * cover which step and level a play is built for, how frames are grouped into actions, and a step
 * that cannot be built. Start returns a session and a problem: here the problem is null when the
 * play starts, and the session is null when it is refused.
 */
using System.Numerics;
using Lifeline.Game.Editor;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Solution;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Editor;

/// <summary>
/// A play writes its level and step to static LevelProgressData, so these tests must not run beside
/// others that start plays.
/// </summary>
[Collection("GameState")]
public sealed class EditorPlaySessionTests
{
    [Theory]
    [InlineData(30, "click wait press drag release wait hold")]
    // A tap before the start page has faded in finds no button; the press on the hook then starts play and grabs it.
    [InlineData(0, "click press drag release wait hold")]
    public void A_play_by_hand_is_won_and_its_recording_kept_as_a_solution_wins_again_headless(int framesBeforeTheStart, string actions)
    {
        using var content = new EditorContent();
        var document = StepDocument.Open(content.Directory, 1, 1);
        var step = document.Layout;
        var (session, problem) = EditorPlaySession.Start(document);
        Assert.Null(problem);
        List<SolutionAction> solution;
        // The recording is read while the session is alive, and Verify runs only after it is
        // disposed, so the two plays do not overlap.
        using (session)
        {
            var hand = new Hand(session!);
            hand.Idle(framesBeforeTheStart);
            var tapToPlay = Camera2D.MainOf(session!.Engine)!.WorldToCanvas(new Vector2(0f, -4.7f));
            hand.Click(tapToPlay);
            hand.Idle(20);
            hand.Drag(step.hook.ToVector(), step.endZone.ToVector(), frames: 40);
            hand.Idle(30);
            hand.Hold(new Vector2(0f, -7.5f), frames: 150);
            hand.IdleUntilEnded(1200);
            Assert.True(session.Won);
            solution = session.RecordedSolution();
        }

        Assert.Equal(actions.Split(' '), solution.Select(a => a.action));
        Assert.Equal(StepOutcome.Won, EditorPlaySession.Verify(document, solution).Outcome);
    }

    [Fact]
    public void A_play_builds_the_edited_step_unsaved_in_its_own_level_and_place()
    {
        using var content = new EditorContent();
        var editor = new StepEditor(StepDocument.Open(content.Directory, 20, 2));
        editor.Select(new EditorItem(EditorItemKind.Hazard, 2));
        // Left unsaved on purpose: the snapshots below can match only if the play is built from
        // memory and not from the file.
        editor.Nudge(3, 0);

        var (session, _) = EditorPlaySession.Start(editor.Document);
        using (session)
        {
            Assert.Equal(20, Lifeline.Game.Level.LevelProgressData.levelIndex);
            // The step was opened as number 2, but the game counts steps within a level from zero.
            Assert.Equal(1, Lifeline.Game.Level.LevelProgressData.indexLevelInProgress);
            Assert.Equal(EditHistory.Snapshot(editor.Step), EditHistory.Snapshot(session!.Built));
        }
    }

    [Fact]
    public void Presses_before_the_start_are_left_out_and_idle_time_after_the_last_press_too()
    {
        var down = new HostInput(new Vector2(10f, 10f), true, false);
        var up = new HostInput(new Vector2(10f, 10f), false, false);
        HostInput[] frames = [up, down, up, up, down, down, up, up, up, down, down, up, down, down, down, up, up];
        // Play starts at frame 4, so the press at frame 1 is dropped. Frames 4 and 5 are the
        // click, 6 to 8 the wait, 9 and 10 the press and drag, 11 the release and wait, and 12 to
        // 14 the hold; the last two idle frames are dropped. Three frames at 60 a second make 0.05
        // seconds, and canvas 10 divided by 10 gives world 1.
        var solution = RecordedPlay.ToSolution(frames, c => c / 10f, frame => frame == 4);

        Assert.Equal(["click", "wait", "press", "drag", "release", "wait", "hold"], solution.Select(a => a.action));
        Assert.Equal(0.05f, solution[1].seconds);
        Assert.Equal((1f, 1f), (solution[2].x, solution[2].y));
        Assert.Equal(0.05f, solution[6].seconds);
    }

    [Fact]
    public void A_step_the_game_would_not_build_is_not_played_and_the_reason_is_given()
    {
        using var content = new EditorContent();
        var document = StepDocument.New(content.Directory);
        document.Layout.hook.x = 40f;
        // Stands in as the engine that was current before the play; a refused start must leave it
        // current.
        using var engine = new Lifeline.Platform.Engine(1).MakeCurrent();

        var (session, problem) = EditorPlaySession.Start(document);

        Assert.Null(session);
        Assert.Contains("hook", problem);
        Assert.Same(engine, Lifeline.Platform.Engine.Current);
    }

    /// <summary>A player's mouse, one frame at a time, aimed in world units through the step's camera.</summary>
    private sealed class Hand(EditorPlaySession session)
    {
        private Vector2 _at;

        private Vector2 Canvas(Vector2 world) => Camera2D.MainOf(session.Engine)!.WorldToCanvas(world);

        /// <summary>
        /// Stops early once the play has ended, so the frame count is an upper limit.
        /// </summary>
        public void Idle(int frames)
        {
            for (var i = 0; i < frames && !session.Ended; i++) session.Tick(new HostInput(_at, false, false));
        }

        public void IdleUntilEnded(int maxFrames) => Idle(maxFrames);

        /// <summary>
        /// Takes a canvas point, unlike Drag and Hold, which take world points and convert them.
        /// </summary>
        public void Click(Vector2 canvas)
        {
            _at = canvas;
            for (var i = 0; i < 3; i++) session.Tick(new HostInput(_at, true, false));
            session.Tick(new HostInput(_at, false, false));
        }

        /// <summary>
        /// With 40 frames this makes 41 moving ticks, 20 more held still at the target, and one
        /// release.
        /// </summary>
        public void Drag(Vector2 fromWorld, Vector2 toWorld, int frames)
        {
            for (var i = 0; i <= frames; i++)
            {
                // Without the cast the integer division would give 0 until the last frame, and the
                // pointer would jump instead of moving.
                _at = Canvas(Vector2.Lerp(fromWorld, toWorld, i / (float)frames));
                session.Tick(new HostInput(_at, true, false));
            }
            for (var i = 0; i < 20; i++) session.Tick(new HostInput(_at, true, false));
            session.Tick(new HostInput(_at, false, false));
        }

        /// <summary>
        /// The button is let go even when the play ends during the hold.
        /// </summary>
        public void Hold(Vector2 world, int frames)
        {
            _at = Canvas(world);
            for (var i = 0; i < frames && !session.Ended; i++) session.Tick(new HostInput(_at, true, false));
            session.Tick(new HostInput(_at, false, false));
        }
    }
}
