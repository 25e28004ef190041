using Lifeline.Game.Level;
using Lifeline.Platform.Logging;

namespace Lifeline.Game.UI
{
    public sealed class GemPanel : SingletonComponent<GemPanel>
    {
        public void ShowEffectDiamon(Action? callback)
        {
            GameData.Diamond += GameData.DiamondReward;
            GameData.DiamondReward = 0;
            callback?.Invoke();
        }
    }
}
