using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.UI.Pages;

/// <summary>Keeps a portrait in the skin the player wears, refreshed on every <see cref="EventID.SellectSkin"/>.</summary>
public sealed class WornSkinPortrait : Component
{
    public SkinPortrait? portrait;

    protected override void OnEnabled()
    {
        Show(null, null);
        this.RegisterListener(EventID.SellectSkin, Show);
    }

    protected override void OnDisabled() => this.RemoveListener(EventID.SellectSkin, Show);

    private void Show(Component? sender, object? param)
    {
        if (portrait is not null) portrait.SkinId = GameData.SelectedSkin;
    }
}
