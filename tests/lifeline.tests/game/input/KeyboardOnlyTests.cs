using System.Numerics;
using Lifeline.Game.Level;
using Lifeline.Game.Rope;
using Lifeline.Game.UI.Pages;
using Lifeline.Platform.Input;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.Input;

/// <summary>
/// The game from a fresh save to the third level with nothing but the keyboard: pages through the focus ring
/// (Tab to a button, Enter to press it, Esc back), the hook steered with Enter and the arrows, the people sent
/// with Space; the daily calendar and the win pages come on the way.
/// </summary>
public sealed class KeyboardOnlyTests : WholeGame
{
    private const float CloseEnough = 0.1f;
    private const float LookAhead = 0.4f;

    private readonly List<string> _pages = new();

    public KeyboardOnlyTests()
    {
        GameData.DayRewardDaily = 0;
        Sim.FrameEnded += () =>
        {
            var page = GameTool.UIManager.Instance is { } m ? m.currentPage ?? "-" : "-";
            if (_pages.Count == 0 || _pages[^1] != page) _pages.Add(page);
        };
    }

    private UiSystem Ui => Game.Engine.GetSystem<UiSystem>()!;

    [Fact]
    public void The_first_two_levels_the_daily_calendar_and_the_win_pages_are_played_with_the_keyboard_alone()
    {
        WaitForStart();
        Assert.Equal(1, GameData.CurrentLevel);
        PressByKeys("SettingsButton");
        Settle();
        Assert.Equal(PageNames.Setting, Page);
        Sim.PressBack();
        Sim.Step(2);
        Settle();
        Assert.Equal(PageNames.Start, Page);
        PlayStepByKeys();
        ClaimWinByKeys();

        Assert.True(Sim.RunUntil(() => Page == PageNames.DailyReward && Find("BtnClaim") is not null && Settled(), 60 * 20),
            $"the daily calendar did not offer its claim (page {Page})");
        var diamonds = GameData.Diamond;
        PressByKeys("BtnClaim");
        PressByKeys("PanelReward");
        Assert.True(Sim.RunUntil(() => GameData.Diamond > diamonds, 60 * 20), "the calendar paid nothing");
        Assert.Equal(LevelManager.DayOfYear(), GameData.DayRewardDaily);
        Assert.True(Sim.RunUntil(() => Find("PanelReward") is null, 60 * 20), "the calendar stayed open after its payout");

        WaitForStart();
        Assert.Equal(2, GameData.CurrentLevel);

        PlayStepByKeys();
        PlayStepByKeys();
        ClaimWinByKeys();
        WaitForStart();
        Assert.Equal(3, GameData.CurrentLevel);
    }

    /// <summary>Starts the step with Enter, steers the hook along its stored route, lets go in the ring and holds Space.</summary>
    private void PlayStepByKeys()
    {
        WaitForStart();
        var layout = Step!.Layout;
        var game = Step.Game;
        PressByKeys("StartButton");
        Sim.StepSeconds(0.5);
        Assert.Equal(PageNames.Game, Page);
        var hand = game.GetComponent<KeyboardDrag>()!;
        Sim.PressKeys(Keys.Enter);
        Assert.True(hand.Held, "Enter did not take hold of the hook");
        foreach (var point in layout.solution.Where(a => a.action == "drag").SelectMany(a => a.points)) SteerTo(hand, point.ToVector());
        Sim.StepSeconds(0.4);
        Sim.PressKeys(Keys.Enter);
        Assert.False(hand.Held);
        Sim.StepSeconds(0.2);
        var hold = layout.solution.Where(a => a.action == "hold").Sum(a => a.seconds);
        Sim.KeyDown(Keys.Space);
        Sim.StepSeconds(hold);
        Sim.KeyUp(Keys.Space);
        Assert.True(Sim.RunUntil(() => game.IsDestroyed || !game.isPlaying, 60 * 60),
            $"scene {layout.scene} never ended: {game.spawnedno} sent, {game.reachedpeople.Count} rescued; pages {string.Join(" ", _pages)}");
        Assert.True(game.IsDestroyed || LevelManager.Instance.checkWin, $"scene {layout.scene} was lost; pages {string.Join(" ", _pages)}");
        Sim.StepSeconds(1.5);
        Settle();
    }

    /// <summary>
    /// Follows the straight line from where the hand is to <paramref name="target"/> as a player watching the hook
    /// would: the arrows (one, or two for a diagonal) that point most nearly at a spot a little ahead on the line.
    /// </summary>
    private void SteerTo(KeyboardDrag hand, Vector2 target)
    {
        var from = hand.Position;
        var line = target - from;
        var length = line.Length();
        for (var frame = 0; frame < 60 * 10 && Vector2.Distance(hand.Position, target) > CloseEnough; frame++)
        {
            var along = Math.Clamp(Vector2.Dot(hand.Position - from, line) / (length * length), 0f, 1f) * length;
            var ahead = from + line * Math.Min((along + LookAhead) / length, 1f);
            var offset = ahead - hand.Position;
            var slant = offset.Length() * 0.38f;
            Hold(Keys.Right, offset.X > slant);
            Hold(Keys.Left, offset.X < -slant);
            Hold(Keys.Up, offset.Y > slant);
            Hold(Keys.Down, offset.Y < -slant);
            Sim.Step();
        }
        Sim.KeyUp(Keys.Up | Keys.Down | Keys.Left | Keys.Right);
        Assert.True(Vector2.Distance(hand.Position, target) <= CloseEnough * 2f, $"the hand stopped at {hand.Position}, short of {target}");
    }

    private void Hold(Keys key, bool down)
    {
        if (down) Sim.KeyDown(key);
        else Sim.KeyUp(key);
    }

    /// <summary>Takes the plain reward of the win page: its claim, or the decline of its multiplied offer.</summary>
    private void ClaimWinByKeys()
    {
        string? Plain() => new[] { "BtnClaim", "BtnRwNoThanks" }.FirstOrDefault(n => Find(n) is not null);
        Assert.True(Sim.RunUntil(() => Page == PageNames.Win && Plain() is not null && Settled(), 60 * 20), $"no plain claim on the win page (page {Page})");
        var level = GameData.CurrentLevel;
        PressByKeys(Plain()!);
        Assert.True(Sim.RunUntil(() => GameData.CurrentLevel == level + 1, 60 * 30), "claiming did not lead on to the next level");
    }

    /// <summary>Shows the focus ring, Tabs it to the button named <paramref name="name"/> and presses Enter.</summary>
    private void PressByKeys(string name)
    {
        Settle();
        if (Ui.FocusedWidget is null) Sim.PressKeys(Keys.Tab);
        for (var i = 0; i < 40 && Ui.FocusedWidget?.SceneObject.Name != name; i++) Sim.PressKeys(Keys.Tab);
        Assert.True(Ui.FocusedWidget?.SceneObject.Name == name, $"Tab never reached {name} (page {Page}, ring on {Ui.FocusedWidget?.SceneObject.Name})");
        Sim.PressKeys(Keys.Enter);
    }
}
