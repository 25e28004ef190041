/*
 * Builds three scene templates in code, each a name paired with a callback that furnishes the root
 * object it is handed. Every callback sets the root's layer, calls the shared shape builder for
 * the visible figure, then adds colliders and behaviours to the root itself. Components that
 * others refer to are added first, because the later ones take them as direct references.
 */
using System.Numerics;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Interim;

// Interim person, waiting person and climber templates drawn as plain shapes; replaced by the skeleton-drawn ones.
public static class InterimTemplates
{
    public static StepTemplates Create() => new(Person(), Waiting(), Climber(), null);

    private static Template Person() => new("Person", root =>
    {
        root.Tag = "people";
        root.Layer = GameLayers.People;
        Body(root, Color.FromHex("#FF8A5B"));
        var box = root.AddComponent<BoxCollider2D>(c =>
        {
            // With the offset below, the box spans y from 0 to 0.42 (0.21 ± 0.21), so the root's
            // origin lies at the feet. Changing the height means moving the offset to half of it.
            c.Size = new Vector2(0.28f, 0.42f);
            c.Offset = new Vector2(0f, 0.21f);
            c.IsTrigger = true;
        });
        var anim = root.AddComponent<SetAnimationPlayer>();
        root.AddComponent<Follow>(f =>
        {
            f.box = box;
            f.setAnimation = anim;
            // Starts switched off; nothing in this template turns it on.
            f.Enabled = false;
        });
    });

    private static Template Waiting() => new("WaitingPerson", root =>
    {
        root.Tag = "Untagged";
        // Not on the riders' layer: riders ignore each other, but must touch the people they pick up.
        root.Layer = GameLayers.Pickups;
        Body(root, Color.FromHex("#9B7BFF"));
        // Enabled from the start and wider than the figure: 0.6 across against the 0.28 of the
        // body box, which starts disabled.
        var pickup = root.AddComponent<CircleCollider2D>(c =>
        {
            c.Radius = 0.3f;
            c.Offset = new Vector2(0f, 0.2f);
            c.IsTrigger = true;
        });
        var bodyCollider = root.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(0.28f, 0.42f);
            c.Offset = new Vector2(0f, 0.21f);
            c.IsTrigger = true;
            c.Enabled = false;
        });
        var anim = root.AddComponent<SetAnimationPlayer>(a => a.p2 = true);
        var follow = root.AddComponent<Follow>(f =>
        {
            f.box = bodyCollider;
            f.setAnimation = anim;
            f.Enabled = false;
        });
        // Added last because it needs the three components above. Its polygonCollider2D field
        // receives the box collider, despite the name.
        root.AddComponent<PeopleToHelp>(p =>
        {
            p.myFollow = follow;
            p.boxCollider = pickup;
            p.polygonCollider2D = bodyCollider;
        });
    });

    private static Template Climber() => new("Climber", root =>
    {
        root.Layer = GameLayers.Hazards;
        Body(root, Color.FromHex("#55C1A0"));
        // Kinematic, so gravity and forces do not move the climber.
        root.AddComponent<RigidBody2D>(b => b.BodyType = RigidBodyType2D.Kinematic);
        root.AddComponent<BoxCollider2D>(c =>
        {
            c.Size = new Vector2(0.28f, 0.42f);
            c.Offset = new Vector2(0f, 0.21f);
            c.IsTrigger = true;
        });
        root.AddComponent<ClimbAnimator>();
        root.AddComponent<JoinPeople>();
    });

    private static void Body(SceneObject root, Color shirt)
    {
        var engine = root.Engine;
        var body = engine.CreateObject("Body", root);
        body.Transform.LocalPosition = new Vector3(0f, 0.12f, 0f);
        body.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedRectangle("body", new Vector2(0.2f, 0.22f), 0.08f, shirt);
            r.SortingLayerName = SortingLayers.People;
        });
        var head = engine.CreateObject("Head", root);
        head.Transform.LocalPosition = new Vector3(0f, 0.32f, 0f);
        head.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Circle("head", 0.24f, Color.FromHex("#FFD9B8")) with { OutlineColor = Color.FromHex("#4A3A30"), OutlineWidth = 0.02f };
            r.SortingLayerName = SortingLayers.People;
            // Draws the head above the body within the same sorting layer, where the two shapes
            // overlap.
            r.SortingOrder = 1;
        });
    }
}
