using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>What the win page's content hands back: the reward panel, the gem flight (whose object is the level flow's <c>gemPanel</c>) and the random-skin offer.</summary>
public sealed record WinPageParts(WonPanel Won, GemPanel Gems, SceneObject GemPanelObject, SkinRandom Offer);
