namespace Lifeline.Tests.Explorer;

/// <summary>What a random player can do in one action.</summary>
public enum ExplorerActionKind
{
    /// <summary>Press and release at a canvas point.</summary>
    Tap,
    /// <summary>Press and release on the centre of the first visible widget of a name.</summary>
    TapWidget,
    /// <summary>Press on the hook, move to a canvas point over some frames, release there.</summary>
    DragHook,
    /// <summary>Press at a canvas point and keep it down for some frames.</summary>
    Hold,
    /// <summary>Touch nothing for some frames.</summary>
    Wait,
    /// <summary>Two taps at one point, one frame apart.</summary>
    DoubleTap,
    /// <summary>The back key (Esc).</summary>
    Back,
    /// <summary>The current step's stored solution, played until the step ends.</summary>
    Solution,
    /// <summary>The stored rope, then every rider let go at once: a loss on steps with hazards.</summary>
    Careless,
}
