using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.UI;

/// <summary>The sky and the outlined labels of the scenes shown outside play: the start-up screen and the skin gallery.</summary>
public static class MenuBackdrop
{
    /// <summary>The dark blue of the labels and of every label's outline.</summary>
    public static readonly Color Ink = Color.FromHex("#2E3A59");

    /// <summary>Adds the main camera and a sky shading from blue to mint behind everything; answers the camera.</summary>
    public static Camera2D Add(Engine engine)
    {
        var camera = engine.CreateObject("Main Camera").AddComponent<Camera2D>();
        camera.BackgroundColor = Color.FromHex("#7CC8F2");
        var sky = engine.CreateObject("Sky");
        sky.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = Sprite.Rectangle("sky", new Vector2(12f, 20f), Color.FromHex("#6EC1F0")) with { FillBottom = Color.FromHex("#B9EBDF") };
            r.SortingLayerName = SortingLayers.Background;
        });
        return camera;
    }

    /// <summary>A label in front of everything, at <paramref name="at"/> in <paramref name="parent"/>'s frame (the world's without one).</summary>
    public static void Label(Engine engine, string name, SceneObject? parent, string text, Vector2 at, float size, Color color, float outline)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        o.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.Size = size;
            t.TextColor = color;
            t.OutlineWidth = outline;
            t.OutlineColor = Ink;
            t.SortingLayerName = SortingLayers.Foreground;
        });
    }
}
