/*
 * Checks what a death leaves behind: a splash named Blood and two EffDeath pieces named Head and
 * Foot. Tests call CreateBloodEffect and then look the results up in the engine by name or type.
 * The throw and the choice of foot draw on Engine.Random, so tests that depend on them reseed it
 * first. Time moves only through Step or direct ticks, which lets a test read a piece exactly as
 * it was thrown.
 */
using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Hazards;

public sealed class EffectManagerTests : GameStateFixture
{
    private static readonly Vector3 At = new(1f, 2f, 0f);

    private EffectManager Make() => EffectManagerSetup.AddTo(Engine.CreateObject("effects"), SkeletonLibrary.Person);

    private List<EffDeath> Pieces() => Engine.FindAll<EffDeath>();
    /// <summary>
    /// Works only for pieces showing a DeathPieceSprite, since the cast throws on another drawable.
    /// The templates' own pieces are therefore compared by reference instead.
    /// </summary>
    private static string ShownOn(EffDeath piece) => ((DeathPieceSprite)piece.img!.Drawable!).Name;
    /// <summary>
    /// Single throws on none and on more than one, so the pieces of an earlier death must be gone
    /// before Head or Foot is used again.
    /// </summary>
    private EffDeath Head() => Pieces().Single(p => p.Name == "Head");
    private EffDeath Foot() => Pieces().Single(p => p.Name == "Foot");

    [Fact]
    public void A_death_leaves_a_splash_and_a_head_and_a_foot_in_the_dead_persons_skin()
    {
        Make().CreateBloodEffect(At, "Rare_Boy_04");

        Assert.NotNull(Engine.FindByName("Blood"));
        Assert.Equal(At, Head().Transform.Position);
        Assert.Equal(At, Foot().Transform.Position);
        Assert.Equal("Death_Rare_Boy_04_03", ShownOn(Head()));
        // The foot is picked at random from two variants, and this test sets no seed, so either
        // name is accepted.
        Assert.Contains(ShownOn(Foot()), new[] { "Death_Rare_Boy_04_01", "Death_Rare_Boy_04_02" });
    }

    [Theory]
    [InlineData("")]
    [InlineData("Nobody_07")]
    public void A_skin_without_piece_sprites_still_splashes_and_throws_the_templates_own_pieces(string skin)
    {
        Make().CreateBloodEffect(At, skin);

        // The reference checks below rely on PiecesOf handing back, for the same skeleton, the
        // very drawables the effect was set up with.
        var plain = EffectManagerSetup.PiecesOf(SkeletonLibrary.Person);
        Assert.NotNull(Engine.FindByName("Blood"));
        Assert.Same(plain.PlainHead, Head().img!.Drawable);
        Assert.Same(plain.PlainFoot, Foot().img!.Drawable);
    }

    [Fact]
    public void The_splash_goes_after_half_a_second_and_the_pieces_after_three()
    {
        Make().CreateBloodEffect(At, "Common_Girl_01");

        // The four steps add up to checks at 0.44, 0.54, 2.94 and 3.04 s, one on either side of
        // the half second and of the three seconds.
        Step(0.44f);
        Assert.NotNull(Engine.FindByName("Blood"));
        Step(0.1f);
        Assert.Null(Engine.FindByName("Blood"));
        Assert.Equal(2, Pieces().Count);
        Step(2.4f);
        Assert.Equal(2, Pieces().Count);
        Step(0.1f);
        Assert.Empty(Pieces());
    }

    [Fact]
    public void Over_many_deaths_both_foot_variants_show_about_equally_often_and_the_head_is_always_the_head()
    {
        var effects = Make();
        // A fixed seed makes the 400 picks the same on every run, so the range check below cannot
        // fail by chance now and then.
        Engine.Random.Reseed(2024);
        var first = 0;
        const int deaths = 400;
        for (var i = 0; i < deaths; i++)
        {
            effects.CreateBloodEffect(At, "Legendary_Girl_05");
            var foot = ShownOn(Foot());
            Assert.Equal("Death_Legendary_Girl_05_03", ShownOn(Head()));
            if (foot.EndsWith("_01", StringComparison.Ordinal)) first++;
            else Assert.EndsWith("_02", foot);
            // Both pieces are removed by hand and a tick of zero length follows, so that the next
            // death's Head and Foot find one match each without waiting out the pieces' three
            // seconds.
            foreach (var piece in Pieces()) piece.SceneObject.Destroy();
            Engine.Tick(0.0, default);
        }
        // For 400 deaths the range is 168 to 232. An even pick has a standard deviation of 10
        // around 200, so this allows a little over three of them.
        Assert.InRange(first, deaths * 0.42, deaths * 0.58);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_thrown_piece_spins_hard_at_first_and_is_held_to_300_degrees_a_second_from_the_next_physics_step(int seed)
    {
        var effects = Make();
        Engine.Random.Reseed(seed);
        effects.CreateBloodEffect(At, "Rare_Girl_02");
        var body = Head().rigidbody2!;
        // Read before any tick, while the body still has the spin it was thrown with; the limit
        // shows only after the physics step below.
        var thrown = body.AngularVelocity;
        Assert.True(MathF.Abs(thrown) > EffDeath.MaxSpinDegreesPerSecond, $"thrown at {thrown}");

        Engine.Tick(Engine.Time.FixedDeltaTime, default);

        // The sign is carried over because the limit must cut the speed and keep the direction: a
        // piece thrown at -700 should end near -300.
        Assert.Equal(MathF.Sign(thrown) * EffDeath.MaxSpinDegreesPerSecond, body.AngularVelocity, 2f);
    }

    [Fact]
    public void Pieces_fly_up_at_3_to_9_units_a_second_straight_or_to_either_side()
    {
        var effects = Make();
        Engine.Random.Reseed(99);
        // Collects the sign of every sideways speed. The 60 deaths give 120 throws, enough for
        // left, straight and right to turn up under this seed.
        var sides = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            effects.CreateBloodEffect(At, "Common_Boy_02");
            foreach (var piece in Pieces())
            {
                var v = piece.rigidbody2!.Velocity;
                Assert.InRange(v.Y, 3f, 9f);
                // Sideways speed is either exactly zero or at least 3 in size, so a weak drift
                // such as 1.5 fails.
                Assert.True(v.X == 0f || MathF.Abs(v.X) is >= 3f and <= 9f, $"sideways {v.X}");
                sides.Add(MathF.Sign(v.X));
                piece.SceneObject.Destroy();
            }
            Engine.Tick(0.0, default);
        }
        Assert.Equal(new HashSet<int> { -1, 0, 1 }, sides);
    }

