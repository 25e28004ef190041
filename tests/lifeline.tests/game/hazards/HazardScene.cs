/*
 * Shared base of the hazard tests, giving them a frame clock, a hazard builder and plain box
 * obstacles. RunUntil takes an absolute game time and runs nothing if that has passed, whereas
 * RunFrames counts from now.
 */
using System.Numerics;
using Lifeline.Game.Hazards.Build;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Physics;

namespace Lifeline.Tests.Game.Hazards;

/// <summary>A bare engine that runs frames of 1/60 s and builds hazards the way a step does.</summary>
public abstract class HazardScene : GameStateFixture
{
    protected const double Frame = 1.0 / 60.0;

    /// <summary>
    /// Created on first use, so tests that build no hazard have no World object among the engine's
    /// roots.
    /// </summary>
    protected SceneObject Root => _root ??= Engine.CreateObject("World");

    private SceneObject? _root;

    /// <summary>
    /// Build gets a list of one layout, so the first child of the object it returns is the hazard
    /// itself.
    /// </summary>
    protected SceneObject BuildHazard(HazardLayout layout) =>
        HazardFactory.Build(Engine, Root, [layout]).Transform.GetChild(0).SceneObject;

    /// <summary>Runs frames until the game clock has reached <paramref name="seconds"/>.</summary>
    protected void RunUntil(double seconds)
    {
        while (Engine.Time.Time < seconds - 1e-6) Engine.Tick(Frame, default);
    }

    protected void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Frame, default);
    }

    protected SceneObject Block(string name, Vector2 at, Vector2 size, int layer, string tag = SceneObject.DefaultTag, bool trigger = false)
    {
        var o = Engine.CreateObject(name);
        o.Layer = layer;
        o.Tag = tag;
        o.Transform.Position = new Vector3(at, 0f);
        o.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = size;
            c.IsTrigger = trigger;
        });
        return o;
    }
}
