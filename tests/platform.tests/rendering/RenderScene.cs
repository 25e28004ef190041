using System.Numerics;
using Lifeline.Platform.Rendering;

namespace Lifeline.Platform.Tests.Rendering;

/// <summary>A fresh engine with a render system and a camera showing 10 units across a 1080x1920 canvas (108 px a unit).</summary>
public sealed class RenderScene : IDisposable
{
    public const float PixelsPerUnit = 108f;

    public RenderScene(int seed = 7)
    {
        Engine = new Engine(seed);
        Renderer = Engine.AddSystem(new RenderSystem(Engine));
        Camera = Engine.CreateObject("Main Camera").AddComponent<Camera2D>();
        Camera.FitWidth(10f);
    }

    public Engine Engine { get; }
    public RenderSystem Renderer { get; }
    public Camera2D Camera { get; }

    /// <summary>Where a world point lands on the 1080x1920 canvas with the camera at the origin.</summary>
    public static Vector2 Canvas(float x, float y) => new(540f + x * PixelsPerUnit, 960f - y * PixelsPerUnit);

    public SceneObject Object(string name, float x = 0f, float y = 0f, float z = 0f, float rotationDegrees = 0f)
    {
        var o = Engine.CreateObject(name);
        o.Transform.Position = new Vector3(x, y, z);
        o.Transform.EulerAngles = new Vector3(0f, 0f, rotationDegrees);
        return o;
    }

    public void Tick(double seconds = 1.0 / 60.0, int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(seconds, default);
    }

    public void Dispose() => Engine.Dispose();
}
