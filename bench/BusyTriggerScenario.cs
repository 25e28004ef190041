/*
 * Lays out the scenario from a seed, as plain data that EngineScene and BareAetherScene each turn
 * into bodies. Statics fill a square grid centred on the origin, then movers get random paths over
 * it. One Random feeds both loops, so the order of the draws is part of the layout: adding or
 * moving a draw changes everything after it for the same seed.
 */
using System.Numerics;

namespace Lifeline.Bench;

/// <summary>
/// A busy level: moving trigger bodies (people, bullets, patrolling hazards) sweeping figure-of-eight paths through a
/// grid of static colliders, half of them triggers, so contacts begin and end every step.
/// </summary>
public sealed class BusyTriggerScenario : IPhysicsScenario
{
    public int MoverCount { get; init; } = 300;
    public int StaticCount { get; init; } = 60;
    public float AreaSize { get; init; } = 40f;

    public ScenarioLayout CreateLayout(int seed)
    {
        var random = new Random(seed);
        var statics = new List<StaticBox>(StaticCount);
        // Rounds up so the square grid has room for every static: 60 gives 8 columns, 5 units
        // apart in an area of 40.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(StaticCount));
        var spacing = AreaSize / columns;
        for (var i = 0; i < StaticCount; i++)
        {
            // Integer division picks the row and the 0.5 centres the box in its cell. With the
            // defaults, box 0 lands at (-17.5, -17.5) and box 59, in column 3 of row 7, at (-2.5,
            // 17.5).
            var cell = new Vector2(i % columns + 0.5f, i / columns + 0.5f) * spacing - new Vector2(AreaSize / 2f);
            var size = new Vector2(0.8f + (float)random.NextDouble() * 1.6f, 0.8f + (float)random.NextDouble() * 1.6f);
            statics.Add(new StaticBox(cell, size, IsTrigger: i % 2 == 0));
        }

        var movers = new List<MovingCircle>(MoverCount);
        for (var i = 0; i < MoverCount; i++)
        {
            var centre = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * AreaSize * 0.8f;
            var amplitude = new Vector2(2f + (float)random.NextDouble() * 6f, 2f + (float)random.NextDouble() * 6f);
            var speed = 0.3f + (float)random.NextDouble() * 0.9f;
            var phase = (float)(random.NextDouble() * Math.PI * 2.0);
            movers.Add(new MovingCircle(0.2f + (float)random.NextDouble() * 0.2f, new MotionPattern(centre, amplitude, speed, phase)));
        }

        return new ScenarioLayout("busy_triggers",
            $"{MoverCount} moving trigger bodies among {StaticCount} static colliders", statics, movers);
    }
}
