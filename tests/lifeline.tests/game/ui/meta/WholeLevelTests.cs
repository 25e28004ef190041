/*
 * Plays the shipped level 1 in a headless simulation, from scene load to win. LoadLevelOne
 * prepares the save and the scene, and SolutionPlayer then carries out the solution stored in the
 * layout. Since the win page opens some time after the win, both tests run the simulation until it
 * is current. One then presses the claim button with a simulated pointer and follows the game into
 * level 2, while the other checks the win effect and the rescued people.
 */
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Game.Level.Solution;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI.Meta;

public sealed class WholeLevelTests() : GameStateFixture(withSystems: false)
{
    /// <summary>Loads the shipped level 1 on a save that has rated the game and claimed today's gift.</summary>
    private (LevelCatalog Catalog, StepScene Built, HeadlessSimulation Sim) LoadLevelOne()
    {
        var catalog = LevelCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content"));
        // The progress values go in before the scene is loaded. CurrentLevel counts from 1,
        // whereas the index of the step within the level counts from 0.
        GameData.CurrentLevel = 1;
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        LevelProgressData.levelIndex = 1;
        LevelProgressData.indexLevelInProgress = 0;
        HeadlessSteps.Prepare(Engine, DataDirectory);
        var built = HeadlessSteps.Load(Engine, DataDirectory, catalog, level: 1, step: 0);
        return (catalog, built, new HeadlessSimulation(Engine));
    }

    [Fact]
    public void Level_one_plays_from_its_scene_load_through_the_win_page_to_the_next_level_scene()
    {
        // A non-zero start shows that the reward is added to the total: 3 + 50 = 53 at the end.
        GameData.Diamond = 3;
        var (catalog, built, sim) = LoadLevelOne();
        // levelProgress counts from 0, so entry 0 is level 1 and entry 1, used further down, is
        // level 2.
        var firstScene = catalog.Progress.levelProgress[0].listIndexLevel[0];
        var layout = catalog.StepFor(firstScene)!;

        var result = new SolutionPlayer(sim).Play(built, layout.solution);
        Assert.Equal(StepOutcome.Won, result.Outcome);
        Assert.True(sim.RunUntil(() => GameTool.UIManager.Instance.currentPage == "WinPage", 600));
        var won = WonPanel.Instance;
        Assert.True(sim.RunUntil(() => won.btnClaim is { } b && b.ActiveInHierarchy, 600), "the claim button never showed");
        Assert.Equal(50, GameData.DiamondReward);

        // Let the panel's pop-in settle, as a player would before pressing.
        sim.StepSeconds(1.5);
        var ui = Engine.GetSystem<UiSystem>()!;
        // The layout is brought up to date before the button's bounds are read, or the press could
        // land where the button no longer is.
        ui.Layout();
        var button = won.btnClaim!.GetComponent<UiButton>()!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var at = won.btnClaim.GetComponent<UiRect>()!.CanvasBounds.Center;
        sim.PointerDown(at);
        // Press and release each get a step of their own, so the UI sees them as two events.
        sim.Step();
        var afterDown = $"selected {ui.SelectedObject?.Name} hovered {ui.HoveredObject?.Name}";
        sim.PointerUp();
        sim.Step();
        Assert.True(clicks == 1, $"clicks {clicks}; after down {afterDown}; after up hovered {ui.HoveredObject?.Name}");
        Assert.True(sim.RunUntil(() => Engine.Scenes.ActiveSceneIndex != firstScene, 60 * 20),
            $"still in scene {Engine.Scenes.ActiveSceneIndex}, page {GameTool.UIManager.Instance.currentPage}");
        Assert.Equal(catalog.Progress.levelProgress[1].listIndexLevel[0], Engine.Scenes.ActiveSceneIndex);
        Assert.Equal(2, GameData.CurrentLevel);
        Assert.Equal(53, GameData.Diamond);
        Assert.False(RewardLedger.IsOpen);
        // The panel kept from the first scene must have been replaced by the next scene's own.
        Assert.NotSame(won, WonPanel.Instance);
    }

    [Fact]
    public void Winning_a_level_shows_the_win_effect_over_the_win_page_while_the_rescued_cheer()
    {
        var (catalog, built, sim) = LoadLevelOne();
        sim.Step(3);
        var effect = built.Game.effect;
        Assert.NotNull(effect);
        // The effect has to start hidden, otherwise finding it active later would not show that
        // the win turned it on.
        Assert.False(effect!.ActiveInHierarchy);

        Assert.Equal(StepOutcome.Won, new SolutionPlayer(sim).Play(built, catalog.StepFor(built.Layout.scene)!.solution).Outcome);
        Assert.True(sim.RunUntil(() => GameTool.UIManager.Instance.currentPage == "WinPage", 600));
        sim.StepSeconds(0.5);

        Assert.True(effect.ActiveInHierarchy, "the win effect is not shown on the win page");
        Assert.True(effect.GetComponent<WinCelebration>()!.IsPlaying);
        // Assert.All passes on an empty list, so this check keeps the next one from proving
        // nothing.
        Assert.NotEmpty(built.Game.reachedpeople);
        Assert.All(built.Game.reachedpeople, p => Assert.Equal(HumanState.Win, p.SceneObject.GetComponentInChildren<SetAnimationPlayer>()!.humanState));
    }
}
