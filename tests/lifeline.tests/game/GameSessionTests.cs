/*
 * Checks that state reached through static members belongs to the engine that is current, not to
 * the process. One test runs over a table of accessors: it changes a value in the first engine,
 * looks for the default under a second one, then returns to the first to find the change still
 * there. The other does the same for events, raising them under each engine and counting what the
 * first engine's handlers hear.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Services;

namespace Lifeline.Tests.Game;

/// <summary>
/// What a game changes through the static accessors belongs to that game: a second engine starts from the
/// defaults, as a fresh process does, and the first keeps what it changed.
/// </summary>
public sealed class GameSessionTests : GameStateFixture
{
    /// <summary>
    /// Each entry pairs a change with a test of the default, and the change must turn that test
    /// false: levelIndex goes from 0 to 4, so AtDefault no longer holds. Some entries, such as
    /// ScreenMetrics.SizePixels, only test that the changed value is absent. The lambdas act on
    /// whichever engine is current when they are called.
    /// </summary>
    private static readonly Dictionary<string, (Action Change, Func<bool> AtDefault)> Accessors = new()
    {
        ["LevelProgressData.levelIndex"] = (() => LevelProgressData.levelIndex = 4, () => LevelProgressData.levelIndex == 0),
        ["LevelProgressData.indexLevelInProgress"] = (() => LevelProgressData.indexLevelInProgress = 2, () => LevelProgressData.indexLevelInProgress == 0),
        ["GameData.NumberDieInlevel"] = (() => GameData.NumberDieInlevel = 3, () => GameData.NumberDieInlevel == 0),
        ["GameData.DieStep2"] = (() => GameData.DieStep2 = true, () => !GameData.DieStep2),
        ["GameData.DieStep3"] = (() => GameData.DieStep3 = true, () => !GameData.DieStep3),
        ["UIPanel.uiAnimation"] = (() => UIPanel.uiAnimation = 2, () => UIPanel.uiAnimation == 0),
        ["UIManager.onShowPage"] = (() => UIManager.onShowPage = Shown, () => UIManager.onShowPage.Method.Name != nameof(Shown)),
        ["AudioManager.mixBuffer"] = (() => AudioManager.mixBuffer.Add("Win"), () => AudioManager.mixBuffer.Count == 0),
        ["AudioManager.mixBufferClearDelay"] = (() => AudioManager.mixBufferClearDelay = 1f, () => AudioManager.mixBufferClearDelay == 0.05f),
        ["MenuBG.instance"] = (() => Engine.Current.CreateObject("bg").AddComponent<MenuBG>(), () => MenuBG.instance is null),
        ["DeviceLinks.PackageName"] = (() => DeviceLinks.PackageName = "com.example", () => DeviceLinks.PackageName == ""),
        ["FullscreenRequest.IsFullscreen"] = (() => FullscreenRequest.Request(true), () => !FullscreenRequest.IsFullscreen),
        ["LevelFlowFacts.CurrentMultiple"] = (() => LevelFlowFacts.CurrentMultiple = () => 3, () => LevelFlowFacts.CurrentMultiple() == 1),
        ["ScreenMetrics.SizePixels"] = (() => ScreenMetrics.SizePixels = () => Vector2.One, () => ScreenMetrics.SizePixels() != Vector2.One),
        ["SkeletonLibrary.ContentDirectory"] = (() => SkeletonLibrary.ContentDirectory = "elsewhere", () => SkeletonLibrary.ContentDirectory != "elsewhere"),
        ["EventDispatcher"] = (() => EventDispatcher.RegisterListener(EventID.UpdateDiamond, (_, _) => { }), () => EventDispatcher.ListenerCount(EventID.UpdateDiamond) == 0),
        ["API.IsBannerShowing"] = (() => API.IsBannerShowing = false, () => API.IsBannerShowing),
        ["MoregameManager.IsMoregameLoaded"] = (() => MoregameManager.IsMoregameLoaded = true, () => !MoregameManager.IsMoregameLoaded),
        ["ServiceAppInstance.sIsInitializing"] = (() => ServiceAppInstance.sIsInitializing = true, () => !ServiceAppInstance.sIsInitializing),
        ["ServiceAppInstance.EventOnInitSuccess"] = (() => ServiceAppInstance.EventOnInitSuccess.Add(() => { }), () => ServiceAppInstance.EventOnInitSuccess.Count == 0),
    };

    /// <summary>
    /// Only the names are test data; the test looks up the delegates, so a new table entry becomes
    /// a case by itself.
    /// </summary>
    public static TheoryData<string> AccessorNames => new(Accessors.Keys);

    [Theory]
    [MemberData(nameof(AccessorNames))]
    public void A_second_game_starts_from_the_default_and_the_first_keeps_its_change(string accessor)
    {
        var (change, atDefault) = Accessors[accessor];
        // Without this check, a value already changed beforehand could make the last assertion
        // pass even if the change did nothing.
        Assert.True(atDefault());
        change();

        using (new Engine().MakeCurrent())
            Assert.True(atDefault(), "a new game sees what an earlier one changed");

        // The accessors follow the current engine, so the first must be current before its value
        // is read again.
        Engine.MakeCurrent();
        Assert.False(atDefault(), "the first game lost its change");
    }

    [Fact]
    public void The_class_wide_events_reach_only_the_game_that_subscribed()
    {
        // Both handlers share this counter, so one call of each gives 2.
        var heard = 0;
        API.OnFetchCompleted += () => heard++;
        FullscreenRequest.StateChanged += _ => heard++;

        using (new Engine().MakeCurrent())
        {
            // An event without subscribers in this session is null, and the conditional call then
            // does nothing.
            GameSession.Current.FullscreenStateChanged?.Invoke(true);
            ServiceSession.Current.OnFetchCompleted?.Invoke();
            FullscreenRequest.ReportState(true);
        }
        Assert.Equal(0, heard);

        Engine.MakeCurrent();
        FullscreenRequest.ReportState(true);
        ServiceSession.Current.OnFetchCompleted?.Invoke();
        // Shows that the handlers do work in their own game, so the zero above comes from
        // separation and not from dead subscriptions.
        Assert.Equal(2, heard);
    }

    /// <summary>
    /// Has a name because the table recognises the changed onShowPage by its method name, which a
    /// lambda would not offer.
    /// </summary>
    private static void Shown(string page)
    {
    }
}
