using Lifeline.Game.Level.Scene;
using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Physics;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Skeletal;

namespace Lifeline.Game.Rope;

/// <summary>
/// Builds a person waiting along the path (<see cref="PeopleToHelp"/>): a placed person whose box is the pick-up
/// trigger, with a body-shaped trigger that stays off until the person rides (it then becomes the rider's
/// <see cref="Follow.box"/>), and a speech bubble "txt_Box", hidden at first, holding the emoticon "iconEmoti".
/// </summary>
public static class WaitingPersonTemplate
{
    public const string BubbleName = "txt_Box";
    public const string IconName = "iconEmoti";

    // Big enough that its word ("HELP" the longest) reads on a phone-sized window, above the drawn head.
    private static readonly Vector2 BubbleCentre = new(0.46f, 1.02f);
    private static readonly Vector2 BubbleSize = new(0.78f, 0.56f);
    private const float IconSize = 0.5f;

    /// <summary>Null <paramref name="skeleton"/> uses the shipped person.</summary>
    public static Template Create(SkeletonData? skeleton = null)
    {
        var data = skeleton ?? SkeletonLibrary.Person;
        return new Template("WaitingPerson", root => Build(root, data));
    }

    private static void Build(SceneObject root, SkeletonData data)
    {
        var (follow, _, _) = PersonTemplate.BuildPerson(root, data, p2: true);
        // Riders ignore each other's layer, but must touch the people they pick up.
        root.Layer = GameLayers.Pickups;
        var pickUp = follow.box;
        var riding = root.AddComponent<PolygonCollider2D>(p =>
        {
            p.Points = BodyOutline();
            p.IsTrigger = true;
            p.Enabled = false;
        });
        follow.box = riding;
        var (bubble, icon) = AddBubble(root);
        root.AddComponent<PeopleToHelp>(h =>
        {
            h.myFollow = follow;
            h.boxCollider = pickUp;
            h.polygonCollider2D = riding;
            h.txt_Box = bubble;
            h.iconEmoti = icon;
            h.listEmoti = EmoticonSprites.All;
        });
    }

    /// <summary>A six-sided outline of the figure, narrower at the feet and the top of the head.</summary>
    private static Vector2[] BodyOutline()
    {
        var w = PersonTemplate.BoxSize.X * 0.5f;
        var h = PersonTemplate.BoxSize.Y;
        return [new(-w * 0.6f, 0f), new(w * 0.6f, 0f), new(w, h * 0.45f), new(w * 0.7f, h), new(-w * 0.7f, h), new(-w, h * 0.45f)];
    }

    private static (SceneObject Bubble, SpriteRenderer Icon) AddBubble(SceneObject root)
    {
        var engine = root.Engine;
        var bubble = engine.CreateObject(BubbleName, root);
        bubble.Transform.LocalPosition = new Vector3(BubbleCentre, 0f);
        bubble.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedRectangle("bubble", BubbleSize, 0.1f, Color.White) with
            {
                OutlineWidth = 0.025f,
                OutlineColor = Color.FromHex("#3A2A35"),
            };
            r.SortingLayerName = SortingLayers.Foreground;
        });
        var tail = engine.CreateObject("tail", bubble);
        tail.AddComponent<SpriteRenderer>(r =>
        {
            var half = BubbleSize * 0.5f;
            r.Sprite = Sprite.Polygon("bubble_tail", [new(-half.X * 0.55f, -half.Y + 0.01f), new(-half.X * 0.15f, -half.Y + 0.01f), new(-half.X * 0.85f, -half.Y - 0.1f)], Color.White);
            r.SortingLayerName = SortingLayers.Foreground;
            r.SortingOrder = 1;
        });
        var iconObject = engine.CreateObject(IconName, bubble);
        var icon = iconObject.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = EmoticonSprites.All[0] with { Size = new Vector2(IconSize) };
            r.SortingLayerName = SortingLayers.Foreground;
            r.SortingOrder = 2;
        });
        bubble.SetActive(false);
        return (bubble, icon);
    }
}
