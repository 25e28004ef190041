using Lifeline.Game.Level;
using Lifeline.Platform;

namespace Lifeline.Game.UI;

/// <summary>The current level's record for the menus, or null when the scene holds no level list.</summary>
internal static class CurrentLevelRecord
{
    public static LevelProgress? Find()
    {
        var data = Engine.Current.FindFirst<LevelProgressData>();
        return data is null || data.LevelCount == 0 ? null : data.CurrentLevel;
    }
}
