/*
 * Checks how AnimationState drives a Skeleton over time: key easing, looping, completion, mixing
 * and time scale. SetAnimation chooses what plays, Update advances the time and poses the
 * skeleton, and the tests then read bones and slots from that same skeleton. Key values are
 * applied relative to the setup pose, so expected numbers combine the two. Most tests use a small
 * chain skeleton with short animations; the last measures allocation on a larger one.
 */
using Lifeline.Platform.Skeletal;

namespace Lifeline.Platform.Tests.Skeletal;

public class AnimationStateTests
{
    /// <summary>
    /// The state holds the skeleton it is given, so the returned pair belongs together: updating
    /// the state changes the bones of that skeleton.
    /// </summary>
    private static (Skeleton Skeleton, AnimationState State) Play(string animation, bool loop)
    {
        var skeleton = new Skeleton(TestSkeletons.LoadChain());
        var state = new AnimationState(skeleton);
        state.SetAnimation(animation, loop);
        return (skeleton, state);
    }

    // "turn" keys on the upper bone (setup rotation 90): 0 easing in to 90 at 1 s, held (stepped) to 2 s,
    // jumping to 30 and running linearly to 0 at 3 s.
    [Theory]
    [InlineData(0.0f, 90f)]
    [InlineData(0.5f, 90f + 22.5f)]   // ease in: a quarter of the way at half time
    [InlineData(1.0f, 180f)]
    [InlineData(1.9f, 180f)]          // stepped: holds until the next key
    [InlineData(2.5f, 90f + 15f)]     // linear from 30 to 0
    [InlineData(3.0f, 90f)]
    [InlineData(4.0f, 90f)]           // not looping: holds the last key
    public void Rotation_follows_the_keys_with_their_easing(float seconds, float expectedDegrees)
    {
        var (skeleton, state) = Play("turn", loop: false);
        state.Update(seconds);
        // The integer argument is a number of decimal places, not a tolerance. Ease in squares the
        // progress, so half time gives 0.25 * 90 = 22.5 degrees on top of the setup 90.
        Assert.Equal(expectedDegrees, skeleton.FindBone("upper")!.RotationDegrees, 3);
    }

    [Fact]
    public void Translation_adds_to_the_setup_position_and_scale_multiplies_it_with_ease_out()
    {
        var (skeleton, state) = Play("slide", loop: false);
        state.Update(0.5f);
        Assert.Equal(2f, skeleton.FindBone("root")!.X, 4);
        Assert.Equal(-0.5f, skeleton.FindBone("root")!.Y, 4);

        state.SetAnimation("grow", loop: false);
        state.Update(0.5f);
        var lower = skeleton.FindBone("lower")!;
        // Ease out at half time is 1 - 0.5 * 0.5 = 0.75, so X is 1 + 0.75 * 2 = 2.5.
        Assert.Equal(2.5f, lower.ScaleX, 4);   // ease out: three quarters of 1 -> 3
        Assert.Equal(1.75f, lower.ScaleY, 4);
        // The slide no longer plays: the root is back at its setup position.
        Assert.Equal(1f, skeleton.FindBone("root")!.X, 4);
    }

    [Fact]
    public void A_looping_animation_wraps_and_never_completes()
    {
        var (skeleton, state) = Play("turn", loop: true);
        var completions = 0;
        state.Completed += _ => completions++;

        // The animation lasts 3 s, so 3.5 s wraps to 0.5 s and gives the same 112.5 degrees as the
        // first pass.
        state.Update(3.5f); // 0.5 s into the second pass
        Assert.Equal(112.5f, skeleton.FindBone("upper")!.RotationDegrees, 3);
        // This single update passes the loop end several times, and none of those passes may count
        // as a completion.
        state.Update(10f);
        Assert.Equal(0, completions);
        Assert.False(state.IsComplete);
    }

    [Fact]
    public void A_non_looping_animation_completes_once_at_its_last_key()
    {
        var (_, state) = Play("turn", loop: false);
        var completed = new List<string>();
        state.Completed += completed.Add;

        state.Update(2.9f);
        Assert.Empty(completed);
        // Together the updates reach 3 s, the last key, so completion comes on arriving there and
        // not on the next update. The further second below must not raise it again.
        state.Update(0.1f);
        Assert.Equal(["turn"], completed);
        state.Update(1f);
        Assert.Single(completed);
        Assert.True(state.IsComplete);
        Assert.Equal(3f, state.Current!.DurationSeconds);
    }

