namespace Lifeline.Game.Level;

/// <summary>The settings of every scene: entry n − 1 belongs to the scene with number n.</summary>
public sealed class LevelDataScriptable
{
    public List<LevelData> levelDatas = new();

    /// <summary>The settings of scene <paramref name="sceneNumber"/>, or null when the list has no entry for it.</summary>
    public LevelData? ForScene(int sceneNumber) =>
        sceneNumber >= 1 && sceneNumber <= levelDatas.Count ? levelDatas[sceneNumber - 1] : null;
}
