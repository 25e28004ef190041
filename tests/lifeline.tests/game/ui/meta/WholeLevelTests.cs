using System.Numerics;
using Lifeline.Game.App;
using Lifeline.Game.Interim;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Game.Tests.UI.Meta;

public sealed class WholeLevelTests : GameStateFixture
{
    [Fact]
    public void Level_one_plays_from_its_scene_load_through_the_win_page_to_the_next_level_scene()
    {
        var catalog = LevelCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content"));
        GameData.CurrentLevel = 1;
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        GameData.Diamond = 3;
        LevelProgressData.levelIndex = 1;
        LevelProgressData.indexLevelInProgress = 0;
        EngineSetup.AddSystems(Engine);
        ServicesSetup.Install(Engine, DataDirectory, launcher: null, networkReachable: false);
        var scenes = new GameScenes(Engine, new GameOptions { DataDirectory = DataDirectory }, catalog, InterimTemplates.Create());
        scenes.RegisterAll();
        StepScene? built = null;
        WinPageParts? win = null;
        scenes.Steps.Built += (engine, scene) =>
        {
            built = scene;
            var canvas = engine.CreateObject("PageCanvas");
            canvas.AddComponent<UiCanvas>(c => c.SortOrder = 5);
            canvas.AddComponent<UiRect>(r => r.Stretch());
            var page = engine.CreateObject("WinPage", canvas);
            page.AddComponent<UiRect>(r => r.Stretch());
            page.SetActive(false);
            win = WinPageContent.Build(page);
            scene.Level.gemPanel = win.GemPanelObject;
        };
        Engine.Scenes.Register(0, "Services", ServiceObjects.BuildWithoutFilter);
        Engine.Scenes.LoadImmediately(0);
        var firstScene = catalog.Progress.levelProgress[0].listIndexLevel[0];
        Engine.Scenes.LoadImmediately(firstScene);
        var sim = new HeadlessSimulation(Engine);
        var layout = catalog.StepFor(firstScene)!;

        var result = new SolutionPlayer(sim).Play(built!, layout.solution);
        Assert.Equal(StepOutcome.Won, result.Outcome);
        Assert.True(sim.RunUntil(() => GameTool.UIManager.Instance.currentPage == "WinPage", 600));
        var winPanel = win!;
        // The page set shows the win page's panels when asked; the interim page manager only records the request.
        winPanel.Won.SceneObject.SetActive(true);
        sim.Step(2);
        Assert.Equal(50, GameData.DiamondReward);
        Assert.True(winPanel.Won.btnClaim!.ActiveSelf);

        var claim = winPanel.Won.btnClaim.GetComponent<UiRect>()!.CanvasBounds.Center;
        sim.Click(claim);
        Assert.True(sim.RunUntil(() => Engine.Scenes.ActiveSceneIndex != firstScene, 60 * 20),
            $"still in scene {Engine.Scenes.ActiveSceneIndex}, page {GameTool.UIManager.Instance.currentPage}");
        Assert.Equal(catalog.Progress.levelProgress[1].listIndexLevel[0], Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(2, GameData.CurrentLevel);
        Assert.Equal(53, GameData.Diamond);
        Assert.False(RewardLedger.IsOpen);
        Assert.NotSame(winPanel.Won, WonPanel.Instance);
    }
}
