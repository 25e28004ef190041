using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Platform.UI;

/// <summary>
/// Runs every <see cref="UiCanvas"/>: after the frame updates it lays the canvases out and routes the pointer
/// to their widgets (events fire then, in canvas pixels); after the late updates it lays them out again so that
/// animations and scroll views are drawn where they are; on render it draws them, lowest sort order first.
/// Install it once per engine with <see cref="Install"/>, which also answers the input's "is the pointer over
/// the UI" question from the same hit test the widgets use. A back press the game receives goes, in the same
/// after-update, to the top-most reachable back target (<see cref="TopBackTarget"/>) and to no other; the keyboard
/// moves a focus ring over the reachable widgets and presses them then too (<see cref="UiFocus"/>).
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    private readonly UiPointerRouter _router;
    private readonly UiBackStack _back;
    private readonly UiFocus _focus;
    private readonly List<UiCanvas> _canvases = new();

    private UiSystem(Engine engine)
    {
        Engine = engine;
        _router = new UiPointerRouter(this);
        _back = new UiBackStack(this);
        _focus = new UiFocus(this);
    }

    public Engine Engine { get; }

    /// <summary>The selectable widget last pressed; pressing anything else clears or replaces it.</summary>
    public SceneObject? SelectedObject { get; set; }

    /// <summary>The object whose graphic was under the pointer at the last routing.</summary>
    public SceneObject? HoveredObject => _router.Hovered;

    public bool IsDragging => _router.IsDragging;

    /// <summary>Canvas pixels the pointer must move while held before a drag begins.</summary>
    public float DragThresholdPixels { get; set; } = 10f;

    /// <summary>What text is measured with; replaced by the surface's own metrics at each render while <see cref="MeasureWithSurface"/> holds.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ProportionalTextMeasurer.Instance;

    public bool MeasureWithSurface { get; set; } = true;

    /// <summary>The active canvases, lowest sort order (drawn first) first.</summary>
    public IReadOnlyList<UiCanvas> Canvases
    {
        get
        {
            CollectCanvases();
            return _canvases;
        }
    }

    /// <summary>Adds the UI system to <paramref name="engine"/> and installs the pointer-over-UI query; an engine has one.</summary>
    public static UiSystem Install(Engine engine)
    {
        if (engine.GetSystem<UiSystem>() is not null) throw new InvalidOperationException("this engine already has a UiSystem");
        var system = engine.AddSystem(new UiSystem(engine));
        engine.Input.IsOverUiQuery = system.IsOverUi;
        return system;
    }

    /// <summary>Recomputes every canvas's rectangles now.</summary>
    public void Layout()
    {
        CollectCanvases();
        foreach (var canvas in _canvases) UiLayoutPass.Run(canvas);
    }

    /// <summary>The object of the topmost graphic that takes the pointer at <paramref name="canvasPoint"/>, or null.</summary>
    public SceneObject? HitTest(Vector2 canvasPoint) => UiHitTester.Hit(Canvases, canvasPoint)?.SceneObject;

    public bool IsOverUi(Vector2 canvasPoint) => HitTest(canvasPoint) is not null;

    /// <summary>True when no modal input layer covers the game and the topmost graphic at <paramref name="canvasPoint"/> is <paramref name="o"/> or inside it.</summary>
    public bool IsUncovered(SceneObject o, Vector2 canvasPoint)
    {
        if (Engine.Layers.IsGameCovered) return false;
        for (var h = HitTest(canvasPoint); h is not null; h = h.Parent)
            if (h == o) return true;
        return false;
    }

    /// <summary>Adds a widget that answers the back key; enabled targets register themselves.</summary>
    public void AddBackTarget(IUiBackTarget target) => _back.Add(target);

    public void RemoveBackTarget(IUiBackTarget target) => _back.Remove(target);

    /// <summary>The back target a back press would go to now, or null when it would go to none.</summary>
    public IUiBackTarget? TopBackTarget => Engine.Layers.IsGameCovered ? null : _back.Top();

    /// <summary>How much larger than their set size texts are drawn, where their rectangles leave room (1 draws them as set).</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>Keys the focus ring leaves alone because the game reads them (play sets the arrows, Enter and Space while it is up).</summary>
    public Keys GameKeys { get; set; }

    /// <summary>The widget the keyboard focus ring is on while it shows; null when it does not.</summary>
    public UiSelectable? FocusedWidget => _focus.IsShowing ? _focus.Focused : null;

    /// <summary>Presses <paramref name="widget"/> as a tap at its centre would; false, and nothing pressed, when a tap there would not reach it.</summary>
    public bool Press(UiSelectable widget) => _focus.Press(widget);

    /// <summary>True while the pointer is over <paramref name="o"/> or one of its descendants.</summary>
    public bool IsHovering(SceneObject o)
    {
        for (var h = HoveredObject; h is not null; h = h.Parent)
            if (h == o) return true;
        return false;
    }

    void IEngineSystem.AfterUpdate()
    {
        Layout();
        _router.Route(Engine.Input);
        _focus.Update(Engine.Keyboard, Engine.Input, GameKeys);
        if (Engine.Input.BackPressed) _back.Top()?.OnBack();
    }

    void IEngineSystem.LateUpdate() => Layout();

    void IEngineSystem.Render(IDrawSurface surface)
    {
        if (MeasureWithSurface && (TextMeasurer as SurfaceTextMeasurer)?.Surface != surface)
            TextMeasurer = new SurfaceTextMeasurer(surface);
        UiRenderer.Draw(Canvases, surface, TextMeasurer);
        _focus.Draw(surface);
    }

    private void CollectCanvases()
    {
        _canvases.Clear();
        foreach (var root in Engine.Roots)
        {
            var canvas = root.GetComponent<UiCanvas>();
            if (canvas is not null && canvas.IsActiveAndEnabled) _canvases.Add(canvas);
        }
        // Scene order stays among equal sort orders.
        StableOrder.Sort(_canvases, static c => c.SortOrder);
    }
}
