/*
 * Checks how many particles the hazard presets keep alive over time. Each test makes its own
 * engine with a RenderSystem, applies a preset in the AddComponent callback and ticks at 60 frames
 * a second. One-shot effects are read after the first tick and again a second later, while the
 * black hole is read once a second for ten seconds.
 */
using Lifeline.Game.Hazards;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Tests.Game.Hazards;

public class ParticlePresetsTests
{
    private const double Frame = 1.0 / 60.0;

    public static TheoryData<string, int> OneShots => new()
    {
        { "explosion", 70 },
        { "sparks", 24 },
        { "blood", 30 },
    };

    [Theory]
    [MemberData(nameof(OneShots))]
    public void A_one_shot_effect_throws_its_whole_count_at_once_and_is_over_within_a_second(string preset, int count)
    {
        using var engine = NewEngine();
        var system = engine.CreateObject(preset).AddComponent<ParticleSystem>(p => Apply(preset, p, count));

        // A single tick must release the whole count, so a preset that spread its particles over
        // several frames would fail here.
        engine.Tick(Frame, default);
        Assert.Equal(count, system.ParticleCount);

        for (var i = 0; i < 60; i++) engine.Tick(Frame, default);
        Assert.False(system.IsAlive, $"{preset} still has {system.ParticleCount} particles after a second");
    }

    [Fact]
    public void The_black_hole_keeps_a_steady_swarm_that_never_runs_out_or_piles_up()
    {
        using var engine = NewEngine();
        var hole = engine.CreateObject("hole").AddComponent<ParticleSystem>(p => ParticlePresets.BlackHole(p, 1f));

        // The first two samples are left out below because the swarm is still filling: with lives
        // of up to 1.8 s it levels off during the second one.
        var counts = new List<int>();
        for (var second = 0; second < 10; second++)
        {
            for (var i = 0; i < 60; i++) engine.Tick(Frame, default);
            counts.Add(hole.ParticleCount);
        }

        Assert.True(hole.IsPlaying);
        // 40 motes a second living at most 1.8 s each, fewer once the centre swallows them.
        Assert.All(counts.Skip(2), count => Assert.InRange(count, 20, 72));
    }

    private static Engine NewEngine()
    {
        var engine = new Engine(5);
        engine.AddSystem(new RenderSystem(engine));
        return engine;
    }

    private static void Apply(string preset, ParticleSystem system, int count)
    {
        switch (preset)
        {
            case "explosion": ParticlePresets.Explosion(system, count); break;
            case "sparks": ParticlePresets.Sparks(system, count); break;
            case "blood": ParticlePresets.Blood(system, count); break;
            // An unknown name throws, so a mistyped data row cannot pass as a system without a
            // preset.
            default: throw new ArgumentOutOfRangeException(nameof(preset), preset, null);
        }
    }
}
