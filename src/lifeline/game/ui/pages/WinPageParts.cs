using Lifeline.Platform;

namespace Lifeline.Game.UI.Pages;

/// <summary>
/// What the win page's content hands back: the reward panel, the gem flight (whose object is the level flow's
/// <c>gemPanel</c>), the random-skin offer and the win effect (hidden until a step is won).
/// </summary>
public sealed record WinPageParts(WonPanel Won, GemPanel Gems, SceneObject GemPanelObject, SkinRandom Offer, SceneObject Celebration);
