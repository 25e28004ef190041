using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Tests.Services;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Game.UI.Preview;
using Lifeline.Platform;
using Lifeline.Platform.Storage;
using Lifeline.Services;

namespace Lifeline.Tests.Game.UI.Meta;

/// <summary>
/// A meta screen on the stand-alone stage with the services booted. By default every rewarded video is
/// watched to the end at once (preview mode); <see cref="AdsFail"/> makes every request answer false.
/// </summary>
public abstract class MetaFixture : ServiceFixture
{
    private LevelCatalog? _catalog;

    protected LevelCatalog Catalog => _catalog ??= LevelCatalog.Load(Path.Combine(AppContext.BaseDirectory, "content"));

    protected bool AdsFail { get; set; }

    /// <summary>Puts the player at a level and step, boots the services and answers the page root of a fresh stage.</summary>
    protected SceneObject Stage(int level = 1, int step = 0, bool online = true)
    {
        GameData.CurrentLevel = level;
        LevelProgressData.levelIndex = level;
        LevelProgressData.indexLevelInProgress = step;
        GameData.NumberDieInlevel = 0;
        GameData.DieStep2 = false;
        GameData.DieStep3 = false;
        Device.ReachabilityOverride = online;
        if (AdsFail) Settings.AdFillRate = 0f;
        else Settings.PreviewMode = true;
        Boot();
        var page = MetaStage.Build(Engine, Catalog);
        Sim.Step();
        return page;
    }

    /// <summary>The last rewarded-ad request's tracked type and location.</summary>
    protected (string Type, string Location) LastRewardRequest()
    {
        var map = ValueDictionaryTracking.Instance.dictionaryValueReward;
        return ((string)map["type"], (string)map["location"]);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds, at most <paramref name="seconds"/> of frame time.</summary>
    protected bool RunUntil(Func<bool> condition, double seconds = 30) => Sim.RunUntil(condition, (int)(seconds * 60));

    /// <summary>Opens the store as a new run of the game would after a kill: the file as last written.</summary>
    protected static void ReopenStore(string directory) => PlayerStore.Current = new KeyValueStore(directory);
}
