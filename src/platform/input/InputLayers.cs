using System.Numerics;

namespace Lifeline.Platform.Input;

/// <summary>
/// The one input layer of the screen: the stack of shown <see cref="IInputLayer"/>s above the game, and who owns
/// each gesture. At the start of every frame, before any update, the engine routes the host's pointer and back key
/// here. A press belongs to the top-most modal layer when one is shown, else to the top-most layer above it whose
/// capture area holds the press, else to the game; the whole gesture, up to its release, stays with that owner.
/// A back-key press (or <see cref="RequestBack"/>) goes to the top-most modal layer, else to the game, once.
/// The game sees the pointer in <see cref="Engine.Input"/> only for the gestures it owns: when a modal layer opens
/// during one, the game's gesture ends there as a cancelled release (<see cref="PointerInput.Cancelled"/>).
/// </summary>
public sealed class InputLayers
{
    private readonly List<IInputLayer> _shown = new();
    private readonly List<IInputLayer> _bottomFirst = new();
    private bool _orderStale;
    private bool _rawHeldLastFrame;
    private bool _backRequested;
    private bool _gameOwnsGesture;
    private bool _gestureEnded;
    private IInputLayer? _gestureOwner;
    private IInputLayer? _backOwner;
    private LayerPointer _raw;

    /// <summary>The shown layers, lowest first.</summary>
    public IReadOnlyList<IInputLayer> Shown
    {
        get
        {
            SortIfStale();
            return _bottomFirst;
        }
    }

    /// <summary>The top-most shown layer, modal or not; null when none is shown.</summary>
    public IInputLayer? Top => Shown.Count == 0 ? null : _bottomFirst[^1];

    /// <summary>The top-most shown modal layer (one without a capture area); while there is one, nothing beneath gets input.</summary>
    public IInputLayer? TopModal
    {
        get
        {
            var shown = Shown;
            for (var i = shown.Count - 1; i >= 0; i--)
                if (shown[i].CaptureArea is null) return shown[i];
            return null;
        }
    }

    /// <summary>True while a modal layer covers the game.</summary>
    public bool IsGameCovered => TopModal is not null;

    /// <summary>The layer the current gesture belongs to; null while it belongs to the game or no gesture is on.</summary>
    public IInputLayer? GestureOwner => _gestureOwner;

    /// <summary>Puts <paramref name="layer"/> on the stack; showing a shown layer changes nothing.</summary>
    public void Show(IInputLayer layer)
    {
        if (_shown.Contains(layer)) return;
        _shown.Add(layer);
        _orderStale = true;
    }

    /// <summary>Takes <paramref name="layer"/> off the stack; the rest of a gesture it owned goes to nobody.</summary>
    public void Hide(IInputLayer layer)
    {
        if (_shown.Remove(layer)) _orderStale = true;
    }

    public bool IsShown(IInputLayer layer) => _shown.Contains(layer);

    /// <summary>
    /// Asks for one back press in the next frame, answered exactly as the back key is (a keyboard's Esc, a
    /// gamepad's B); several requests before that frame count as one press.
    /// </summary>
    public void RequestBack() => _backRequested = true;

    /// <summary>The pointer and back key as <paramref name="layer"/> sees them this frame; null asks for the game's view.</summary>
    public LayerPointer PointerFor(IInputLayer? layer)
    {
        var owns = layer is null ? _gameOwnsGesture : _gestureOwner == layer;
        var back = _raw.BackPressed && _backOwner == layer;
        return new LayerPointer(_raw.Position, _raw.WentDown && owns, _raw.Held && owns, _raw.WentUp && owns, back);
    }

    /// <summary>Decides this frame's owners and gives back the host input the game is to see.</summary>
    internal (HostInput Game, bool Cancelled) Route(HostInput host)
    {
        // The owner of a gesture released last frame saw that release; it owns nothing from now on.
        if (_gestureEnded)
        {
            _gestureOwner = null;
            _gameOwnsGesture = false;
            _gestureEnded = false;
        }
        var wentDown = host.PointerHeld && !_rawHeldLastFrame;
        var wentUp = !host.PointerHeld && _rawHeldLastFrame;
        _rawHeldLastFrame = host.PointerHeld;
        var back = host.BackPressed || _backRequested;
        _backRequested = false;
        _raw = new LayerPointer(host.PointerCanvas, wentDown, host.PointerHeld, wentUp, back);

        var gameHadGesture = _gameOwnsGesture && !wentDown;
        if (wentDown)
        {
            _gestureOwner = OwnerAt(host.PointerCanvas);
            _gameOwnsGesture = _gestureOwner is null;
        }
        var modal = TopModal;
        if (modal is not null) _gameOwnsGesture = false;
        _backOwner = back ? modal : null;

        var gameHeld = host.PointerHeld && _gameOwnsGesture;
        var cancelled = gameHadGesture && !_gameOwnsGesture;
        var game = host with
        {
            PointerHeld = gameHeld,
            BackPressed = back && modal is null,
            WheelDelta = modal is null ? host.WheelDelta : 0f,
            KeysDown = modal is null ? host.KeysDown : Keys.None,
            KeysHeld = modal is null ? host.KeysHeld : Keys.None,
        };
        _gestureEnded = wentUp;
        return (game, cancelled);
    }

    private IInputLayer? OwnerAt(Vector2 point)
    {
        var shown = Shown;
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            var area = shown[i].CaptureArea;
            if (area is null || area.Value.Contains(point)) return shown[i];
        }
        return null;
    }

    private void SortIfStale()
    {
        if (!_orderStale) return;
        _orderStale = false;
        _bottomFirst.Clear();
        _bottomFirst.AddRange(_shown);
        // Among equal orders the layer shown later stays above.
        StableOrder.Sort(_bottomFirst, static l => l.LayerOrder);
    }
}
