/*
 * Builds persons, waiting persons and climbers from their templates and checks the parts the game
 * relies on: tags, colliders, skeletons and what is switched off at the start. Tests of how an
 * object is put together mostly read it straight after Instantiate, while those about animation,
 * drawing or timing first run ticks through Step. The missing skeleton file and the emoticon
 * sprites are checked without any person in the scene.
 */
using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Tests.Game.Rope;

public sealed class PersonTemplateTests : PersonFixture
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_person_is_tagged_people_and_waits_with_its_follow_switched_off(bool p2)
    {
        var person = Engine.Instantiate(PersonTemplate.Create(p2), new Vector3(1f, 1f, 0f), Vector3.Zero);
        Step(0.1f);

        Assert.Equal("people", person.Tag);
        var follow = person.GetComponent<Follow>()!;
        Assert.False(follow.Enabled);
        var animation = person.GetComponent<SetAnimationPlayer>()!;
        Assert.Equal(p2, animation.p2);
        Assert.Same(animation, follow.setAnimation);
        Assert.Equal(p2 ? "Idle" : "Blackhole", animation.skeletonAnimation!.AnimationName);
    }

    [Fact]
    public void The_follow_box_is_a_trigger_the_size_of_the_figure_standing_on_its_feet()
    {
        var person = Engine.Instantiate(PersonTemplate.Create(), Vector3.Zero, Vector3.Zero);
        var box = Assert.IsType<BoxCollider2D>(person.GetComponent<Follow>()!.box);

        Assert.True(box.IsTrigger);
        Assert.Same(person, box.SceneObject);
        // The person stands at the origin, so these world points are offsets from its feet.
        // Together they put the bottom edge between -0.05 and 0.05, the right edge between 0.12
        // and 0.2, and the top no lower than 0.42.
        Assert.True(box.OverlapPoint(new Vector2(0f, 0.05f)));
        Assert.True(box.OverlapPoint(new Vector2(0.12f, 0.42f)));
        Assert.False(box.OverlapPoint(new Vector2(0f, -0.05f)));
        Assert.False(box.OverlapPoint(new Vector2(0.2f, 0.2f)));
    }

    [Fact]
    public void The_skeleton_lives_on_a_child_drawn_on_the_people_layer_so_hiding_it_hides_the_figure()
    {
        var person = Engine.Instantiate(PersonTemplate.Create(), Vector3.Zero, Vector3.Zero);
        var skeleton = person.GetComponent<SetAnimationPlayer>()!.skeletonAnimation!;
        // Inactive children are included, so the renderer is found even when the child that
        // carries the figure is switched off.
        var renderer = person.GetComponentInChildren<MeshRenderer>(includeInactive: true)!;

        Assert.NotSame(person, skeleton.SceneObject);
        Assert.Same(skeleton.SceneObject, renderer.SceneObject);
        Assert.Equal(SortingLayers.People, renderer.SortingLayerName);
        Assert.True(skeleton.HasSkeleton);

        Step(0.1f);
        var surface = new Lifeline.Platform.Drawing.RecordingSurface();
        // The scale is 200 pixels per unit, with y negated because world y points up and canvas y
        // points down.
        var context = new RenderContext(Matrix3x2.CreateScale(200f, -200f), Matrix3x2.Identity, Lifeline.Platform.Drawing.Color.White, 200f);
        renderer.Drawable!.Draw(surface, context);
        Assert.True(surface.Commands.Count > 10);
    }

    [Fact]
    public void Two_persons_share_one_skeleton_file_read_once()
    {
        var a = Engine.Instantiate(PersonTemplate.Create(), Vector3.Zero, Vector3.Zero).GetComponentInChildren<SkeletonAnimationComponent>()!;
        var b = Engine.Instantiate(PersonTemplate.Create(true), Vector3.Zero, Vector3.Zero).GetComponentInChildren<SkeletonAnimationComponent>()!;
        // The data read from the file is one shared object, while each person has its own
        // skeleton, so two figures can hold different poses.
        Assert.Same(a.Skeleton.Data, b.Skeleton.Data);
        Assert.NotSame(a.Skeleton, b.Skeleton);
    }

    [Fact]
    public void A_missing_skeleton_file_names_the_path_it_looked_for()
    {
        var path = Path.Combine(DataDirectory, "no", "person.json");
        var error = Assert.Throws<FileNotFoundException>(() => SkeletonLibrary.Load(path));
        // The message must hold the full path, so a relative path in the call would still show
        // where the loader looked.
        Assert.Contains(Path.GetFullPath(path), error.Message);
    }

    [Fact]
    public void A_waiting_person_picks_up_with_its_box_and_keeps_its_riding_outline_off_and_its_bubble_hidden()
    {
        var waiting = Engine.Instantiate(WaitingPersonTemplate.Create(), Vector3.Zero, Vector3.Zero);
        var help = waiting.GetComponent<PeopleToHelp>()!;
        var follow = waiting.GetComponent<Follow>()!;

        Assert.Same(follow, help.myFollow);
        Assert.False(follow.Enabled);
        Assert.True(help.boxCollider!.IsTrigger && help.boxCollider.Enabled);
        Assert.False(help.polygonCollider2D!.Enabled);
        // Follow uses the polygon here, not the pickup box. While the person waits, the pickup box
        // is on and the polygon is off, so the two shapes do not react together.
        Assert.Same(help.polygonCollider2D, follow.box);
        Assert.False(help.txt_Box!.ActiveSelf);
        Assert.Equal(WaitingPersonTemplate.BubbleName, help.txt_Box.Name);
        Assert.Equal(5, help.listEmoti.Length);
        Assert.True(waiting.GetComponent<SetAnimationPlayer>()!.p2);
    }

    [Fact]
    public void A_waiting_persons_bubble_shows_an_emoticon_after_a_few_seconds()
    {
        var help = Engine.Instantiate(WaitingPersonTemplate.Create(), Vector3.Zero, Vector3.Zero).GetComponent<PeopleToHelp>()!;
        // The bubble appears after 2 to 4 s and stays for 5 s. At 4.1 s the latest start has
        // passed and the earliest one, at 2 s, still shows until 7 s.
        Step(4.1f);
        Assert.True(help.txt_Box!.ActiveSelf);
        Assert.Contains(help.iconEmoti!.Sprite, help.listEmoti);
    }

    [Fact]
    public void A_waiting_persons_bubble_keeps_showing_for_five_seconds_after_waits_of_two_to_four()
    {
        var help = Engine.Instantiate(WaitingPersonTemplate.Create(), Vector3.Zero, Vector3.Zero).GetComponent<PeopleToHelp>()!;
        var changes = new List<(bool Shown, double At)>();
        // The 2000 frames of 0.02 s make 40 s. The longest cycle is 4 s hidden plus 5 s shown, so
        // even four of those fit in 36 s and give eight changes, above the six asked for below.
        for (var frame = 0; frame < 2000; frame++)
        {
            Step(0.02f);
            var shown = help.txt_Box!.ActiveSelf;
            // Nothing is recorded until the bubble first shows, so the list starts with a showing
            // and then holds each flip once.
            if (changes.Count == 0 ? shown : changes[^1].Shown != shown) changes.Add((shown, Engine.Time.Time));
        }

        Assert.True(changes.Count >= 6, $"only {changes.Count} changes in 40 s");
        var previous = 0.0;
        foreach (var (shown, at) in changes)
        {
            var span = at - previous;
            previous = at;
            // A change to shown closes a hidden span, and a change to hidden closes a visible one,
            // so the ranges belong to the state that has just ended. The first span is measured
            // from time zero. The 0.03 s margin is one and a half frames, as changes are seen at
            // frame ends.
            if (shown) Assert.InRange(span, 2.0 - 0.03, 4.0 + 0.03);
            else Assert.InRange(span, 5.0 - 0.03, 5.0 + 0.03);
        }
    }

    [Fact]
    public void Every_emoticon_is_painted_with_some_ink_and_some_clear_background()
    {
        foreach (var sprite in EmoticonSprites.All)
        {
            var texture = sprite.Texture!;
            var opaque = 0;
            for (var y = 0; y < texture.Height; y++)
                for (var x = 0; x < texture.Width; x++)
                    if (texture.GetPixel(x, y).A > 200) opaque++;
            // Between a twentieth and three quarters of the pixels must have alpha above 200,
            // which rules out both a blank sprite and a solid block.
            Assert.InRange(opaque, texture.Width * texture.Height / 20, texture.Width * texture.Height * 3 / 4);
        }
        // A repeated name would lower the distinct count, so this checks the number of sprites and
        // that their names differ.
        Assert.Equal(5, EmoticonSprites.All.Select(s => s.Name).Distinct().Count());
    }

    [Fact]
    public void A_climber_hangs_still_on_a_trigger_box_until_someone_passes()
    {
        var climber = Engine.Instantiate(ClimberTemplate.Create(), new Vector3(2f, 3f, 0f), Vector3.Zero);
        Step(1f);

        // The climber has a rigid body, so after about fifty ticks any fall would show in this
        // exact comparison.
        Assert.Equal(new Vector3(2f, 3f, 0f), climber.Transform.Position);
        Assert.True(climber.GetComponent<BoxCollider2D>()!.IsTrigger);
        Assert.NotNull(climber.GetComponent<JoinPeople>()!.rb);
        Assert.Equal("Wave_01", climber.GetComponentInChildren<SkeletonAnimationComponent>()!.AnimationName);
        Assert.Equal(ClimberTemplate.DefaultSkin, climber.GetComponentInChildren<SkeletonAnimationComponent>()!.SkinName);
    }
}
