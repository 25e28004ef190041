/*
 * Turns one enemy or bomb entry of the layout into scene objects. Build picks a branch by the
 * mover's name; every branch gets its deadly part from Body, which sets tag, layer, kinematic
 * body, trigger and look, and then adds the component that moves it. Swinging and spinning hazards
 * hang the body under a turning pivot, while the other movers act on the body itself. Guides,
 * stops and markers are placed in world space outside the moving body, so they stay put while it
 * travels.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Hazards.Build;

/// <summary>
/// Builds enemies ("enemy": saw blades and spiked balls) and bombs ("bomb") with the mover the layout names.
/// Each carries a trigger on the enemies' layer and a kinematic body, so that even a climber without a body of
/// its own meets it. Orbits, patrols and tracks get a guide so the player can read where they go. Each is
/// drawn a little larger than its trigger, on a white edge, so it reads at a glance on any backdrop.
/// </summary>
public static class EnemyRig
{
    private const float MarkerSize = 0.5f;
    /// <summary>
    /// Scales only the "Look" child, so the drawing grows by a fifth while the trigger keeps its
    /// size. A bomb of width 1 has a trigger of radius 0.42, and its shell, drawn at 0.84, is
    /// enlarged by 1.2.
    /// </summary>
    private const float LookScale = 1.2f;

    /// <summary>
    /// Returns the object that carries the mover: the body for most movers, the pivot for "swing"
    /// and "spin". A mover name that matches no case, null included, gives a body that stands still
    /// at the layout's position. Some branches also add siblings under the parent, such as the
    /// orbit's centre, so the returned object is not all that was built.
    /// </summary>
    public static SceneObject Build(Engine engine, SceneObject parent, HazardLayout h, bool bomb)
    {
        var at = new Vector3(h.x, h.y, 0f);
        switch (h.mover)
        {
            case "orbit":
                var centre = Pivot(engine, parent, "OrbitCentre", at, 0f);
                HazardShapes.Guide(centre, HazardShapes.Circle(at, h.radius), loop: true, HazardPalette.Track);
                // The body is created at the orbit's centre and beside it, not under it.
                // RotateEnemy receives the centre, the radius and the start angle, turned from
                // degrees into radians: 90 becomes about 1.57.
                var orbiter = Body(engine, parent, h, bomb, at);
                orbiter.AddComponent<RotateEnemy>(r =>
                {
                    r.rotationcenter = centre.Transform;
                    r.rotationRadius = h.radius;
                    r.angularspeed = h.speed;
                    r.angle = h.angle * MathF.PI / 180f;
                });
                return orbiter;
            case "patrol":
                return Patrol(engine, parent, h, bomb, at);
            case "swing":
                var swingPivot = Pivot(engine, parent, "SwingPivot", at, h.rotation);
                Arm(swingPivot, h.armLength);
                // The position is local to the pivot, so turning the pivot carries the body round.
                // An arm of 2 puts it at (0, -2) in the pivot's frame, and the layout's rotation
                // sets where the swing starts.
                Body(engine, swingPivot, h, bomb, new Vector3(0f, -h.armLength, 0f), local: true);
                swingPivot.AddComponent<ObjectMoveAngle>(s =>
                {
                    s.endAngle = h.sweepTo;
                    s.time = h.time;
                });
                return swingPivot;
            case "spin":
                var rotor = Pivot(engine, parent, "Rotor", at, h.rotation);
                HazardShapes.Guide(rotor, HazardShapes.Circle(at, h.armLength), loop: true, HazardPalette.Track);
                Arm(rotor, h.armLength);
                Body(engine, rotor, h, bomb, new Vector3(0f, -h.armLength, 0f), local: true);
                // A twin mirrors the first arm and body through the pivot. Arm takes the negative
                // length as "upwards", so with an arm of 2 the second body sits at (0, 2).
                if (h.twin)
                {
                    Arm(rotor, -h.armLength);
                    Body(engine, rotor, h, bomb, new Vector3(0f, h.armLength, 0f), local: true);
                }
                rotor.AddComponent<ObjectMove>(m =>
                {
                    m.isRotate = true;
                    m.speed = h.speed;
                });
                return rotor;
            case "cross":
                return Cross(engine, parent, h, bomb, at);
            case "walker":
                return Walker(engine, parent, h, bomb, at);
            default:
                return Body(engine, parent, h, bomb, at);
        }
    }

    private static SceneObject Patrol(Engine engine, SceneObject parent, HazardLayout h, bool bomb, Vector3 at)
    {
        // The track is a sibling of the mover. Were the stops children of the mover, they would
        // move along with it and it could not reach them.
        var track = engine.CreateObject("PatrolTrack", parent);
        var stops = new List<Transform>();
        var line = new Vector3[h.points.Count];
        for (var i = 0; i < h.points.Count; i++)
        {
            var stop = engine.CreateObject($"Stop{i}", track);
            stop.Transform.Position = h.points[i].ToVector3();
            stops.Add(stop.Transform);
            line[i] = h.points[i].ToVector3();
        }
        // Two stops give an open line, three or more a closed loop, and fewer than two no guide.
        // The list of stops goes to ObjectMove in the layout's order whatever its length.
        if (line.Length > 1) HazardShapes.Guide(track, line, loop: line.Length > 2, HazardPalette.Track);
        var mover = Body(engine, parent, h, bomb, at);
        mover.AddComponent<ObjectMove>(m =>
        {
            m.listPos = stops;
            m.speed = h.speed;
            m.isStartThisPosition = h.startHere;
        });
        return mover;
    }

    /// <summary>
    /// Travels along its up axis (turned by the layout's rotation) and turns about with its centre on points[0]
    /// (the far end) and points[1] (the near end). Its probe looks just ahead of its body, clear of its own
    /// collider, so the "front" and "back" markers sit that far beyond the turning points.
    /// </summary>
    private static SceneObject Cross(Engine engine, SceneObject parent, HazardLayout h, bool bomb, Vector3 at)
    {
        var mover = Body(engine, parent, h, bomb, at);
        // The turn must come before Transform.Up is read below, because the markers are laid out
        // along the turned axis.
        mover.Transform.EulerAngles = new Vector3(0f, 0f, h.rotation);
        var probe = engine.CreateObject("Probe", mover);
        var probeOffset = ProbeOffset(h);
        probe.Transform.LocalPosition = new Vector3(0f, probeOffset, 0f);
        if (h.points.Count >= 2)
        {
            // Each marker's near edge sits where the probe is when the centre reaches its turning point.
            var axis = mover.Transform.Up;
            var ahead = axis * probeOffset;
            // With no rotation, width 0.6 and points[0] at y = 3, the probe offset is 0.36, so the
            // marker's centre is at 3 + 0.36 + 0.25 = 3.61 and its near edge at 3.36. For
            // points[1] at y = -3 the centre is at -2.89 and the upper edge at -2.64, again where
            // the probe is when the body's centre reaches the point.
            Marker(engine, parent, "front", h.points[0].ToVector3() + ahead + axis * (MarkerSize / 2f));
            Marker(engine, parent, "back", h.points[1].ToVector3() + ahead - axis * (MarkerSize / 2f));
            HazardShapes.Guide(parent, [h.points[0].ToVector3(), h.points[1].ToVector3()], loop: false, HazardPalette.Track, 0.08f);
            // Only the first two points count; later ones are neither drawn nor marked.
            foreach (var end in h.points.Take(2))
                HazardShapes.Draw(parent, "TrackStop", Sprite.Circle("track-stop", 0.16f, HazardPalette.MetalDark), end.ToVector(), 2);
        }
        mover.AddComponent<MoveCross>(m =>
        {
            m.speed = h.speed;
            m.up = !h.reverse;
            m.groundetection = probe.Transform;
        });
        return mover;
    }

    /// <summary>
    /// Half the width plus a gap of 0.06: width 0.6 gives 0.36, beyond the trigger's radius of 0.24
    /// for an enemy or 0.252 for a bomb. The fallback of 0.6 must stay equal to the one in Body, or
    /// the probe no longer fits the collider.
    /// </summary>
    private static float ProbeOffset(HazardLayout h) => (h.width > 0f ? h.width : 0.6f) * 0.5f + 0.06f;

    /// <summary>Walks up (or down with reverse) and turns about on anything its probe, just ahead of it, touches, people aside.</summary>
    private static SceneObject Walker(Engine engine, SceneObject parent, HazardLayout h, bool bomb, Vector3 at)
    {
        var mover = Body(engine, parent, h, bomb, at);
        // Half a turn about the x axis points the up axis downwards, so the probe, placed at a
        // positive local y, still lies ahead of the body. The layout's rotation plays no part
        // here.
        mover.Transform.EulerAngles = h.reverse ? new Vector3(-180f, 0f, 0f) : Vector3.Zero;
        var probe = engine.CreateObject("Probe", mover);
        probe.Transform.LocalPosition = new Vector3(0f, ProbeOffset(h), 0f);
        mover.AddComponent<MoveFront>(m =>
        {
            m.speed = h.speed;
            m.movingright = !h.reverse;
            m.groundetection = probe.Transform;
        });
        return mover;
    }

    /// <summary>
    /// Makes the part that kills, without a mover; the caller adds that afterwards. With local set,
    /// the position is read in the parent's frame, as the pivots need, otherwise in world space.
    /// </summary>
    private static SceneObject Body(Engine engine, SceneObject parent, HazardLayout h, bool bomb, Vector3 at, bool local = false)
    {
        var o = engine.CreateObject(bomb ? "Bomb" : "Enemy", parent);
        o.Tag = bomb ? "bomb" : "enemy";
        o.Layer = GameLayers.Enemies;
        if (local) o.Transform.LocalPosition = at;
        else o.Transform.Position = at;
        // A width of zero or less counts as 0.6.
        var size = h.width > 0f ? h.width : 0.6f;
        o.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
        o.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = size * (bomb ? 0.42f : 0.4f);
            c.IsTrigger = true;
        });
        // The look is a child of its own so that its scale and spin leave the body alone. Spinning
        // the body instead would swing the probe round and turn the up axis that "cross" and
        // "walker" travel along.
        var look = engine.CreateObject("Look", o);
        look.Transform.LocalScale = new Vector3(LookScale, LookScale, 1f);
        if (bomb) BombLook(look, size);
        else EnemyLook(look, h, size);
        if (h.spin != 0f) look.AddComponent<SimpleRotator>(r => r.rotationPerAxis = new Vector3(0f, 0f, h.spin));
        return o;
    }

    /// <summary>
    /// Only "spike" gives the spiked ball; any other look, or none, gives the saw blade. In both,
    /// the factors for radius and tooth length add up to 0.5 (0.3 + 0.2 and 0.38 + 0.12), so keep
    /// that sum to leave the two equally large.
    /// </summary>
    private static void EnemyLook(SceneObject look, HazardLayout h, float size)
    {
        var spike = h.look == "spike";
        look.AddComponent<SpikedDiscRenderer>(r =>
        {
            r.Radius = size * (spike ? 0.3f : 0.38f);
            r.Teeth = spike ? 8 : 12;
            r.ToothLength = size * (spike ? 0.2f : 0.12f);
            r.ToothWidth = spike ? 0.22f : 0.42f;
            r.ToothLean = spike ? 0f : 0.35f;
            r.BodyColor = spike ? HazardPalette.SpikeBody : HazardPalette.SawBody;
            r.ToothColor = spike ? HazardPalette.SpikeTeeth : HazardPalette.SawTeeth;
            r.HaloColor = HazardShapes.StickerEdge.WithAlpha(0.9f);
            r.SortingOrder = 12;
        });
    }

    private static void BombLook(SceneObject look, float size)
    {
        HazardShapes.Draw(look, "Fuse", Sprite.RoundedRectangle("bomb-fuse", new Vector2(0.06f, size * 0.34f), 0.03f, HazardPalette.Fuse),
            new Vector2(size * 0.16f, size * 0.5f), 10, -25f);
        HazardShapes.Draw(look, "Cap", Sprite.RoundedRectangle("bomb-cap", new Vector2(size * 0.3f, size * 0.14f), 0.03f, HazardPalette.MetalLight),
            new Vector2(size * 0.08f, size * 0.4f), 11, -25f);
        HazardShapes.Draw(look, "Shell", Sprite.Circle("bomb", size * 0.84f, HazardPalette.Bomb) with { OutlineColor = HazardShapes.StickerEdge, OutlineWidth = 0.06f }, Vector2.Zero, 12);
        HazardShapes.Draw(look, "Shine", Sprite.Ellipse("bomb-shine", new Vector2(size * 0.22f, size * 0.14f), HazardPalette.BombShine), new Vector2(-size * 0.16f, size * 0.17f), 13, 30f);
        // The fuse's upper end: its middle at (0.16, 0.5) plus half its length, 0.17, tilted by 25
        // degrees, comes to about (0.23, 0.65) times the size. Move the fuse and this point must
        // follow, since flame and sparks both sit on it.
        var tip = new Vector2(size * 0.24f, size * 0.66f);
        var flame = HazardShapes.Draw(look, "Flame", Sprite.Circle("bomb-flame", 0.14f, new Color(255, 200, 60, 230)), tip, 14);
        // The white heart is a child of the flame, so it pulses with it.
        flame.SceneObject.AddComponent<ScaleTween>();
        HazardShapes.Draw(flame.SceneObject, "Heart", Sprite.Circle("bomb-flame-core", 0.06f, Color.White), Vector2.Zero, 15);
        var sparks = look.Engine.CreateObject("FuseSparks", look);
        sparks.Transform.LocalPosition = new Vector3(tip, 0f);
        sparks.AddComponent<ParticleSystem>(p =>
        {
            // The preset comes first so that the settings after it have the last word; its bursts
            // are cleared to leave a steady trickle.
            ParticlePresets.Sparks(p, 0);
            p.Bursts.Clear();
            p.Looping = true;
            p.EmissionRatePerSecond = 14f;
            p.MaxParticles = 16;
            p.SpeedMin = 0.6f;
            p.SpeedMax = 1.6f;
            p.DirectionDegrees = 90f;
            p.SpreadDegrees = 120f;
            p.Gravity = new Vector2(0f, -3f);
        });
    }

    /// <summary>
    /// The bolt's order, 11, lies between the arm's 9 and the bomb shell's 12, so the bolt covers
    /// the arm's end.
    /// </summary>
    private static SceneObject Pivot(Engine engine, SceneObject parent, string name, Vector3 at, float rotation)
    {
        var pivot = engine.CreateObject(name, parent);
        pivot.Transform.Position = at;
        pivot.Transform.EulerAngles = new Vector3(0f, 0f, rotation);
        HazardShapes.Draw(pivot, "Bolt", Sprite.Circle("pivot", 0.2f, HazardPalette.MetalLight) with { OutlineColor = HazardPalette.MetalDark, OutlineWidth = 0.04f }, Vector2.Zero, 11);
        return pivot;
    }

    /// <summary>
    /// The sign of the length picks the side and its absolute value the size. A length of 2 is
    /// centred at y = -1 and spans 0 to -2; a length of -2 is centred at y = 1.
    /// </summary>
    private static void Arm(SceneObject pivot, float length) =>
        HazardShapes.Draw(pivot, "Arm", Sprite.RoundedRectangle("arm", new Vector2(0.12f, MathF.Abs(length)), 0.06f, HazardPalette.MetalDark)
            with
        { OutlineColor = HazardShapes.StickerEdge, OutlineWidth = 0.035f }, new Vector2(0f, -length * 0.5f), 9);

    /// <summary>
    /// The tag tells the two ends apart. HazardFactory switches off contacts between the markers'
    /// layer and all layers, so a marker blocks nothing.
    /// </summary>
    private static void Marker(Engine engine, SceneObject parent, string tag, Vector3 at)
    {
        var marker = engine.CreateObject(tag == "front" ? "FrontMarker" : "BackMarker", parent);
        marker.Tag = tag;
        marker.Layer = GameLayers.Markers;
        marker.Transform.Position = at;
        marker.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(MarkerSize, MarkerSize);
            c.IsTrigger = true;
        });
    }
}
