/*
 * Builds the three kinds of laser hazard. Laser and Wave both rely on Emitter, which assembles the
 * housing, the beam's pieces and the kill handler; Laser then adds a rhythm for one emitter, while
 * Wave hands a list of them to a single timer. LineLaser goes its own way with a simple line and
 * its own component. Everything in a beam is a child of the emitter's root, so turning the root
 * turns the whole beam.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Beams;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards.Build;

/// <summary>
/// Builds laser emitters: a housing with a lens, and a beam that stops at obstacles, people and hazard blocks.
/// A steady beam carries only its kill handler; a blinking one adds its rhythm after the kill handler, so the
/// rhythm's "off" is the last word on the first frame and the beam starts dark; a sweeping one turns the emitter.
/// </summary>
public static class LaserRig
{
    /// <summary>
    /// Used when the layout's length is zero or less.
    /// </summary>
    public const float DefaultReach = 14f;
    /// <summary>
    /// Distance from the housing's centre to where the beam begins. Emitter moves the beam forward
    /// by it; LineLaser moves the housing back by it, so that its line can begin at the root.
    /// </summary>
    private const float LensOffset = 0.24f;
    private const float HitReportSeconds = 0.05f;

    /// <summary>
    /// Enemies and bullets are not in the mask, so a beam passes through them. The shot catchers
    /// are on the hazards' layer and cut it off.
    /// </summary>
    public static readonly int BeamMask =
        GameLayers.Mask(GameLayers.Obstacles) | GameLayers.Mask(GameLayers.People) | GameLayers.Mask(GameLayers.Hazards);

    public static SceneObject Laser(Engine engine, SceneObject parent, HazardLayout h)
    {
        var emitter = Emitter(engine, parent, "Laser", new Vector2(h.x, h.y), h.rotation, h.length, h.flicker);
        // Any other rhythm, or none, leaves the beam steady.
        switch (h.rhythm)
        {
            case "blink":
                emitter.AddComponent<AutoLaser>(a =>
                {
                    a.Laser = emitter;
                    a.timeDelay = h.delay;
                    a.time1 = h.timeOn;
                    a.time2 = h.timeOff;
                });
                break;
            case "sweep":
                emitter.AddComponent<LaseTweenning>(t =>
                {
                    t.target = emitter.Transform;
                    // The sweep starts at the angle Emitter has already given the root, so the
                    // beam does not jump when it begins.
                    t.start = new Vector3(0f, 0f, h.rotation);
                    t.end = new Vector3(0f, 0f, h.sweepTo);
                    t.time = h.time;
                });
                break;
        }
        return emitter;
    }

    /// <summary>Eight emitters at the layout's points, all turned by its rotation, run as one staggered wave.</summary>
    public static SceneObject Wave(Engine engine, SceneObject parent, HazardLayout h)
    {
        var wave = engine.CreateObject("LaserWave", parent);
        var holders = new List<SceneObject>();
        // One emitter is made per point, so the layout decides how many there are. The points are
        // world positions and the wave object only groups them.
        foreach (var p in h.points) holders.Add(Emitter(engine, wave, "WaveLaser", p.ToVector(), h.rotation, h.length, h.flicker));
        wave.AddComponent<LaserAutoTime>(w =>
        {
            w.listLaser = holders;
            w.time1 = h.timeOn;
            // The second time is the stagger here, not the time off as in "blink".
            w.time2 = h.stagger;
        });
        return wave;
    }

    /// <summary>A plain line beam that marks the riders it crosses (they ride on, counted, but never walk home).</summary>
    public static SceneObject LineLaser(Engine engine, SceneObject parent, HazardLayout h)
    {
        var root = engine.CreateObject("LineLaser", parent);
        root.Transform.Position = new Vector3(h.x, h.y, 0f);
        root.Transform.EulerAngles = new Vector3(0f, 0f, h.rotation);
        Housing(root, new Vector2(-LensOffset, 0f));
        root.AddComponent<LineRenderer>(l =>
        {
            l.Width = 0.05f;
            l.StartColor = HazardPalette.Lens;
            l.EndColor = HazardPalette.Danger;
            l.RoundCaps = true;
            l.SortingLayerName = SortingLayers.Hazards;
            // The line is created switched off and without points, so nothing is drawn until
            // something sets it up and enables it.
            l.Enabled = false;
        });
        var end = engine.CreateObject("LaserPos", root);
        var spark = engine.CreateObject("Spark", root);
        HazardShapes.Draw(spark, "Glow", Sprite.Circle("laser-spark", 0.22f, HazardPalette.BeamGlow), Vector2.Zero, 4);
        HazardShapes.Draw(spark, "Core", Sprite.Circle("laser-spark-core", 0.09f, Color.White), Vector2.Zero, 5);
        root.AddComponent<Laser>(l =>
        {
            l.laserpos = end.Transform;
            l.spark = spark;
        });
        return root;
    }

    /// <summary>
    /// Creates the pieces first, then the beam that refers to them, and last the handler that
    /// refers to the beam. Callers add their rhythm to the returned root.
    /// </summary>
    private static SceneObject Emitter(Engine engine, SceneObject parent, string name, Vector2 at, float rotation, float reach, bool flicker)
    {
        var root = engine.CreateObject(name, parent);
        root.Transform.Position = new Vector3(at, 0f);
        root.Transform.EulerAngles = new Vector3(0f, 0f, rotation);
        Housing(root, Vector2.Zero);
        var beamObject = engine.CreateObject("Beam", root);
        beamObject.Transform.LocalPosition = new Vector3(LensOffset, 0f, 0f);
        var warning = WorldLine(beamObject, "Warning", HazardPalette.Warning, 0.03f, 1);
        var start = Flare(beamObject, "Start", 0.34f);
        var middle = engine.CreateObject("Middle", beamObject);
        var glow = middle.AddComponent<LaserBeamGlow>(g => g.SortingOrder = 2);
        // Sits on the middle piece alone, so flicker does not shift the flares at the two ends.
        if (flicker) middle.AddComponent<RandomPositionMover>();
        var end = Flare(beamObject, "End", 0.28f);
        var arc = WorldLine(beamObject, "Arc", new Color(255, 236, 200, 200), 0.02f, 4);
        var sparks = engine.CreateObject("Sparks", beamObject).AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Sparks(p, 0);
            p.Bursts.Clear();
            p.Looping = true;
            p.EmissionRatePerSecond = 45f;
            p.MaxParticles = 40;
            p.SpeedMin = 1.5f;
            p.SpeedMax = 4f;
            // The sparks do not start by themselves; the beam holds them as its hit sparks.
            p.PlayOnEnable = false;
        });
        var beam = beamObject.AddComponent<LaserBeam>(b =>
        {
            b.MaxLength = reach > 0f ? reach : DefaultReach;
            b.LayerMask = BeamMask;
            // Every cast reports: a beam kills each rider who crosses it, not one in every few.
            b.TriggerIntervalSeconds = HitReportSeconds;
            b.WarningLine = warning;
            b.StartPiece = start;
            b.MiddlePiece = glow;
            b.EndPiece = end;
            b.ArcLine = arc;
            b.HitSparks = sparks;
        });
        // Detect first, rhythm second: on the first frame the beam is switched on, then a rhythm switches it off.
        root.AddComponent<LaserDetect>(d => d.allLasersInScene = beam);
        return root;
    }

    /// <summary>
    /// The offset shifts all four parts together, so the housing keeps its shape wherever it is
    /// put.
    /// </summary>
    private static void Housing(SceneObject root, Vector2 at)
    {
        HazardShapes.Draw(root, "Housing", Sprite.RoundedRectangle("laser-housing", new Vector2(0.5f, 0.36f), 0.08f, HazardPalette.Metal)
            with
        { FillBottom = HazardPalette.MetalDark, OutlineColor = HazardPalette.MetalDark, OutlineWidth = 0.03f }, at, 6);
        HazardShapes.Draw(root, "Fin", Sprite.RoundedRectangle("laser-fin", new Vector2(0.12f, 0.46f), 0.04f, HazardPalette.MetalDark), at + new Vector2(-0.2f, 0f), 5);
        HazardShapes.Draw(root, "Lens", Sprite.Circle("laser-lens", 0.2f, HazardPalette.Lens) with { OutlineColor = HazardPalette.MetalLight, OutlineWidth = 0.03f }, at + new Vector2(0.16f, 0f), 7);
        HazardShapes.Draw(root, "Glint", Sprite.Circle("laser-glint", 0.06f, Color.White.WithAlpha(0.8f)), at + new Vector2(0.13f, 0.04f), 8);
    }

    /// <summary>
    /// Halo and core share one empty parent, so the beam can handle each end as a single piece. The
    /// core is 0.4 of the halo: 0.34 gives 0.136.
    /// </summary>
    private static SceneObject Flare(SceneObject beam, string name, float size)
    {
        var flare = beam.Engine.CreateObject(name, beam);
        HazardShapes.Draw(flare, "Halo", Sprite.Circle(name + "-halo", size, HazardPalette.BeamGlow), Vector2.Zero, 3);
        HazardShapes.Draw(flare, "Core", Sprite.Circle(name + "-core", size * 0.4f, Color.White), Vector2.Zero, 4);
        return flare;
    }

    /// <summary>
    /// Sets the style but no points. The order places the warning line (1) under the glow (2) and
    /// the arc (4) above it.
    /// </summary>
    private static LineRenderer WorldLine(SceneObject beam, string name, Color color, float width, int order)
    {
        var o = beam.Engine.CreateObject(name, beam);
        return o.AddComponent<LineRenderer>(l =>
        {
            l.Width = width;
            l.SetColor(color);
            l.RoundCaps = true;
            l.SortingLayerName = SortingLayers.Hazards;
            l.SortingOrder = order;
        });
    }
}
