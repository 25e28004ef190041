using System.Numerics;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Input;

namespace Lifeline.Platform.Simulation;

/// <summary>
/// Drives an engine without a window: fixed-length frames, a scripted pointer, back key and keyboard, and an
/// optional recording surface that every frame is rendered into. Deterministic for a given seed.
/// </summary>
public sealed class HeadlessSimulation
{
    private bool _backPending;
    private Keys _keysPending;

    public HeadlessSimulation(Engine engine, double frameSeconds = 1.0 / 60.0)
    {
        Engine = engine;
        FrameSeconds = frameSeconds;
    }

    public Engine Engine { get; }
    public double FrameSeconds { get; set; }
    public Vector2 Pointer { get; private set; }
    public bool PointerHeld { get; private set; }

    /// <summary>The keys held down from one frame to the next.</summary>
    public Keys KeysHeld { get; private set; }

    /// <summary>When set, each frame is also rendered here.</summary>
    public IDrawSurface? Surface { get; set; }

    /// <summary>Maps world units to canvas pixels for the world-space pointer helpers; the camera installs it.</summary>
    public Func<Vector2, Vector2> WorldToCanvas { get; set; } = static p => p;

    /// <summary>Raised after each simulated frame has been ticked (and rendered, when a surface is set).</summary>
    public event Action? FrameEnded;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(FrameSeconds, new HostInput(Pointer, PointerHeld, _backPending, KeysDown: _keysPending, KeysHeld: KeysHeld));
            _backPending = false;
            _keysPending = Keys.None;
            Surface?.Clear(Color.Black);
            if (Surface is not null) Engine.Render(Surface);
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds - 1e-9));

    /// <summary>Steps until <paramref name="condition"/> holds; false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void PointerDown(Vector2 canvas)
    {
        Pointer = canvas;
        PointerHeld = true;
    }

    public void PointerMove(Vector2 canvas) => Pointer = canvas;

    public void PointerUp() => PointerHeld = false;

    public void PointerDownWorld(Vector2 world) => PointerDown(WorldToCanvas(world));
    public void PointerMoveWorld(Vector2 world) => PointerMove(WorldToCanvas(world));

    /// <summary>Presses and releases the pointer at a canvas point over two frames (a click).</summary>
    public void Click(Vector2 canvas)
    {
        PointerDown(canvas);
        Step();
        PointerUp();
        Step();
    }

    /// <summary>The back key goes down in the next frame.</summary>
    public void PressBack() => _backPending = true;

    /// <summary><paramref name="keys"/> go down in the next frame and stay down until <see cref="KeyUp"/>.</summary>
    public void KeyDown(Keys keys)
    {
        _keysPending |= keys & ~KeysHeld;
        KeysHeld |= keys;
    }

    public void KeyUp(Keys keys) => KeysHeld &= ~keys;

    /// <summary><paramref name="keys"/> go down and up again before the next frame, as a quick tap between two frames does.</summary>
    public void TapKeys(Keys keys) => _keysPending |= keys;

    /// <summary>Taps <paramref name="keys"/> and steps one frame and one more for what the tap started to show.</summary>
    public void PressKeys(Keys keys)
    {
        TapKeys(keys);
        Step(2);
    }
}
