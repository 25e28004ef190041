using System.Numerics;
using Lifeline.Game.Level.Layout;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>
/// The first time a save meets a kind of thing (a waiting friend, a climber, a blinking beam, a gun...), a short
/// line on a dark pill beside the first one says what it does. At most <see cref="MostPerStep"/> lines a step, so a
/// step that brings many new things teaches the rest on their next appearance; a line shown is never shown again.
/// </summary>
public static class FirstSightHints
{
    public const int MostPerStep = 2;
    public const float TextSize = 0.34f;

    // Lines stay under the top bar and a diamond level's bar below it; a thing higher up gets its line underneath.
    private const float TopmostY = 4.1f;
    private static readonly Color Pill = Color.FromHex("#2E3A59").WithAlpha(0.92f);

    /// <summary>Adds the lines this step teaches under <paramref name="parent"/> and marks them taught; answers them.</summary>
    public static IReadOnlyList<SceneObject> AddTo(SceneObject parent, StepLayout step)
    {
        var shown = new List<SceneObject>();
        var taken = new List<Vector2>();
        foreach (var novelty in StepNovelties.Of(step))
        {
            if (shown.Count == MostPerStep) break;
            if (GameData.IsTaught(novelty.Kind)) continue;
            var at = Place(novelty, taken);
            taken.Add(at);
            shown.Add(Build(parent, novelty, at));
            GameData.MarkTaught(novelty.Kind);
        }
        return shown;
    }

    /// <summary>The pill's width in world units for <paramref name="line"/>.</summary>
    public static float PillWidth(string line) => WorldTextFit.Width(line, TextSize) + 0.5f;

    /// <summary>Above the thing (below it when that would reach the bars at the top), kept on screen and clear of the lines already placed.</summary>
    private static Vector2 Place(Novelty novelty, List<Vector2> taken)
    {
        var x = WorldTextFit.ClampX(novelty.At.X, PillWidth(novelty.Line));
        var y = novelty.At.Y + novelty.Clearance > TopmostY ? novelty.At.Y - 0.6f : novelty.At.Y + novelty.Clearance;
        while (taken.Exists(t => MathF.Abs(t.Y - y) < 0.7f)) y -= 0.75f;
        return new Vector2(x, y);
    }

    private static SceneObject Build(SceneObject parent, Novelty novelty, Vector2 at)
    {
        var engine = parent.Engine;
        var hint = engine.CreateObject("FirstSight_" + novelty.Kind, parent);
        hint.Transform.Position = new Vector3(at, 0f);
        hint.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.RoundedRectangle("first-sight-pill", new Vector2(PillWidth(novelty.Line), TextSize * 1.8f), TextSize * 0.9f, Pill)
                with
            { OutlineColor = Color.White, OutlineWidth = 0.035f };
            r.SortingLayerName = SortingLayers.Foreground;
            r.SortingOrder = 44;
        });
        var label = engine.CreateObject("Line", hint);
        label.AddComponent<TextRenderer>(t =>
        {
            t.Text = novelty.Line;
            t.Size = TextSize;
            t.TextColor = Color.White;
            t.SortingLayerName = SortingLayers.Foreground;
            t.SortingOrder = 45;
        });
        hint.AddComponent<FirstSightHint>();
        return hint;
    }
}
