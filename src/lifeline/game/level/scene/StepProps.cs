/*
 * Creates the standing pieces of a step as scene objects under a given parent, with their sprites,
 * trigger colliders and scripts. The step builder calls the methods one after another and links
 * the results: the rope runs from the start post's knot to the hook, and the hook's script is
 * given parts of the end zone. The end zone must therefore exist before the hook, which finds
 * those parts by child name. Nothing is kept between calls, and the sprites go through one shared
 * drawing helper.
 */
using System.Numerics;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Rope;

namespace Lifeline.Game.Level.Scene;

/// <summary>The fixed pieces of every step: start post, end zone, hook, black-hole spots, diamonds, the counter.</summary>
public static class StepProps
{
    /// <summary>
    /// Used for the hook's own collider and for PlayerScript.hookRadius, so the two agree. The
    /// drawn disc is 0.36 across, so its edge lies 0.02 outside this radius.
    /// </summary>
    public const float HookBodyRadius = 0.16f;
    /// <summary>
    /// More than three times the drawn disc's 0.18 radius, so a press need not land exactly on the
    /// hook.
    /// </summary>
    public const float HookGrabRadius = 0.6f;

    /// <summary>
    /// The given point is where the rope is tied, not the middle of the post. The post is 1.3 tall
    /// and centred 0.55 below that point, so it reaches from 1.2 below to 0.1 above it.
    /// </summary>
    public static StartPost StartPost(Engine engine, SceneObject parent, Vector2 at)
    {
        var post = engine.CreateObject("StartPost", parent);
        post.Transform.Position = new Vector3(at.X, at.Y - 0.55f, 0f);
        Draw(post, Sprite.RoundedRectangle("post", new Vector2(0.26f, 1.3f), 0.07f, StepPalette.Wood) with { FillBottom = StepPalette.WoodDark }, SortingLayers.Default, 2);
        var cap = engine.CreateObject("Cap", post);
        cap.Transform.LocalPosition = new Vector3(0f, 0.62f, 0f);
        Draw(cap, Sprite.RoundedRectangle("cap", new Vector2(0.38f, 0.12f), 0.05f, StepPalette.WoodDark), SortingLayers.Default, 3);
        // The rope's fixed end: the builder passes this transform to WrappingRope as its anchor,
        // so moving the knot moves the rope's start.
        var knot = engine.CreateObject("Knot", parent);
        knot.Transform.Position = new Vector3(at, 0f);
        Draw(knot, Sprite.Circle("knot", 0.2f, StepPalette.RopeYellow) with { OutlineColor = StepPalette.WoodDark, OutlineWidth = 0.03f }, SortingLayers.Rope, 5);
        return new StartPost(post, knot.Transform);
    }

    /// <summary>
    /// The child names Ring and AttachPoint are a contract with Hook, which looks both up by name.
    /// The disc and rim are drawn at the full radius, while the trigger is smaller.
    /// </summary>
    public static SceneObject EndZone(Engine engine, SceneObject parent, Vector2 at, float radius)
    {
        var zone = engine.CreateObject("EndZone", parent);
        zone.Tag = "Player";
        zone.Layer = GameLayers.Zone;
        zone.Transform.Position = new Vector3(at, 0f);
        // A body on the zone lets it notice climbers, which have no body of their own once they chase.
        zone.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
        zone.AddComponent<CircleCollider2D>(c =>
        {
            // Something has to come a little way inside the drawn ring before it touches the
            // trigger: with a radius of 1.5 the rim is at 1.5 and the trigger ends at 1.2.
            c.Radius = radius * 0.8f;
            c.IsTrigger = true;
        });
        var platform = engine.CreateObject("Platform", zone);
        platform.Transform.LocalPosition = new Vector3(0f, -radius * 0.95f, 0f);
        Draw(platform, Sprite.RoundedRectangle("platform", new Vector2(radius * 2.6f, 0.22f), 0.08f, StepPalette.Obstacle) with { FillBottom = Color.FromHex("#2C3850") }, SortingLayers.Default, 0);
        var ring = engine.CreateObject("Ring", zone);
        var glow = Draw(ring, Sprite.Circle("zone", radius * 2f, StepPalette.ZoneGlow.WithAlpha(0.3f)), SortingLayers.Background, 5);
        var rim = engine.CreateObject("Rim", ring);
        rim.AddComponent<LineRenderer>(line =>
        {
            const int Points = 40;
            var points = new Vector3[Points];
            for (var i = 0; i < Points; i++)
            {
                // Forty points lie 9 degrees apart, so point 10 is at the top. The last one stops
                // at 351 degrees and Loop draws the closing piece; a point at 360 would double the
                // first.
                var (sin, cos) = MathF.SinCos(i * MathF.Tau / Points);
                points[i] = new Vector3(cos * radius, sin * radius, 0f);
            }
            // The points are measured from the ring's own centre, so in world space the rim would
            // be drawn round the world's origin instead of the zone.
            line.UseWorldSpace = false;
            line.Loop = true;
            line.RoundJoins = true;
            line.Width = 0.09f;
            line.SetColor(StepPalette.ZoneGlow);
            line.SetPositions(points);
            line.SortingLayerName = SortingLayers.Background;
            line.SortingOrder = 6;
        });
        ring.AddComponent<EndZoneRing>(r => r.glow = glow);
        var attach = engine.CreateObject("AttachPoint", zone);
        Draw(attach, Sprite.Circle("attach", 0.22f, Color.White.WithAlpha(0.85f)) with { OutlineColor = StepPalette.ZoneGlow, OutlineWidth = 0.04f }, SortingLayers.Background, 7);
        return zone;
    }

