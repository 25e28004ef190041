using System.Globalization;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Platform;
using Lifeline.Platform.UI;

namespace Lifeline.Game.UI;

/// <summary>
/// A diamond or level figure in a text widget, shown when created and again on every <see cref="EventID.UpdateDiamond"/>.
/// The <see cref="DiamondData.Multiply"/> figure keeps the offer first shown once the player has declined it,
/// while the reward counts down during the diamond flight.
/// </summary>
public sealed class TextData : Component
{
    public UiText? text;
    public DiamondData diamondData;
    public int tempDiamonMultiply;
    public bool settedTemp;

    private Action<Component?, object?>? _onUpdateDiamond;

    protected override void OnCreated()
    {
        text ??= GetComponent<UiText>();
        Refresh();
        _onUpdateDiamond = (_, _) => Refresh();
        this.RegisterListener(EventID.UpdateDiamond, _onUpdateDiamond);
    }

    protected override void OnDestroyed()
    {
        if (_onUpdateDiamond is not null) this.RemoveListener(EventID.UpdateDiamond, _onUpdateDiamond);
    }

    /// <summary>Shows the figure as it is now.</summary>
    public void Refresh()
    {
        if (text is not null) text.Text = Figure();
    }

    private string Figure() => diamondData switch
    {
        DiamondData.TotalDiamond => Number(GameData.Diamond),
        DiamondData.DiamonCollect => Number(GameData.DiamondCollect),
        DiamondData.DiamondReward => Number(GameData.DiamondReward),
        DiamondData.DiamondMultiply => Number(DiamondMultiplyFigure()),
        DiamondData.CurrentLevel => "LEVEL " + Number(GameData.CurrentLevel),
        DiamondData.Multiply => Number(MultiplyFigure()),
        _ => "",
    };

    private static int DiamondMultiplyFigure()
    {
        var level = CurrentLevelRecord.Find();
        if (level?.BoxReward == TypeBoxReward.X3) return GameData.DiamondCollect * 3;
        return (level?.Diamond ?? 0) * 2;
    }

    private int MultiplyFigure()
    {
        if (LevelFlowFacts.IsNothanksClick()) return tempDiamonMultiply;
        var product = GameData.DiamondReward * LevelFlowFacts.CurrentMultiple();
        if (!settedTemp)
        {
            tempDiamonMultiply = product;
            settedTemp = true;
        }
        return product;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
