/*
 * Builds the three hints of the opening lesson and hands them, in the order they are taught, to
 * the Tutorial component on the controllers. Each hint is a hidden root object holding a label and
 * a looping hand or arrow, so showing or hiding the root covers all its parts. Positions come from
 * the step's hook and end zone, except for the last hint, which has a fixed place.
 */
using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.Tweening;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// The first level's lesson: a hand that drags the hook into the ring, a prompt to let go inside it,
/// and a hand that presses and holds to send the people. <see cref="Tutorial"/> shows one at a time.
/// </summary>
public static class TutorialHints
{
    /// <summary>
    /// Used both to estimate a label's width and to draw it; with two different values the clamping
    /// would no longer fit the text.
    /// </summary>
    private const float TextSize = 0.36f;

    public static void AddTo(SceneObject controllers, StepLayout step)
    {
        var engine = controllers.Engine;
        var hook = step.hook.ToVector3();
        var zone = step.endZone.ToVector3();
        var drag = Hint(engine, "HintDrag", "Drag the hook to the ring", hook + new Vector3(-1.3f, 1.4f, 0f));
        var hand = Hand(engine, drag, hook);
        // Restart jumps the hand back to the hook for each round, so it never shows a drag in the
        // wrong direction. The zone is listed twice, which gives the path a last leg without
        // length.
        hand.Transform.TweenPath(new[] { hook, zone, zone }, 1.8f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Restart);

        var release = Hint(engine, "HintRelease", "Let go inside the ring", zone + new Vector3(0f, step.endZoneRadius + 1.0f, 0f));
        var arrow = Arrow(engine, release, zone + new Vector3(0f, step.endZoneRadius + 0.4f, 0f));
        // The arrow's tip is 0.25 below its centre and the bob lowers it another 0.25, so at its
        // lowest it dips 0.1 inside the ring's edge.
        arrow.Transform.TweenMove(arrow.Transform.Position + new Vector3(0f, -0.25f, 0f), 0.45f).SetLoops(-1, LoopType.Yoyo);

        var holdAt = new Vector3(-2.6f, -6.2f, 0f);
        var hold = Hint(engine, "HintHold", "Hold anywhere to send them down", holdAt + new Vector3(0f, 1.0f, 0f));
        var press = Hand(engine, hold, holdAt);
        // Hand sets a scale of 1.6, so going to 1.3 and back shrinks the hand like a finger
        // pressing down.
        press.Transform.TweenScale(new Vector3(1.3f, 1.3f, 1f), 0.35f).SetLoops(-1, LoopType.Yoyo);

        // Throws if the controllers have no Tutorial yet, so the builder adds that first. The
        // array order is the order of the lesson.
        controllers.GetComponent<Tutorial>()!.Configure(new[] { drag, release, hold });
    }

    private static SceneObject Hint(Engine engine, string name, string text, Vector3 at)
    {
        var hint = engine.CreateObject(name);
        var label = engine.CreateObject("Label", hint);
        // Only the label is moved, and only sideways. The hold text has 31 characters, about 5.58
        // wide, so its centre may go no further left than -2.06 and the requested -2.6 becomes
        // -2.06.
        label.Transform.Position = at with { X = WorldTextFit.ClampX(at.X, WorldTextFit.Width(text, TextSize)) };
        label.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.Size = TextSize;
            t.TextColor = Color.White;
            t.OutlineWidth = 0.045f;
            t.OutlineColor = Color.FromHex("#2E3A59");
            t.SortingLayerName = SortingLayers.Foreground;
            t.SortingOrder = 40;
        });
        hint.SetActive(false);
        return hint;
    }

    /// <summary>
    /// The object's origin is the fingertip, where the tap dot sits, so placing or moving the hand
    /// puts the fingertip on the target.
    /// </summary>
    private static SceneObject Hand(Engine engine, SceneObject hint, Vector3 at)
    {
        var hand = engine.CreateObject("Hand", hint);
        hand.Transform.Position = at;
        hand.Transform.LocalScale = new Vector3(1.6f, 1.6f, 1f);
        Part(hand, "Palm", new Vector2(0.06f, -0.32f), Sprite.Circle("palm", 0.36f, Color.White));
        Part(hand, "Finger", new Vector2(0f, -0.12f), Sprite.RoundedRectangle("finger", new Vector2(0.13f, 0.34f), 0.06f, Color.White));
        // Order 39 puts the dot behind the finger and palm at 42 and the label at 40.
        Part(hand, "Tap", Vector2.Zero, Sprite.Circle("tap", 0.16f, Color.FromHex("#FFD447").WithAlpha(0.8f)), order: 39);
        return hand;
    }

    private static SceneObject Arrow(Engine engine, SceneObject hint, Vector3 at)
    {
        var arrow = engine.CreateObject("Arrow", hint);
        arrow.Transform.Position = at;
        ReadOnlySpan<Vector2> head = [new(0f, -0.25f), new(0.25f, 0.05f), new(-0.25f, 0.05f)];
        Part(arrow, "Head", Vector2.Zero, Sprite.Polygon("arrow", head, Color.White), order: 41);
        // Starts 0.01 below the head's top edge, so the two pieces overlap without a gap.
        Part(arrow, "Shaft", new Vector2(0f, 0.17f), Sprite.Rectangle("shaft", new Vector2(0.16f, 0.26f), Color.White), order: 41);
        return arrow;
    }

    private static void Part(SceneObject parent, string name, Vector2 offset, Sprite sprite, int order = 42)
    {
        var part = parent.Engine.CreateObject(name, parent);
        part.Transform.LocalPosition = new Vector3(offset, 0f);
        part.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite with { OutlineColor = Color.FromHex("#2E3A59"), OutlineWidth = 0.03f };
            r.SortingLayerName = SortingLayers.Foreground;
            r.SortingOrder = order;
        });
    }
}
