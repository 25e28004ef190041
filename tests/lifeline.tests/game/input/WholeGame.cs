using System.Numerics;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.Level.Scene;
using Lifeline.Platform.Logging;
using Lifeline.Platform.Simulation;
using Lifeline.Platform.UI;
using Lifeline.Services;

namespace Lifeline.Tests.Game.Input;

/// <summary>
/// The whole game headless, from a fresh save, driven only through the pointer and the back key: buttons are
/// found by name and pressed at the centre the hit test gives them, so a button hidden under something is pressed
/// where a player would press it.
/// </summary>
public abstract class WholeGame : IDisposable
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());
    private readonly string _directory = Directory.CreateTempSubdirectory("lifeline-input-").FullName;
    private readonly bool _logToStderr = Log.WriteToStandardError;

    /// <param name="providers">The services' providers the game is started with; the desktop's own when null.</param>
    protected WholeGame(ServiceProviders? providers = null)
    {
        Log.WriteToStandardError = false;
        Game = new HeadlessGame(_directory, Catalog, seed: 7, providers: providers);
        GameData.Rated = true;
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        Sim = new HeadlessSimulation(Game.Engine);
        Game.Scenes.Steps.Built += (_, scene) => Step = scene;
    }

    protected HeadlessGame Game { get; }
    protected HeadlessSimulation Sim { get; }
    protected StepScene? Step { get; private set; }
    protected ServiceHost Host => ServiceHost.Of(Game.Engine);
    protected string? Page => GameTool.UIManager.Instance.currentPage;
    protected bool Playing => LevelManager.Instance.playLevel;

    /// <summary>Makes the game start at <paramref name="level"/>; only before the first frame.</summary>
    protected void StartAt(int level) => GameData.CurrentLevel = level;

    /// <summary>Runs until the step offers "TAP TO PLAY" and its panels have settled.</summary>
    protected void WaitForStart()
    {
        Assert.True(Sim.RunUntil(() => Step is { } s && !s.Game.IsDestroyed && Find("StartButton") is not null && Settled(), 3000),
            $"the step never offered TAP TO PLAY (page {Page})");
    }

    /// <summary>Steps until no panel animates.</summary>
    protected void Settle() => Assert.True(Sim.RunUntil(Settled, 600), "panels kept animating");

    protected bool Settled() => Game.Engine.FindAll<Lifeline.Game.UI.UIPanel>().All(p => !p.isPlaying);

    /// <summary>The interactable page button named <paramref name="name"/>, or null.</summary>
    protected UiButton? Find(string name) =>
        Game.Engine.FindAll<UiButton>().FirstOrDefault(b => b.SceneObject.Name == name && b.IsInteractable);

    protected Vector2 CentreOf(string name)
    {
        var button = Find(name) ?? throw new InvalidOperationException($"no button {name} is shown (page {Page})");
        Game.Engine.GetSystem<UiSystem>()!.Layout();
        return button.GetComponent<UiRect>()!.CanvasBounds.Center;
    }

    protected void Tap(Vector2 canvas) => Sim.Click(canvas);

    protected void TapButton(string name) => Tap(CentreOf(name));

    /// <summary>One back-key press, then one more frame.</summary>
    protected void Back()
    {
        Sim.PressBack();
        Sim.Step(2);
    }

    /// <summary>Opens one of the covers over the game: "full-screen ad", "dialog", "loading overlay" or "toast".</summary>
    protected void Cover(string cover)
    {
        var api = API.Instance;
        switch (cover)
        {
            case "full-screen ad":
                Assert.True(Sim.RunUntil(api.IsRewardLoaded, 1200), "no rewarded video loaded");
                api.ShowReward(null);
                Assert.True(Sim.RunUntil(() => Host.AdNetwork.IsFullScreenShowing, 120));
                break;
            case "dialog":
                Dialog.Instance.OpenDialog("UPDATE", "A new version is out", "NO", "YES", null, null);
                break;
            case "loading overlay":
                api.ShowLoading(null);
                break;
            default:
                ToastMgr.Instance.Show("COMING SOON...", null);
                break;
        }
        Sim.Step(2);
    }

    public void Dispose()
    {
        Game.Dispose();
        Log.WriteToStandardError = _logToStderr;
        Directory.Delete(_directory, recursive: true);
    }
}
