using System.Globalization;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI.Pages;

/// <summary>Shows a figure (the diamond total by default) on the text beside it, again on every <see cref="EventID.UpdateDiamond"/>.</summary>
public sealed class FigureLabel : Component
{
    public UiText? text;
    public Func<int> figure = static () => GameData.Diamond;
    public string prefix = "";

    protected override void OnEnabled()
    {
        Show(null, null);
        this.RegisterListener(EventID.UpdateDiamond, Show);
    }

    protected override void OnDisabled() => this.RemoveListener(EventID.UpdateDiamond, Show);

    private void Show(Component? sender, object? param)
    {
        if (text is not null) text.Text = prefix + figure().ToString(CultureInfo.InvariantCulture);
    }
}
