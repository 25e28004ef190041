/*
 * Drives page switching through a small scene of panels and pages. A test declares its panels and
 * pages, calls Start, then asks the manager for pages and reads which panels are active, which
 * clips play and what the current and previous page are. Frame moves the clips on by a given time.
 * The running-clip counter, the page callback and the audio buffer are static, so tests hook or
 * clear them only after start-up, to record nothing but the calls under test.
 */
using GameTool;
using Lifeline.Game.UI;
using Lifeline.Platform.Device;
using Lifeline.Platform.Logging;

namespace Lifeline.Tests.Game.UI;

public sealed class UIManagerTests : GameStateFixture
{
    private readonly PageScene _scene;

    public UIManagerTests() => _scene = new PageScene(Engine);

    [Fact]
    public void Start_up_shows_the_default_page_at_once_with_its_show_clip_at_the_end()
    {
        var a = _scene.Panel("A", active: false);
        var b = _scene.Panel("B", active: false);
        // The default page is declared second, so being first in the list is not enough to be
        // shown.
        _scene.Page("first", [a]);
        _scene.Page("home", [b], isDefault: true);
        _scene.Start();

        Assert.Equal("home", _scene.Manager.GetCurrentPage());
        Assert.Null(_scene.Manager.previousPage);
        Assert.True(b.SceneObject.ActiveSelf);
        // No frame has run since Start, so full scale with nothing playing means the clip was set
        // to its end rather than played.
        Assert.Equal(System.Numerics.Vector3.One, b.Transform.LocalScale);
        Assert.False(b.isPlaying);
        Assert.Equal(0, UIPanel.uiAnimation);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Requesting_the_page_already_shown_changes_nothing_and_calls_nothing()
    {
        var a = _scene.Panel("A", active: false);
        var b = _scene.Panel("B", active: true);
        _scene.Page("one", [a], isDefault: true);
        _scene.Page("two", [b], soundtrack: "PlayMusic");
        _scene.Start();
        _scene.Manager.ShowPage("two");
        // One second of frames outlasts the clips of the switch, so a clip seen playing later
        // could only come from the repeated request.
        for (var i = 0; i < 60; i++) _scene.Frame(1f / 60f);
        var calls = new List<string>();
        UIManager.onShowPage = calls.Add;
        // A track no page asks for: if the repeated request ran the switch again, "PlayMusic"
        // would replace it.
        _scene.Audio.currentTrack = "other";

        _scene.Manager.ShowPage("two");

        Assert.Empty(calls);
        // A repeat that was treated as a switch would make "two" its own previous page and lose
        // the way back to "one".
        Assert.Equal("one", _scene.Manager.previousPage);
        Assert.Equal("other", _scene.Audio.currentTrack);
        Assert.False(b.isPlaying);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(false, true, false)]
    public void Ignored_and_frozen_panels_keep_their_state_across_a_switch(bool ignored, bool frozen, bool shownBefore)
    {
        // Keep belongs to neither page, so a plain switch would hide it. Its empty clip names make
        // any change happen inside the call, where the assertions can see it without running
        // frames.
        var keep = _scene.Panel("Keep", active: shownBefore, show: "", hide: "");
        var other = _scene.Panel("Other", active: false);
        _scene.Page("start", [], isDefault: true);
        _scene.Page("next", [other], ignored ? [keep] : []);
        _scene.Start();
        // Start-up may have changed the panel, so its state is set again. This has to come before
        // the freeze, because enabling a panel releases it.
        keep.SceneObject.SetActive(shownBefore);
        if (frozen) _scene.Manager.FreezPanel("Keep");

        _scene.Manager.ShowPage("next");

        Assert.Equal(shownBefore, keep.SceneObject.ActiveSelf);
        Assert.True(other.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_panel_frozen_is_released_when_it_is_enabled_again()
    {
        var panel = _scene.Panel("P", active: true, show: "", hide: "");
        _scene.Start();
        _scene.Manager.FreezPanel("P");
        // Switching off first makes the next call a real change from inactive to active, which is
        // what releases the freeze.
        panel.SceneObject.SetActive(false);
        panel.SceneObject.SetActive(true);
        Assert.False(panel.freez);
    }

    [Fact]
    public void A_panel_without_a_hide_clip_goes_at_once_and_one_with_a_clip_goes_when_the_clip_ends()
    {
        var plain = _scene.Panel("Plain", active: true, hide: "");
        var animated = _scene.Panel("Animated", active: true);
        _scene.Page("start", [plain, animated], isDefault: true);
        _scene.Page("empty", []);
        _scene.Start();

        // The new page lists no panels, so both must go. Plain is inactive when the call returns;
        // Animated stays active as the one clip counted in uiAnimation.
        _scene.Manager.ShowPage("empty");
        Assert.False(plain.SceneObject.ActiveSelf);
        Assert.True(animated.SceneObject.ActiveSelf);
        Assert.True(animated.isPlaying);
        Assert.Equal(1, UIPanel.uiAnimation);

        // The routine's first step ran in the call; 0.4 s more leaves it short of its 0.5 s end.
        for (var i = 0; i < 4; i++) _scene.Frame(0.1f);
        Assert.True(animated.SceneObject.ActiveSelf);
        for (var i = 0; i < 3; i++) _scene.Frame(0.1f);
        Assert.False(animated.SceneObject.ActiveSelf);
        Assert.False(animated.isPlaying);
        // The counter has to fall together with the panel's own flag, or a finished clip would
        // still count as running.
        Assert.Equal(0, UIPanel.uiAnimation);
    }

    [Fact]
    public void A_panel_of_the_new_page_that_is_already_shown_does_not_replay_its_show_clip()
    {
        var shared = _scene.Panel("Shared", active: false);
        // Extra has no show clip, so a counter above zero after the switch could only come from
        // Shared replaying its own.
        var extra = _scene.Panel("Extra", active: false, show: "");
        _scene.Page("one", [shared], isDefault: true);
        _scene.Page("two", [shared, extra]);
        _scene.Start();

        _scene.Manager.ShowPage("two");

        Assert.False(shared.isPlaying);
        Assert.Equal(0, UIPanel.uiAnimation);
        Assert.Equal(System.Numerics.Vector3.One, shared.Transform.LocalScale);
    }

    [Fact]
    public void Clips_play_to_their_end_at_time_scale_zero_in_steps_capped_at_the_maximum_frame_time()
    {
        var panel = _scene.Panel("P", active: false);
        _scene.Page("start", [], isDefault: true);
        _scene.Page("shown", [panel]);
        _scene.Start();
        Engine.Time.TimeScale = 0f;

        // This frame sets the frame time that the clip's first step uses. That step runs inside
        // ShowPage, so the clip already stands at 0.1 s when the call returns, although the time
        // scale is zero.
        _scene.Frame(0.1f);
        _scene.Manager.ShowPage("shown");
        Assert.Equal(0.1f, panel.ClipPosition("in"), 4);

        // A 1 s hitch moves the clip on by the engine's maximum frame time only.
        _scene.Frame(1f);
        Assert.Equal(0.1f + Engine.Time.MaximumDeltaTime, panel.ClipPosition("in"), 4);
        Assert.True(panel.isPlaying);

        // A second hitch is capped in the same way, so the clip gains at most twice the maximum
        // frame time on top of its first 0.1 s.
        _scene.Frame(1f);
        _scene.Frame(1f / 60f);
        Assert.False(panel.isPlaying);
        Assert.Equal(System.Numerics.Vector3.One, panel.Transform.LocalScale);
    }

    [Fact]
    public void The_previous_page_right_after_start_up_plays_the_click_and_changes_nothing()
    {
        var a = _scene.Panel("A", active: false);
        _scene.Page("home", [a], isDefault: true);
        _scene.Start();
        var calls = new List<string>();
        UIManager.onShowPage = calls.Add;
        // Start-up sounds are cleared out, so a "button" found below was queued by the press
        // itself.
        AudioManager.mixBuffer.Clear();

        // After start-up there is no previous page to return to, so only the click remains of the
        // press.
        _scene.Manager.ShowPreviousPage();

        Assert.Contains("button", AudioManager.mixBuffer);
        Assert.Equal("home", _scene.Manager.currentPage);
        Assert.Empty(calls);
        Assert.True(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Two_presses_of_previous_go_back_and_forth_between_the_last_two_pages()
    {
        _scene.Page("a", [], isDefault: true);
        _scene.Page("b", []);
        _scene.Start();
        _scene.Manager.ShowPage("b");
        var calls = new List<string>();
        // Hooked after the switch to "b", so the list holds the two presses alone. They go from
        // (current b, previous a) to (a, b) and back to (b, a).
        UIManager.onShowPage = calls.Add;

        _scene.Manager.ShowPreviousPage();
        _scene.Manager.ShowPreviousPage();

        Assert.Equal(["a", "b"], calls);
        Assert.Equal("b", _scene.Manager.currentPage);
        Assert.Equal("a", _scene.Manager.previousPage);
    }

    [Fact]
    public void Unknown_names_are_ignored_silently()
    {
        var panel = _scene.Panel("P", active: true, hide: "");
        _scene.Page("home", [panel], isDefault: true);
        _scene.Start();
        using var log = new LogCapture();

        // "Home" differs from the declared page only in its capital letter and still counts as
        // unknown.
        _scene.Manager.ShowPage("Home");
        _scene.Manager.SetPanelVisible("nobody", false);
        _scene.Manager.FreezPanel("nobody");

        Assert.Equal("home", _scene.Manager.currentPage);
        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Hide_all_hides_frozen_panels_too_and_keeps_the_page_name()
    {
        var frozen = _scene.Panel("Frozen", active: true, hide: "");
        var plain = _scene.Panel("Plain", active: true, hide: "");
        _scene.Page("home", [frozen, plain], isDefault: true);
        _scene.Start();
        // The freeze comes after Start because enabling a panel would release it.
        _scene.Manager.FreezPanel("Frozen");

        // A freeze protects a panel from a page switch but not from this call.
        _scene.Manager.HideAll();

        Assert.False(frozen.SceneObject.ActiveSelf);
        Assert.False(plain.SceneObject.ActiveSelf);
        Assert.Equal("home", _scene.Manager.currentPage);
    }

    [Fact]
    public void A_page_with_a_soundtrack_starts_its_music_and_one_with_a_dash_keeps_it()
    {
        _scene.Page("home", [], isDefault: true);
        _scene.Page("play", [], soundtrack: "PlayMusic");
        _scene.Page("pause", [], soundtrack: "-");
        _scene.Start();

        _scene.Manager.ShowPage("play");
        // The dash is not taken as a track name: the music chosen by "play" must still be current
        // after this switch.
        _scene.Manager.ShowPage("pause");

        Assert.Equal("PlayMusic", _scene.Audio.currentTrack);
    }

    [Fact]
    public void Open_store_without_an_address_only_warns_and_with_one_marks_the_game_rated_and_opens_it()
    {
        var opener = new UrlOpener(null);
        // The device's opener is replaced by one the test holds, so the requested addresses can be
        // read from Opened.
        DeviceLinks.Opener = opener;
        _scene.Start();
        using var log = new LogCapture();

        _scene.Manager.OpenStore();
        Assert.Contains("Unable to open URL, invalid OS", log.Messages(LogLevel.Warning));
        // The rated mark depends on there being an address: the first call, made without one, must
        // leave it unset.
        Assert.False(_scene.Manager.isRate);

        _scene.Manager.url = "https://example.com/lifeline";
        _scene.Manager.OpenStore();
        Assert.True(_scene.Manager.isRate);
        Assert.Equal(["https://example.com/lifeline"], opener.Opened);
    }
}
