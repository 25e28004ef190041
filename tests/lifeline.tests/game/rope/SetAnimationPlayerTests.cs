/*
 * Runs people through SetAnimationPlayer and checks which skin, animation and idle voice they end
 * up with. Skins depend on two shared values: GameData.SelectedSkin picks a boy and girl pair, and
 * the running count Game.valueCreatePeople picks the half of the pair. The tests spawn people,
 * step the game so they get dressed, and then change state or post the SellectSkin event. Time is
 * stepped by hand, so the waiting and rope checks are exact to the frame.
 */
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;

namespace Lifeline.Tests.Game.Rope;

public sealed class SetAnimationPlayerTests : PersonFixture
{
    /// <summary>
    /// Called after at least one step. The null-forgiving operators check nothing at run time: a
    /// missing skeleton throws here, and a missing skin name fails the caller's comparison.
    /// </summary>
    private static string SkinOf(SetAnimationPlayer person) => person.skeletonAnimation!.SkinName!;

    [Fact]
    public void Two_persons_made_in_a_row_wear_the_girl_then_the_boy_skin()
    {
        var first = Spawn();
        var second = Spawn();
        Step(0.02f);

        // The half of the pair follows the count's parity: the first person lands on 1, odd, and
        // gets the girl; the second lands on 2, even, and gets the boy.
        Assert.Equal("Common_Girl_01", SkinOf(first));
        Assert.Equal("Common_Boy_01", SkinOf(second));
        Assert.Equal("Common_Girl_01", first.nameSkin);
        Assert.Equal(2, Game.valueCreatePeople);
    }

    [Theory]
    [InlineData(0, "Common_Boy_01", "Common_Girl_01")]
    [InlineData(1, "Common_Boy_01", "Common_Girl_01")]
    [InlineData(4, "Rare_Boy_07", "Rare_Girl_07")]
    [InlineData(7, "Rare_Boy_01", "Rare_Girl_01")]
    [InlineData(18, "Legendary_Boy_06", "Legendary_Girl_06")]
    public void A_selected_skin_dresses_people_in_its_pair(int selected, string boy, string girl)
    {
        GameData.SelectedSkin = selected;
        var first = Spawn();
        var second = Spawn();
        Step(0.02f);
        Assert.Equal(girl, SkinOf(first));
        Assert.Equal(boy, SkinOf(second));
    }

    [Fact]
    public void A_selected_skin_out_of_range_changes_nobody_and_does_not_count()
    {
        var person = Spawn();
        Step(0.02f);
        // Index 18 still has a pair, and 19 is the next one up. The event must leave the count at
        // 1, or the next person would get the wrong half of a pair.
        GameData.SelectedSkin = 19;
        person.PostEvent(EventID.SellectSkin);
        Assert.Equal("Common_Girl_01", SkinOf(person));
        Assert.Equal(1, Game.valueCreatePeople);
    }

    [Fact]
    public void Selecting_a_skin_reskins_everyone_on_screen_by_the_running_count()
    {
        var people = Enumerable.Range(0, 4).Select(_ => Spawn()).ToList();
        Step(0.02f);
        GameData.SelectedSkin = 13;
        Game.PostEvent(EventID.SellectSkin);

        // The count is 4 after the first frame, so the next four calls land on 5, 6, 7, 8: girl, boy, girl, boy.
        Assert.Equal(new[] { "Legendary_Girl_01", "Legendary_Boy_01", "Legendary_Girl_01", "Legendary_Boy_01" }, people.Select(SkinOf));
        Assert.Equal(people.Select(SkinOf), people.Select(p => p.nameSkin));
    }

    [Fact]
    public void On_the_rope_a_person_keeps_one_rope_animation_and_never_refreshes()
    {
        var person = Spawn();
        Step(0.5f);
        person.SetState(HumanState.Rope);
        var riding = person.skeletonAnimation!.AnimationName;
        Assert.Contains(riding, new[] { "Rope_01_R", "Rope_02_R", "Rope_04_R" });

        // Six seconds spans at least three waits of up to 1.7 seconds, so a refresh still running
        // on the rope would have had several chances to change the animation.
        Step(6f);
        Assert.Equal(riding, person.skeletonAnimation.AnimationName);
    }

    [Fact]
    public void A_waiting_person_alternates_idle_with_a_wave_every_1_2_to_1_7_seconds()
    {
        var person = Spawn();
        Step(0.04f);
        Assert.Equal("Idle", person.skeletonAnimation!.AnimationName);
        // This brings the clock to 1.19 s, just under the shortest wait of 1.2 s. The next step
        // brings it to 1.79 s, past the longest wait of 1.7 s but too early for a second change.
        Step(1.15f);
        Assert.Equal("Idle", person.skeletonAnimation.AnimationName);
        Step(0.6f);
        Assert.StartsWith("Wave_", person.skeletonAnimation.AnimationName);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.5f)]
    public void The_idle_voice_is_full_before_anyone_arrived_and_half_after(int arrived, float volume)
    {
        for (var i = 0; i < arrived; i++) Game.reachedpeople.Add(Engine.CreateObject("arrived").Transform);
        var person = Spawn();
        Step(0.02f);
        // Starting from 0.8, which neither case expects, proves that showing the idle animation
        // sets the volume.
        Audio.sfx.Volume = 0.8f;

        // One call need not play an idle voice, so the call is repeated until one is in the
        // buffer. State and flag are put back each time so every attempt starts alike, and the
        // assertion below catches running out of attempts.
        for (var attempt = 0; attempt < 500 && !AudioManager.mixBuffer.Any(n => n.StartsWith("Idle_", StringComparison.Ordinal)); attempt++)
        {
            person.humanState = HumanState.Idle;
            person.checkAnimIdle = true;
            person.ShowAnim();
        }

        Assert.Contains(AudioManager.mixBuffer, n => n.StartsWith("Idle_", StringComparison.Ordinal));
        Assert.Equal(volume, Audio.sfx.Volume);
    }

    [Fact]
    public void A_dead_person_hides_its_skeleton()
    {
        var person = Spawn();
        Step(0.1f);
        person.SetState(HumanState.Die);
        Assert.False(person.skeletonAnimation!.SceneObject.ActiveSelf);
    }
}
