/*
 * Hosts one meta screen in a real engine, prepared so that it opens in a chosen state. The
 * constructor points the player store at a temporary directory, sets up the engine and preview
 * services, then calls Stage, which writes the game state, builds the stage and lets Build fill
 * the page. Build may also queue actions in _script by frame number, and Tick runs them as the
 * frames come up. Dispose shuts the engine down and deletes the directory.
 */
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.Storage;
using Lifeline.Services;

namespace Lifeline.Game.UI.Preview;

/// <summary>
/// A developer view of one meta screen over a sky, with a throw-away save and the services in preview mode
/// (every rewarded video is watched at once), staged to the moment worth looking at. For screenshots.
/// </summary>
public sealed class MetaPreviewApp : IHostedApp, IDisposable
{
    /// <summary>
    /// Quoted in the error for an unknown screen. The switch in Build decides what is accepted, so
    /// a new screen needs an entry in both.
    /// </summary>
    public static readonly string[] Screens =
    {
        "home", "win", "win-double", "win-gift", "win-gift-open", "win-skin", "win-skin-premium", "win-flight",
        "lose", "daily", "daily-payout", "skins", "skins-rare", "skins-message", "shop",
    };

    private readonly string _dataDirectory;
    /// <summary>
    /// Actions to run before the engine's tick of the given frame, counted from 0: an entry with 10
    /// runs in the eleventh call to Tick.
    /// </summary>
    private readonly List<(int Frame, Action Act)> _script = new();
    private int _frame;

    public MetaPreviewApp(string screen, string contentDirectory)
    {
        _dataDirectory = Directory.CreateTempSubdirectory("lifeline-meta-preview-").FullName;
        // Set before the engine, the services and the staging, so that whatever they keep through
        // the current store lands in the temporary directory.
        PlayerStore.Current = new KeyValueStore(_dataDirectory);
        Engine = new Engine(3).MakeCurrent();
        EngineSetup.AddSystems(Engine);
        var settings = new ServiceSettings { PreviewMode = true };
        ServiceHost.Install(Engine, settings, new DeviceInfo(_dataDirectory, settings.PackageName, "en_US.UTF-8") { ReachabilityOverride = true },
            _dataDirectory, new UrlOpener(null));
        PublisherServices.AddTo(Engine);
        var catalog = LevelCatalog.Load(contentDirectory);
        Stage(screen, catalog);
    }

    public Engine Engine { get; }
    public int TargetFrameRate => 60;
    public bool QuitRequested => false;

    public void Tick(double realSeconds, HostInput input)
    {
        // Timing goes by frames, not by elapsed seconds, so a screen reaches the same step on the
        // same frame at any speed. An action must not add to the list, since that would break this
        // enumeration.
        foreach (var (frame, act) in _script)
            if (frame == _frame) act();
        _frame++;
        Engine.Tick(realSeconds, input);
    }

    public void Render(IDrawSurface surface) => Engine.Render(surface);

    public void SetApplicationPaused(bool paused) => Engine.BroadcastApplicationPause(paused);

    public void Dispose()
    {
        // The engine goes first, because files it still held open could block the delete.
        Engine.Dispose();
        // Clean-up is best effort: a folder that can't be removed is left behind instead of
        // failing the shutdown.
        try
        {
            Directory.Delete(_dataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Writes the state first and builds afterwards, because MetaStage.Build picks the sky from the
    /// current level and the pages start from what is stored.
    /// </summary>
    private void Stage(string screen, LevelCatalog catalog)
    {
        GameData.Diamond = 1250;
        // Stores today as the reward day; the daily screens replace it with 0 further down.
        GameData.DayRewardDaily = LevelManager.DayOfYear();
        switch (screen)
        {
            case "win":
                AtLevel(1, 0);
                break;
            case "win-double":
                AtLevel(2, 1);
                break;
            case "win-gift":
                AtLevel(3, 1);
                break;
            case "win-gift-open":
                AtLevel(3, 1);
                break;
            case "win-skin" or "win-skin-premium":
                AtLevel(6, 1);
                break;
            case "win-flight":
                AtLevel(2, 1);
                break;
            case "lose":
                AtLevel(4, 1);
                break;
            case "skins-rare" or "skins-message":
                GameData.UnlockSkin(2);
                GameData.UnlockSkin(6);
                GameData.SelectedSkin = 6;
                break;
        }
        // Catches both "daily" and "daily-payout", which have no case in the switch above.
        if (screen.StartsWith("daily", StringComparison.Ordinal))
        {
            GameData.IndexDayDaily = 2;
            GameData.DayRewardDaily = 0;
            AtLevel(5, 0);
        }
        var page = MetaStage.Build(Engine, catalog);
        Build(screen, page);
    }

    /// <summary>
    /// Sets the level in the saved data and in LevelProgressData together, so that the two agree
    /// when the stage is built.
    /// </summary>
    private static void AtLevel(int level, int step)
    {
        GameData.CurrentLevel = level;
        LevelProgressData.levelIndex = level;
        LevelProgressData.indexLevelInProgress = step;
    }

    private void Build(string screen, SceneObject page)
    {
        switch (screen)
        {
            case "home":
                HomePageContent.Build(page, withPromotion: false);
                break;
            case "win" or "win-double" or "win-gift" or "win-skin":
                WinPageContent.Build(page);
                break;
            case "win-gift-open":
                var gift = WinPageContent.Build(page);
                // Waits 20 frames so that the page has been running before the gift is claimed.
                _script.Add((20, gift.Won.ClaimGiftBox));
                break;
            case "win-skin-premium":
                var offer = WinPageContent.Build(page);
                _script.Add((10, offer.Offer.ClickBtnGetIt));
                // Follows the first click by 30 frames; the order matters, as this takes the
                // reward of the offer opened by that click.
                _script.Add((40, offer.Offer.ClickBtnGetItReward));
                break;
            case "win-flight":
                var flight = WinPageContent.Build(page);
                // There is no clicked button to pass, hence the null.
                _script.Add((10, () => flight.Won.WatchAdToClaimReward(null)));
                break;
            case "lose":
                GameData.DieStep2 = false;
                LosePageContent.Build(page);
                break;
            case "daily":
                DailyRewardContent.Build(page);
                break;
            case "daily-payout":
                var daily = DailyRewardContent.Build(page);
                _script.Add((10, daily.ClickBtnx2));
                break;
            case "skins":
                SkinsPageContent.Build(page);
                break;
            case "skins-rare":
                SkinsPageContent.Build(page);
                // The search happens when frame 5 runs, not while the page is built, and does
                // nothing if no scroll view is found.
                _script.Add((5, () => Engine.FindFirst<ScrollSnapRect>()?.NextScreen()));
                break;
            case "skins-message":
                var manager = SkinsPageContent.Build(page);
                _script.Add((5, manager.ShowMessNotEarnDiamond));
                break;
            case "shop":
                ShopPageContent.Build(page);
                break;
            default:
                throw new ArgumentException($"no meta screen '{screen}'; try one of: {string.Join(", ", Screens)}");
        }
    }
}
