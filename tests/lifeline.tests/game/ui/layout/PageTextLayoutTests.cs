using System.Numerics;
using GameTool;
using Lifeline.App;
using Lifeline.Game.Level;
using Lifeline.Game.Level.Layout;
using Lifeline.Game.UI;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.Drawing;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI.Layout;

/// <summary>
/// Every page and panel state the game builds, over real steps: no text leaves the canvas, and none is drawn over
/// another text or over a button it does not belong to (a text hidden under something opaque drawn later is not seen).
/// </summary>
public sealed class PageTextLayoutTests : StepFixture
{
    private static readonly LevelCatalog Catalog = GameScenes.LoadCatalog(new GameOptions());
    private static readonly RectF Canvas = new(0f, 0f, 1080f, 1920f);
    private const float Slack = 3f;

    private static readonly string[] Pages =
    [
        PageNames.Start, PageNames.Game, PageNames.StartPageDiamondLevel, PageNames.Win, PageNames.Lose, PageNames.Pause,
        PageNames.Setting, PageNames.Rate, PageNames.DailyReward, PageNames.Home, PageNames.Shop, PageNames.Skins,
    ];

    // A plain level, a diamond level, a skin level and a level whose win pays a gift box, at every text size.
    public static TheoryData<int, int> LevelsAndTextSizes
    {
        get
        {
            var data = new TheoryData<int, int>();
            foreach (var size in new[] { 100, 125, 150 })
                foreach (var level in new[] { 2, 5, 6, 3 })
                    data.Add(level, size);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LevelsAndTextSizes))]
    public void No_text_of_any_page_leaves_the_canvas_or_lies_over_another_text_or_a_button(int level, int textSizePercent)
    {
        AccessibilityOptions.TextSizePercent = textSizePercent;
        var faults = new List<string>();
        foreach (var page in Pages)
        {
            Open(level, page);
            faults.AddRange(Check(page));
            foreach (var (state, control) in FollowUps(page))
                if (Press(control)) faults.AddRange(Check($"{page}, {state}"));
        }
        Assert.True(faults.Count == 0, $"level {level}, text at {textSizePercent} %:\n" + string.Join("\n", faults));
    }

    /// <summary>The panel states reached from a page by the player's own presses.</summary>
    private static IEnumerable<(string State, string Control)> FollowUps(string page) => page switch
    {
        PageNames.Lose => [("after declining the revive", "BtnNoThanks")],
        PageNames.DailyReward => [("the payout", "BtnClaim")],
        PageNames.Skins => [("the rare tab", "Tab1"), ("the legendary tab", "Tab2")],
        _ => [],
    };

    private void Open(int level, string page)
    {
        GameData.DayRewardDaily = page == PageNames.DailyReward ? -1 : LevelManager.DayOfYear();
        Scene = HeadlessSteps.Load(Engine, DataDirectory, Catalog, level, step: 0);
        Sim.WorldToCanvas = Scene.Camera.WorldToCanvas;
        Sim.Step(3);
        UIManager.Instance.ShowPage(page, immediate: true);
        // Long enough for pop-ins to settle and for the buttons that wait (the plain claims) to show.
        Sim.StepSeconds(3.5);
    }

    /// <summary>Presses the shown control of that name where a player would; false when the page does not show it now.</summary>
    private bool Press(string control)
    {
        var target = Engine.FindAll<UiRect>().FirstOrDefault(r => r.SceneObject.Name == control);
        if (target is null) return false;
        Engine.GetSystem<UiSystem>()!.Layout();
        Sim.Click(target.CanvasBounds.Center);
        Sim.StepSeconds(1.5);
        return true;
    }

    private List<string> Check(string state)
    {
        Engine.GetSystem<UiSystem>()!.Layout();
        var order = Engine.FindAll<UiGraphic>();
        var opaque = order.Where(g => g is UiPanel || (g is UiImage && g.Color.Af >= 0.9f)).Where(g => g.SceneObject.ActiveInHierarchy).ToList();
        var texts = ScreenTexts.Texts(Engine);
        var faults = new List<string>();

        bool Hidden(ScreenTexts.Shown shown, RectF region)
        {
            var at = order.FindLastIndex(g => ScreenTexts.IsWithin(g.SceneObject, shown.Owner));
            return opaque.Any(i => order.IndexOf(i) > at && !ScreenTexts.IsWithin(shown.Owner, i.SceneObject) && Contains(i.UiRect!.CanvasBounds, region));
        }

        foreach (var text in texts)
            if (text.Box.X < Canvas.X - Slack || text.Box.Y < Canvas.Y - Slack || text.Box.Right > Canvas.Right + Slack || text.Box.Bottom > Canvas.Bottom + Slack)
                faults.Add($"{state}: {text.Name} leaves the canvas at {text.Box}");

        for (var i = 0; i < texts.Count; i++)
            for (var j = i + 1; j < texts.Count; j++)
            {
                var overlap = ScreenTexts.Overlap(texts[i].Box, texts[j].Box);
                if (overlap.Width <= Slack || overlap.Height <= Slack) continue;
                var (under, over) = order.FindIndex(g => g.SceneObject == texts[i].Owner) < order.FindIndex(g => g.SceneObject == texts[j].Owner) ? (texts[i], texts[j]) : (texts[j], texts[i]);
                if (Hidden(under, overlap)) continue;
                faults.Add($"{state}: {over.Name} lies over {under.Name}");
            }

        foreach (var button in ScreenTexts.Buttons(Engine, Canvas))
            foreach (var text in texts)
            {
                if (ScreenTexts.IsWithin(text.Owner, button.Owner) || ScreenTexts.IsWithin(button.Owner, text.Owner)) continue;
                var overlap = ScreenTexts.Overlap(text.Box, button.Box);
                if (overlap.Width <= Slack || overlap.Height <= Slack || Hidden(text, overlap) || Hidden(button, overlap)) continue;
                faults.Add($"{state}: {text.Name} lies over the button {button.Name}");
            }
        return faults;
    }

    private static bool Contains(RectF outer, RectF inner) =>
        inner.X >= outer.X - 1f && inner.Y >= outer.Y - 1f && inner.Right <= outer.Right + 1f && inner.Bottom <= outer.Bottom + 1f;
}
