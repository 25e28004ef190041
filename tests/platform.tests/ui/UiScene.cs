using System.Numerics;
using Lifeline.Platform;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Platform.Tests.UI;

/// <summary>A fresh engine with the UI system, one full-screen canvas and a headless driver.</summary>
public sealed class UiScene : IDisposable
{
    public UiScene()
    {
        Engine = new Engine();
        Ui = UiSystem.Install(Engine);
        Canvas = AddCanvas("canvas", 0);
        Surface = new RecordingSurface();
        Simulation = new HeadlessSimulation(Engine) { Surface = Surface };
    }

    public Engine Engine { get; }
    public UiSystem Ui { get; }
    public SceneObject Canvas { get; }
    public RecordingSurface Surface { get; }
    public HeadlessSimulation Simulation { get; }

    public SceneObject AddCanvas(string name, int sortOrder)
    {
        var o = Engine.CreateObject(name);
        o.AddComponent<UiCanvas>().SortOrder = sortOrder;
        o.AddComponent<UiRect>();
        return o;
    }

    /// <summary>An object under <paramref name="parent"/> anchored by its top-left corner at <paramref name="topLeft"/> of the parent.</summary>
    public SceneObject Box(string name, SceneObject parent, Vector2 topLeft, Vector2 size)
    {
        var o = Engine.CreateObject(name, parent);
        o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, topLeft, size);
        return o;
    }

    public UiButton Button(string name, SceneObject parent, Vector2 topLeft, Vector2 size, List<string>? clicks = null)
    {
        var o = Box(name, parent, topLeft, size);
        o.AddComponent<UiImage>();
        var button = o.AddComponent<UiButton>();
        if (clicks is not null) button.OnClick.AddListener(() => clicks.Add(name));
        return button;
    }

    public void Click(Vector2 at) => Simulation.Click(at);

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="frames"/> frames and, unless told not to, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames, bool release = true)
    {
        Simulation.PointerDown(from);
        Simulation.Step();
        for (var i = 1; i <= frames; i++)
        {
            Simulation.PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Simulation.Step();
        }
        if (!release) return;
        Simulation.PointerUp();
        Simulation.Step();
    }

    public void Dispose() => Engine.Dispose();
}
