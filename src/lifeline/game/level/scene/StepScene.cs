using Lifeline.Game.Level.Layout;
using Lifeline.Game.Rope;
using Lifeline.Platform;
using Lifeline.Platform.Rendering;

namespace Lifeline.Game.Level.Scene;

/// <summary>What a built step scene hands back: its layout and its main controllers.</summary>
public sealed record StepScene(
    StepLayout Layout,
    GameManager Game,
    LevelManager Level,
    LevelProgressData Progress,
    PlayerScript Hook,
    Camera2D Camera,
    SceneObject EndZone,
    Lifeline.Game.UI.Pages.PageSet Pages);