    [Fact]
    public void Completion_handler_can_chain_the_next_animation()
    {
        var (_, state) = Play("slide", loop: false);
        // The handler calls SetAnimation while Update is still running, so Update must cope with
        // its current animation being replaced.
        state.Completed += _ => state.SetAnimation("turn", loop: true);

        state.Update(2f);
        Assert.Equal("turn", state.CurrentAnimationName);
        // The update that raised the event doesn't advance the new animation, which still stands
        // at its start.
        Assert.Equal(0f, state.TrackTimeSeconds);
    }

    [Fact]
    public void SetAnimation_replaces_what_plays_and_restarts_from_zero()
    {
        var (skeleton, state) = Play("turn", loop: false);
        state.Update(1f);

        // Naming the animation that already plays restarts it as well: without that, the time
        // would be 1.5 s and the held key would give 180 degrees.
        state.SetAnimation("turn", loop: false);
        state.Update(0.5f);
        Assert.Equal(112.5f, skeleton.FindBone("upper")!.RotationDegrees, 3);
        Assert.Equal(0.5f, state.TrackTimeSeconds, 4);
    }

    [Fact]
    public void A_mix_blends_from_the_replaced_animation_and_then_hands_over()
    {
        var (skeleton, state) = Play("slide", loop: true);
        state.Update(1f); // root x = 1 + 2
        state.SetAnimation("grow", loop: true, mixSeconds: 0.5f);

        // Halfway through the mix: the slide has run on to 1.25 s (root x 3.5), grow leaves the root at its setup 1.
        state.Update(0.25f);
        // The replaced animation keeps running during the mix. Had it frozen at 1 s, the root
        // would be at (3 + 1) / 2 = 2 instead of 2.25.
        Assert.Equal((3.5f + 1f) / 2f, skeleton.FindBone("root")!.X, 3);
        state.Update(0.25f);
        Assert.Equal(1f, skeleton.FindBone("root")!.X, 3);
    }

    /// <summary>
    /// The first two rows both amount to 0.5 s of animation time; a scale of 0 stays on the first
    /// key whatever time passes.
    /// </summary>
    [Theory]
    [InlineData(2f, 0.25f, 112.5f)]
    [InlineData(0.5f, 1f, 112.5f)]
    [InlineData(0f, 1f, 90f)]
    public void Time_scale_multiplies_the_elapsed_time(float timeScale, float seconds, float expectedDegrees)
    {
        var (skeleton, state) = Play("turn", loop: false);
        state.TimeScale = timeScale;
        state.Update(seconds);
        Assert.Equal(expectedDegrees, skeleton.FindBone("upper")!.RotationDegrees, 3);
    }

    [Fact]
    public void Slot_keys_fade_colour_and_switch_attachments()
    {
        var (skeleton, state) = Play("fade", loop: false);
        state.Update(0.25f);
        // Three quarters of 255 is 191.25, which is stored as the byte 191.
        Assert.Equal(191, skeleton.FindSlot("lower")!.Color.A);
        Assert.Equal("blink", skeleton.FindSlot("glow")!.Attachment!.Name);

        state.Update(0.5f);
        // A key can also clear the slot, leaving it with no attachment at all.
        Assert.Null(skeleton.FindSlot("glow")!.Attachment);
    }

    [Fact]
    public void Unknown_animation_names_the_animation_and_the_skeleton()
    {
        var (_, state) = Play("turn", loop: false);
        var error = Assert.Throws<ArgumentException>(() => state.SetAnimation("Dance", loop: true));
        Assert.Contains("'Dance'", error.Message);
        Assert.Contains("'chain'", error.Message);
        // The failed call must leave the running animation in place, so the name has to be looked
        // up before any state changes.
        Assert.Equal("turn", state.CurrentAnimationName);
    }

    [Fact]
    public void Steady_state_updates_of_the_person_allocate_nothing()
    {
        var skeleton = new Skeleton(TestSkeletons.Person);
        skeleton.SetSkin("Legendary_Girl_01");
        var state = new AnimationState(skeleton);
        state.SetAnimation("Win_03", loop: true);
        state.Completed += _ => { };
        // These first frames let one-time allocations happen before the counter is read, so the
        // 600 measured frames show only the steady cost.
        for (var i = 0; i < 10; i++) state.Update(1 / 60f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) state.Update(1 / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
