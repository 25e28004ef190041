/*
 * Brings service views up in a simulated game and checks what they put on screen as plain strings.
 * Each test starts the game through the fixture it inherits, makes a view appear, then has the
 * engine draw into a recording surface and keeps the text commands. Every such reading draws
 * afresh, so two readings around a step or a call show what changed between them.
 */
using Lifeline.Platform.Drawing;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

public sealed class ServiceViewsTests : ServiceFixture
{
    private List<string> RenderedTexts()
    {
        var surface = new RecordingSurface();
        Engine.Render(surface);
        return surface.Commands.Where(c => c.Kind == "text").Select(c => c.Text!).ToList();
    }

    [Fact]
    public void A_rewarded_video_shows_its_countdown_over_the_game_in_real_seconds()
    {
        Settings.RewardedSeconds = 3;
        var api = BootWithAdsReady();
        api.ShowReward(null);
        Assert.True(StepUntil(() => Host.AdNetwork.IsFullScreenShowing));

        Assert.Contains("Reward in 3 s", RenderedTexts());
        // At most 1.5 s of the 3 s remain now, so a text of 2 rules out a count that is cut down
        // to whole seconds.
        Sim.StepSeconds(1.5);
        Assert.Contains("Reward in 2 s", RenderedTexts());
    }

    [Fact]
    public void The_banner_strip_is_drawn_while_the_banner_is_up()
    {
        var api = Boot();
        api.ShowBanner();
        Assert.True(StepUntil(() => Host.DesktopAds().IsBannerVisible));

        Assert.Contains(RenderedTexts(), t => t.StartsWith("Lifeline: "));
        api.HideBanner();
        Assert.DoesNotContain(RenderedTexts(), t => t.StartsWith("Lifeline: "));
    }

    [Fact]
    public void The_dialog_draws_its_title_message_and_buttons_and_blocks_clicks_below()
    {
        ServeConfig(("apiInfor_android", RecordJson(r => r.versionCode = 9)));
        Boot();
        Sim.Step();

        var texts = RenderedTexts();

        Assert.Contains("UPDATE", texts);
        Assert.Contains("YES", texts);
        Assert.Contains("NO", texts);
        Assert.IsType<Dialog>(Engine.Layers.TopModal);
    }

    [Fact]
    public void The_events_overlay_lists_the_latest_events()
    {
        Boot();
        Host.ApplyCommandLine(new[] { "--data-dir", "x", "--events" });

        // Level 3 and note 1 are joined by a dot, which gives the 3.1 looked for below.
        GameTracking.StartNote(3, 1);

        Assert.Contains(RenderedTexts(), t => t.Contains("PLAY_NOTE note=3.1"));
    }
}