    [Fact]
    public void Every_skin_has_a_head_and_two_foot_pieces_that_draw_something()
    {
        var data = SkeletonLibrary.Person;
        var pieces = EffectManagerSetup.PiecesOf(data);
        var surface = new Lifeline.Platform.Drawing.RecordingSurface();
        // Scales a unit to 100 and flips the vertical axis: the point (1, 2) lands on (100, -200).
        var context = new RenderContext(Matrix3x2.CreateScale(100f, -100f), Matrix3x2.Identity, Lifeline.Platform.Drawing.Color.White, 100f);
        foreach (var skin in data.Skins)
            foreach (var suffix in new[] { "_01", "_02", "_03" })
            {
                Assert.True(pieces.TryGet("Death_" + skin.Name + suffix, out var sprite), skin.Name + suffix);
                surface.Reset();
                sprite.Draw(surface, context);
                Assert.True(surface.Commands.Count > 2, $"{sprite.Name} drew {surface.Commands.Count} shapes");
            }
        // The loop proves that the three names exist for every skin; the equal count proves that
        // the set holds nothing beyond them.
        Assert.Equal(data.Skins.Count * 3, pieces.All.Length);
    }

    [Fact]
    public void A_death_effect_used_again_draws_frame_for_frame_what_it_drew_when_its_copies_were_new()
    {
        Engine.CreateObject("Main Camera").AddComponent<Lifeline.Platform.Rendering.Camera2D>().FitWidth(10f);
        var effects = Make();

        // The first and third runs share skin and seed, so their random throws match and a
        // difference in the frames can come only from state left by earlier use.
        var (firstUse, firstCopies) = DrawnOverItsLife(effects, "Nobody_07", seed: 5);
        // A use in another skin between: its pieces, faded splat and spent particles must not carry over.
        DrawnOverItsLife(effects, "Rare_Boy_04", seed: 8);
        var (again, copiesAgain) = DrawnOverItsLife(effects, "Nobody_07", seed: 5);

        Assert.NotEmpty(firstUse);
        // SceneObjects from both runs are compared in the order splash, head, foot. Equality here
        // means that the third run reused the first run's objects, without which the frame
        // comparison would prove nothing about reuse.
        Assert.Equal(firstCopies, copiesAgain);
        Assert.Equal(firstUse, again);
    }

    [Fact]
    public void A_death_after_reduced_motion_is_switched_on_mid_step_throws_half_the_drops_of_one_before()
    {
        var effects = Make();
        int DropsOfTheNextDeath()
        {
            effects.CreateBloodEffect(At, "Common_Boy_02");
            var drops = Engine.FindByName("Blood")!.GetComponent<ParticleSystem>()!.ParticleCount;
            // Waits past the pieces' three seconds, so the first death has cleared away before the
            // next one is made and Blood can only be the new splash.
            Step(3.1f);
            return drops;
        }

        var before = DropsOfTheNextDeath();
        // Switched after the manager was built and has already served one death, so the halved
        // count shows that the setting is taken up at a later death too.
        Lifeline.Game.UI.AccessibilityOptions.ReducedMotion = true;
        var after = DropsOfTheNextDeath();

        Assert.Equal(DeathEffectTemplates.BloodDrops, before);
        Assert.Equal(DeathEffectTemplates.BloodDrops / 2, after);
    }

    /// <summary>What the effect drew in each frame of its life, and the objects it was made of.</summary>
    private (List<string> Frames, List<SceneObject> Copies) DrawnOverItsLife(EffectManager effects, string skin, int seed)
    {
        // Must come before CreateBloodEffect, which uses up random numbers for the throw.
        Engine.Random.Reseed(seed);
        effects.CreateBloodEffect(At, skin);
        var copies = new List<SceneObject> { Engine.FindByName("Blood")!, Head().SceneObject, Foot().SceneObject };
        var surface = new Lifeline.Platform.Drawing.RecordingSurface();
        var frames = new List<string>();
        // Frames of one physics step each, a little longer than a piece's life.
        for (var frame = 0; frame < 160; frame++)
        {
            Engine.Tick(0.02, default);
            surface.Reset();
            Engine.Render(surface);
            // One string per frame makes the list comparison report the first frame that differs.
            frames.Add(string.Join(' ', surface.Commands));
        }
        // The 160 frames cover 3.2 s. Finding no piece confirms that a whole life was recorded and
        // leaves the scene ready for another call.
        Assert.Empty(Pieces());
        return (frames, copies);
    }

    private void Step(float seconds)
    {
        for (var t = 0f; t < seconds - 1e-6f; t += 0.02f) Engine.Tick(0.02, default);
    }
}
