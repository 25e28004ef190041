/*
 * Checks the shipped person skeleton, loaded once through TestSkeletons.Person, against the skins,
 * animations, slots and proportions listed here. Tests build their own Skeleton on that shared
 * data, pick a skin or animation, then read slot attachments and bone matrices or record what
 * SkeletonDrawer paints. The look patterns feed both the skin list check and the per-skin theory,
 * so a new look is added in one place. Lengths are in skeleton units, with y pointing up.
 */
using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Platform.Tests.Skeletal;

public class PersonSkeletonTests
{
    /// <summary>
    /// Patterns for string.Format, where {0} becomes Boy or Girl: 3 common, 9 rare and 6 legendary
    /// looks give 36 skin names.
    /// </summary>
    private static readonly string[] Looks =
    [
        "Common_{0}_01", "Common_{0}_02", "Common_{0}_03",
        "Rare_{0}_01", "Rare_{0}_02", "Rare_{0}_03", "Rare_{0}_04", "Rare_{0}_05", "Rare_{0}_06", "Rare_{0}_07", "Rare_{0}_08", "Rare_{0}_09",
        "Legendary_{0}_01", "Legendary_{0}_02", "Legendary_{0}_03", "Legendary_{0}_04", "Legendary_{0}_05", "Legendary_{0}_06",
    ];

    /// <summary>
    /// Slots that must hold an attachment in all 36 skins; optional ones such as skirt, halo and
    /// sparkle are left out because some skins leave them empty.
    /// </summary>
    private static readonly string[] MainSlots =
    [
        "head", "face", "hair", "torso", "arm_upper_left", "arm_lower_left", "hand_left", "arm_upper_right", "arm_lower_right",
        "hand_right", "leg_left", "leg_right", "foot_left", "foot_right",
    ];

    public static TheoryData<string> SkinNames()
    {
        var data = new TheoryData<string>();
        foreach (var look in Looks)
        {
            data.Add(string.Format(look, "Boy"));
            data.Add(string.Format(look, "Girl"));
        }
        return data;
    }

    public static TheoryData<string> AnimationNames() =>
        new("Idle", "Wave_01", "Wave_02", "Win_01", "Win_02", "Win_03", "Rope_01_R", "Rope_02_R", "Rope_04_R", "Blackhole");

    [Fact]
    public void The_shipped_person_has_exactly_the_game_skins()
    {
        // Sorting both sides makes file order irrelevant, while a missing, extra or repeated skin
        // still fails.
        var expected = Looks.SelectMany(look => new[] { string.Format(look, "Boy"), string.Format(look, "Girl") }).Order();
        Assert.Equal(expected, TestSkeletons.Person.Skins.Select(s => s.Name).Order());
    }

    [Theory]
    [MemberData(nameof(AnimationNames))]
    public void Every_game_animation_exists_and_moves_the_person(string name)
    {
        var animation = TestSkeletons.Person.FindAnimation(name);
        Assert.NotNull(animation);
        Assert.True(animation.DurationSeconds > 0.3f, $"{name} lasts {animation.DurationSeconds} s");

        var skeleton = new Skeleton(TestSkeletons.Person);
        // ToArray copies the matrices now; a lazy query would read World again after the update
        // and find no difference.
        var setup = skeleton.Bones.Select(b => b.World).ToArray();
        var state = new AnimationState(skeleton);
        state.SetAnimation(name, loop: true);
        // Samples inside the clip, since a looping animation may be back in its setup pose at
        // either end. A 2 s clip is read at 0.74 s.
        state.Update(animation.DurationSeconds * 0.37f);
        // The setup array is looked up by bone index, so this relies on Bones being listed in
        // index order. One changed matrix is enough to pass.
        Assert.Contains(skeleton.Bones, b => b.World != setup[b.Data.Index]);
    }

    [Theory]
    [MemberData(nameof(SkinNames))]
    public void Every_skin_dresses_every_main_slot_and_both_death_pieces(string skinName)
    {
        var skeleton = new Skeleton(TestSkeletons.Person);
        skeleton.SetSkin(skinName);
        foreach (var slot in MainSlots)
            Assert.True(skeleton.FindSlot(slot)!.Attachment is not null, $"{skinName} shows nothing in '{slot}'");

        var drawer = new SkeletonDrawer(skeleton);
        foreach (var group in new[] { "head", "foot_left", "foot_right" })
        {
            // A fresh surface per group keeps the commands of an earlier group from hiding one
            // that draws nothing.
            var surface = new RecordingSurface();
            drawer.DrawSlotGroup(surface, group, Matrix3x2.Identity, Color.White);
            Assert.NotEmpty(surface.Commands);
        }
    }

    [Theory]
    [InlineData("Legendary_Boy_01", true)]
    [InlineData("Legendary_Girl_06", true)]
    [InlineData("Rare_Girl_04", false)]
    [InlineData("Common_Boy_01", false)]
    public void Only_legendary_skins_glow(string skinName, bool glows)
    {
        var skeleton = new Skeleton(TestSkeletons.Person);
        skeleton.SetSkin(skinName);
        // Halo and sparkle must appear or vanish together; the slots exist in every tested skin,
        // and only their attachment may be null.
        Assert.Equal(glows, skeleton.FindSlot("halo")!.Attachment is not null);
        Assert.Equal(glows, skeleton.FindSlot("sparkle")!.Attachment is not null);
    }

    [Fact]
    public void Boy_and_girl_of_one_look_are_drawn_differently()
    {
        // The lists are compared in drawing order, so a different colour, order or number of
        // commands counts as a difference.
        Assert.NotEqual(DrawnColours("Common_Boy_01"), DrawnColours("Common_Girl_01"));
        Assert.NotNull(Dressed("Common_Girl_01").FindSlot("skirt")!.Attachment);
        Assert.Null(Dressed("Common_Boy_01").FindSlot("skirt")!.Attachment);
    }

    [Fact]
    public void The_person_is_about_a_third_of_a_unit_wide_and_under_half_a_unit_tall()
    {
        var skeleton = Dressed("Common_Boy_01");
        // Starting from the opposite extremes lets the first point set both corners. If nothing
        // were drawn, the sizes would be hugely negative and the range checks would fail.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in skeleton.Slots)
            foreach (var polygon in slot.Attachment?.Polygons ?? [])
                foreach (var point in polygon.Points)
                {
                    // Polygon points are relative to their bone, so the bone's world matrix must
                    // bring them into skeleton space before they can share one bounding box.
                    var p = Vector2.Transform(point, slot.Bone.World);
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }

        Assert.InRange(max.X - min.X, 0.26f, 0.34f);
        Assert.InRange(max.Y - min.Y, 0.4f, 0.47f);
        Assert.InRange(min.Y, -0.01f, 0.01f); // feet on the skeleton origin
    }

    private static Skeleton Dressed(string skinName)
    {
        var skeleton = new Skeleton(TestSkeletons.Person);
        skeleton.SetSkin(skinName);
        return skeleton;
    }

    /// <summary>
    /// Draws the setup pose untransformed with a white tint, so the recorded colours are not
    /// altered by the tint.
    /// </summary>
    private static List<Color> DrawnColours(string skinName)
    {
        var surface = new RecordingSurface();
        new SkeletonDrawer(Dressed(skinName)).Draw(surface, Matrix3x2.Identity, Color.White);
        return surface.Commands.Select(c => c.Color).ToList();
    }
}
