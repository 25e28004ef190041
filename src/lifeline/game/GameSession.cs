using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Platform.Rendering;
using Lifeline.Platform.UI;

namespace Lifeline.Game;

/// <summary>
/// What one running game holds behind the game's static accessors (<c>GameData.DieStep2</c>,
/// <c>LevelProgressData.levelIndex</c>, <c>UIPanel.uiAnimation</c>...): it lives on the engine, so a game
/// started later in the same process begins from these defaults, as a fresh process does.
/// </summary>
public sealed class GameSession
{
    /// <summary>The session of the current engine, made on first use.</summary>
    public static GameSession Current => Engine.Current.Slots.GetOrAdd<GameSession>();

    // The step being played and the deaths in it.
    public int levelIndex;
    public int indexLevelInProgress;
    public int NumberDieInlevel;
    public bool DieStep2;
    public bool DieStep3;

    // Pages and sound.
    public readonly Dictionary<EventID, List<Action<Component?, object?>>> EventListeners = new();
    public int uiAnimation;
    public Action<string> onShowPage = _ => { };
    // The effects played within the last few hundredths of a second; room for a burst, so a sound grows nothing.
    public readonly List<string> mixBuffer = new(16);
    public float mixBufferClearDelay = 0.05f;
    public Func<bool> IsNothanksClick = static () => false;
    public Func<int> CurrentMultiple = static () => 1;

    // What the host tells the game.
    public UrlOpener Opener = new(null);
    public string PackageName = "";
    public bool IsFullscreen;
    public Action<bool>? FullscreenRequested;
    public Action<bool>? FullscreenStateChanged;
    public Func<Vector2> SizePixels = static () => UiCanvas.DefaultReferenceSize;

    // Content read or drawn once per game.
    public string ContentDirectory = Path.Combine(AppContext.BaseDirectory, "content");
    public RuntimeTexture? RopeTexture;
}
