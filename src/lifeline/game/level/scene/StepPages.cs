using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;

namespace Lifeline.Game.Level.Scene;

/// <summary>Hangs the page set into a step scene and wires its controls to the level flow.</summary>
public static class StepPages
{
    /// <summary>Builds the pages; done before the level controllers so the page manager starts first.</summary>
    public static PageSet Build(Engine engine) => PageSetBuilder.Build(engine);

    public static void Wire(Engine engine, PageSet pages, StepScene scene)
    {
        var level = scene.Level;
        level.DefaulfPanel = pages.Panel(PageNames.DefaulfPanel).SceneObject;
        level.skipLevel = pages.LoseSkipButton.SceneObject;
        level.skipLevel.SetActive(GameData.NumberDieInlevel != 0);

        pages.StartButton.OnClick.AddListener(level.StartGame);
        pages.RestartButton.OnClick.AddListener(() => ResumeTime(engine, level.RestartLevel));
        pages.LoseRetryButton.OnClick.AddListener(level.RestartLevel);
        pages.LoseSkipButton.OnClick.AddListener(level.SkipLevel);
        pages.WinContinueButton.OnClick.AddListener(level.ClaimReward);

        LevelFlowFacts.IsNothanksClick = () => LevelManager.Instance.isNothanksClick;
        LevelFlowFacts.CurrentMultiple = () => LevelManager.Instance.currentLevelData.multiple;
    }

    private static void ResumeTime(Engine engine, Action then)
    {
        engine.Time.TimeScale = 1f;
        then();
    }
}
