using Lifeline.Platform;

namespace Lifeline.Game.UI.Pages;

/// <summary>What the home page's content hands back: the skins button's attention dot (the level flow's <c>redDotShop</c>) and the daily-reward button, shown while the reward is due.</summary>
public sealed record HomePageParts(SceneObject ShopRedDot, SceneObject DailyButton);
