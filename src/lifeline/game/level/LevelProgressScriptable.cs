namespace Lifeline.Game.Level;

/// <summary>All levels in the order of play (designer data, read from content/levels/levels.json).</summary>
[Serializable]
public sealed class LevelProgressScriptable
{
    public List<LevelProgress> levelProgress = new();
}
