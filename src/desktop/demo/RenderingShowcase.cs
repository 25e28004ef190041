using System.Numerics;
using Lifeline.Game.Hazards;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Rendering;

namespace Lifeline.Desktop.Demo;

/// <summary>
/// A fixed scene that shows every kind of renderer once, for eyeballing the renderers on a real host and
/// for headless checks of draw order. Back to front: the sky gradient; a row of shapes (rectangle, rounded
/// rectangle with outline, circle, ellipse, polygon, gradient circle, textured square); a direction check (an
/// arrow built pointing right and turned +90°, so it must point up, beside a label "up"); a world-space
/// gradient line; the striped screen-space rope; a black hole and a spark fountain; and the title text.
/// The view is 10 units wide, centred on the origin. The engine needs a <see cref="RenderSystem"/> to draw it.
/// </summary>
internal static class RenderingShowcase
{
    public static readonly Color Slate = new(52, 62, 84);

    /// <summary>Builds the scene into <paramref name="engine"/> and answers its camera.</summary>
    public static Camera2D Build(Engine engine)
    {
        var cameraObject = engine.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera2D>();
        camera.FitWidth(10f);
        cameraObject.AddComponent<CameraTransition>();

        AddSprite(engine, "Sky", new Vector2(0f, 0f), 0f, SortingLayers.Background,
            Sprite.Rectangle("sky", camera.ViewSize, Color.FromHex("#8FD3F4")) with { FillBottom = Color.FromHex("#BDEBE1") });

        var shapes = new[]
        {
            Sprite.Rectangle("rectangle", new Vector2(1.2f, 0.8f), Slate),
            Sprite.RoundedRectangle("rounded", new Vector2(1.4f, 0.8f), 0.2f, Slate) with { OutlineWidth = 0.06f, OutlineColor = new Color(120, 140, 170) },
            Sprite.Circle("circle", 0.9f, Color.FromHex("#F2994A")),
            Sprite.Ellipse("ellipse", new Vector2(1.3f, 0.7f), Color.FromHex("#27AE60")),
            Sprite.Polygon("hexagon", Hexagon(0.5f), Color.FromHex("#9B51E0")),
            Sprite.Circle("gradient circle", 0.9f, Color.FromHex("#56CCF2")) with { FillBottom = Color.FromHex("#2F80ED") },
            Sprite.FromTexture("striped square", ProceduralTextures.Stripes("showcase stripes", 16, Color.White, Color.FromHex("#EB5757")), pixelsPerUnit: 16f),
        };
        for (var i = 0; i < shapes.Length; i++)
        {
            var column = i % 4;
            var row = i / 4;
            // Every other shape is turned 20° counter-clockwise to show that rotation reaches the drawing.
            AddSprite(engine, shapes[i].Name, new Vector2(-3.6f + column * 2.4f, 5.5f - row * 1.8f), i % 2 == 1 ? 20f : 0f,
                SortingLayers.Default, shapes[i]);
        }

        ReadOnlySpan<Vector2> arrow = [new(0.6f, 0f), new(-0.3f, 0.35f), new(-0.3f, -0.35f)];
        AddSprite(engine, "Arrow pointing up", new Vector2(-3f, 1.2f), 90f, SortingLayers.Default,
            Sprite.Polygon("arrow", arrow, Color.FromHex("#F2C94C")) with { OutlineWidth = 0.04f, OutlineColor = Color.Black });
        AddText(engine, "Up label", new Vector2(-2f, 1.2f), "up", 0.45f, TextAlignment.Left);

        var line = engine.CreateObject("World line").AddComponent<LineRenderer>();
        line.SetPositions([new(-4f, -0.5f, 0f), new(-2f, 0.5f, 0f), new(0f, -0.5f, 0f), new(2f, 0.5f, 0f), new(4f, -0.5f, 0f)]);
        line.Width = 0.15f;
        line.StartColor = Color.FromHex("#EB5757");
        line.EndColor = Color.FromHex("#2D9CDB");

        var rope = ScreenLine.Create(engine, "Rope line", [new(-4f, -3f, 0f), new(-1.5f, -2f, 0f), new(1f, -3.5f, 0f), new(4f, -2.5f, 0f)],
            ProceduralTextures.Stripes("rope stripes", 16, Color.White, new Color(200, 200, 200)), 20f,
            ScreenLineType.Continuous, ScreenLineJoins.Fill);
        rope.TextureScale = 1f;
        rope.Color = Color.Yellow;

        var hole = engine.CreateObject("Black hole");
        hole.Transform.Position = new Vector3(-2.5f, -6f, 0f);
        hole.AddComponent<ParticleSystem>(p => ParticlePresets.BlackHole(p, 1.2f));
        var sparks = engine.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(2.5f, -6f, 0f);
        sparks.AddComponent<ParticleSystem>(p =>
        {
            ParticlePresets.Sparks(p);
            p.Looping = true;
            p.EmissionRatePerSecond = 60f;
            p.DirectionDegrees = 90f;
            p.SpreadDegrees = 60f;
        });

        AddText(engine, "Title", new Vector2(0f, 7.8f), "Lifeline", 0.9f, TextAlignment.Center);
        return camera;
    }

    private static void AddSprite(Engine engine, string name, Vector2 position, float rotationDegrees, string layer, Sprite sprite)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = new Vector3(position, 0f);
        o.Transform.EulerAngles = new Vector3(0f, 0f, rotationDegrees);
        o.AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = sprite;
            r.SortingLayerName = layer;
        });
    }

    private static void AddText(Engine engine, string name, Vector2 position, string text, float size, TextAlignment alignment)
    {
        var o = engine.CreateObject(name);
        o.Transform.Position = new Vector3(position, 0f);
        o.AddComponent<TextRenderer>(t =>
        {
            t.Text = text;
            t.Size = size;
            t.Alignment = alignment;
            t.OutlineWidth = 0.03f;
            t.SortingLayerName = SortingLayers.Foreground;
        });
    }

    private static Vector2[] Hexagon(float radius)
    {
        var points = new Vector2[6];
        for (var i = 0; i < 6; i++) points[i] = new Vector2(MathF.Cos(i * MathF.PI / 3f), MathF.Sin(i * MathF.PI / 3f)) * radius;
        return points;
    }
}