    /// <summary>
    /// Needs a zone made by EndZone. The obstacle list is the same instance the builder gives to
    /// WrappingRope, so the hook and the rope work from the same obstacles.
    /// </summary>
    public static SceneObject Hook(Engine engine, SceneObject parent, Vector2 at, SceneObject zone, InputController input, List<RopeObstacle> obstacles)
    {
        var hook = engine.CreateObject("Hook", parent);
        hook.Layer = GameLayers.Hook;
        hook.Transform.Position = new Vector3(at, 0f);
        var body = hook.AddComponent<RigidBody2D>(b =>
        {
            b.GravityScale = 0f;
            b.FreezeRotation = true;
        });
        hook.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = HookBodyRadius;
            c.IsTrigger = true;
        });
        // The grab circle sits on a child because it needs a layer of its own, apart from the
        // hook's. The builder turns off this layer's collisions, so the wide circle does not act
        // as the hook's body.
        var grab = engine.CreateObject("Grab", hook);
        grab.Layer = GameLayers.HookGrab;
        grab.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = HookGrabRadius;
            c.IsTrigger = true;
        });
        var ringLook = Draw(hook, Sprite.Circle("hook", 0.36f, StepPalette.RopeYellow) with { OutlineColor = Color.FromHex("#2E3A59"), OutlineWidth = 0.05f }, SortingLayers.Foreground, 10);
        var centre = engine.CreateObject("HookCentre", hook);
        Draw(centre, Sprite.Circle("hook-centre", 0.14f, Color.White), SortingLayers.Foreground, 11);
        // The exclamation mark only silences the compiler: if the child were renamed, the script
        // would get null here, and the lookup of Ring below would throw.
        var attach = zone.Transform.Find("AttachPoint")!;
        hook.AddComponent<PlayerScript>(p =>
        {
            p.rb2D = body;
            p.hook = attach;
            p.endLayer = GameLayers.Mask(GameLayers.HookGrab);
            p.inputController = input;
            p.circle = zone.Transform.Find("Ring")!.SceneObject.GetComponent<EndZoneRing>();
            p.ringSprite = ringLook;
            // Despite their names, these three fields take colours; the sprite renderer itself
            // goes into ringSprite.
            p.yellowSprite = StepPalette.RopeYellow;
            p.greenSprite = StepPalette.RopeGreen;
            p.blackSprite = StepPalette.RopeDark;
            p.speed = 900f;
            p.hookRadius = HookBodyRadius;
            p.obstacles = obstacles;
        });
        return hook;
    }

    /// <summary>
    /// Only a named position with nothing drawn; the builder passes the positions of the two spots
    /// on to BlackholeManager.
    /// </summary>
    public static SceneObject BlackHoleSpot(Engine engine, SceneObject parent, string name, Vector2 at)
    {
        var spot = engine.CreateObject(name, parent);
        spot.Transform.Position = new Vector3(at, 0f);
        return spot;
    }

    public static void Diamond(Engine engine, SceneObject parent, Vector2 at)
    {
        var gem = engine.CreateObject("Diamond", parent);
        gem.Layer = GameLayers.Pickups;
        gem.Transform.Position = new Vector3(at, 0f);
        ReadOnlySpan<Vector2> cut = [new(0f, -0.2f), new(0.18f, 0.02f), new(0.1f, 0.14f), new(-0.1f, 0.14f), new(-0.18f, 0.02f)];
        Draw(gem, Sprite.Polygon("gem", cut, StepPalette.Gem) with { OutlineColor = Color.FromHex("#1A7FA8"), OutlineWidth = 0.025f }, SortingLayers.Hazards, 0);
        var glint = engine.CreateObject("Glint", gem);
        glint.Transform.LocalPosition = new Vector3(-0.05f, 0.07f, 0f);
        Draw(glint, Sprite.Ellipse("glint", new Vector2(0.07f, 0.04f), Color.White.WithAlpha(0.9f)), SortingLayers.Hazards, 1);
        gem.AddComponent<CircleCollider2D>(c =>
        {
            // Just encloses the cut shape, whose farthest corner is the lower tip, 0.2 from the
            // centre.
            c.Radius = 0.22f;
            c.IsTrigger = true;
        });
        gem.AddComponent<DiamondColect>();
    }

    public static void ReachCounter(Engine engine, SceneObject parent, Vector2 at)
    {
        var counter = engine.CreateObject("ReachCounter", parent);
        counter.Transform.Position = new Vector3(at, 0f);
        var text = counter.AddComponent<TextRenderer>(t =>
        {
            t.Size = 0.5f;
            t.TextColor = Color.White;
            t.OutlineWidth = 0.05f;
            t.OutlineColor = Color.FromHex("#2E3A59");
            t.SortingLayerName = SortingLayers.Foreground;
        });
        counter.AddComponent<ReachedPeople>(r => r.text = text);
    }

    public static void SkyPattern(Engine engine, SceneObject sky)
    {
        var light = Color.White.WithAlpha(0.08f);
        for (var i = 0; i < 7; i++)
        {
            var blob = engine.CreateObject("Cloud", sky);
            // Clouds step 1.6 to the right from -4.5 to 5.1, while the height cycles through 6.5,
            // 1 and -4.5. Cloud 4, for example, lands at (1.9, 1).
            blob.Transform.LocalPosition = new Vector3(-4.5f + i * 1.6f, 6.5f - (i % 3) * 5.5f, 0f);
            Draw(blob, Sprite.Ellipse("cloud", new Vector2(3.2f, 1.3f), light), SortingLayers.Background, 1);
        }
    }

    /// <summary>
    /// Returns the renderer so that a caller can hand it to a script, as EndZone does with the glow
    /// and Hook with its ring.
    /// </summary>
    private static SpriteRenderer Draw(SceneObject o, Sprite sprite, string layer, int order) =>
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = layer;
            r.SortingOrder = order;
        });
}
