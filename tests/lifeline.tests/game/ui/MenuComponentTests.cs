/*
 * Tests the small menu components one at a time: diamond and level figures, step dots, camera
 * sizing, back buttons, settings toggles, the rate panel, the loading panel and the splash. Each
 * test builds bare objects, sets the static game state or delegates that the component reads, adds
 * the component and then ticks the engine or posts an event. Static state has to be in place
 * before the component is added or activated, since several read it at that moment.
 */
using System.Numerics;
using GameTool;
using Lifeline.Game.Level;
using Lifeline.Game.UI;
using Lifeline.Platform;
using Lifeline.Platform.Device;
using Lifeline.Platform.UI;

namespace Lifeline.Tests.Game.UI;

public sealed class MenuComponentTests : GameStateFixture
{
    /// <summary>
    /// These indexes are static, so they are put back to the first step before each test.
    /// </summary>
    public MenuComponentTests()
    {
        LevelProgressData.indexLevelInProgress = 0;
        LevelProgressData.levelIndex = 1;
    }

    private void Levels(params LevelProgress[] levels) =>
        Engine.CreateObject("levels").AddComponent<LevelProgressData>(d => d.data.levelProgress.AddRange(levels));

    /// <summary>
    /// The text is added before TextData, which fills it in as soon as it is added: callers read
    /// the figure without running a frame.
    /// </summary>
    private UiText Figure(DiamondData kind)
    {
        var o = Engine.CreateObject("text");
        var text = o.AddComponent<UiText>();
        o.AddComponent<TextData>(t => t.diamondData = kind);
        return text;
    }

    [Theory]
    [InlineData(DiamondData.TotalDiamond, TypeBoxReward.None, "1234")]
    [InlineData(DiamondData.DiamonCollect, TypeBoxReward.None, "17")]
    [InlineData(DiamondData.DiamondReward, TypeBoxReward.None, "40")]
    [InlineData(DiamondData.DiamondMultiply, TypeBoxReward.X3, "51")]
    [InlineData(DiamondData.DiamondMultiply, TypeBoxReward.None, "50")]
    [InlineData(DiamondData.CurrentLevel, TypeBoxReward.None, "LEVEL 12")]
    [InlineData(DiamondData.Multiply, TypeBoxReward.None, "120")]
    public void Each_figure_shows_its_value(DiamondData kind, TypeBoxReward box, string expected)
    {
        Levels(new LevelProgress { listIndexLevel = [2], BoxReward = box, Diamond = 25 });
        GameData.Diamond = 1234;
        GameData.DiamondCollect = 17;
        GameData.DiamondReward = 40;
        GameData.CurrentLevel = 12;
        // Has to be set before Figure is called, as the value is worked out there. The X3 row
        // expects the collected 17 times 3, or 51; the Multiply row expects the reward 40 times
        // this multiple, or 120.
        LevelFlowFacts.CurrentMultiple = () => 3;

        Assert.Equal(expected, Figure(kind).Text);
    }

    [Fact]
    public void Figures_follow_every_diamond_update_until_their_object_is_destroyed()
    {
        GameData.Diamond = 5;
        var text = Figure(DiamondData.TotalDiamond);
        GameData.Diamond = 9;
        // The label is refreshed by this event, so it is posted after the new value is stored.
        EventDispatcher.PostEvent(EventID.UpdateDiamond, null, null);
        Assert.Equal("9", text.Text);

        text.SceneObject.Destroy();
        // The count is read after one more frame, so the listener need not be gone the moment
        // Destroy returns.
        Engine.Tick(1f / 60f, default);
        Assert.Equal(0, EventDispatcher.ListenerCount(EventID.UpdateDiamond));
    }

    [Fact]
    public void The_multiplied_offer_keeps_its_first_figure_once_the_player_has_declined_it()
    {
        GameData.DiamondReward = 20;
        LevelFlowFacts.CurrentMultiple = () => 2;
        var text = Figure(DiamondData.Multiply);
        Assert.Equal("40", text.Text);

        var declined = true;
        LevelFlowFacts.IsNothanksClick = () => declined;
        // Recalculating would give 30, 12 and 0 at the multiple of 2; the label must stay at the
        // 40 from 20 times 2 even though the event is posted each time.
        foreach (var left in new[] { 15, 6, 0 })
        {
            GameData.DiamondReward = left;
            EventDispatcher.PostEvent(EventID.UpdateDiamond, null, null);
            Assert.Equal("40", text.Text);
        }
    }

    /// <summary>
    /// In the row for 3 steps at step 1, dot 0 is passed and dot 1 is current, both with sprite 0,
    /// but only dot 1 has its marker; dot 2 is still to come and takes sprite 1. A sprite index of
    /// -1 belongs to a hidden dot and is never used to index the array.
    /// </summary>
    public static TheoryData<int, int, bool[], int[], bool[]> StepDots => new()
    {
        // steps, current step, dot shown, sprite index, current marker shown (per dot)
        { 1, 0, [true, false, false], [0, -1, -1], [true, false, false] },
        { 3, 0, [true, true, true], [0, 1, 1], [true, false, false] },
        { 3, 1, [true, true, true], [0, 0, 1], [false, true, false] },
        { 2, 1, [true, true, false], [0, 0, -1], [false, true, false] },
    };

    [Theory]
    [MemberData(nameof(StepDots))]
    public void The_step_dots_show_passed_current_and_coming_steps_and_hide_the_rest(
        int steps, int current, bool[] shown, int[] sprite, bool[] marked)
    {
        Levels(new LevelProgress { listIndexLevel = Enumerable.Range(2, steps).ToArray() });
        LevelProgressData.indexLevelInProgress = current;
        GameData.CurrentLevel = 4;
        var sprites = new[] { UiSprite.Circle() with { NativeSize = new Vector2(50, 50) }, UiSprite.Circle() with { NativeSize = new Vector2(30, 30) } };
        var dots = new UiImage[3];
        var markers = new SceneObject[3];
        var row = Engine.CreateObject("row");
        // The row stays inactive until its dots, markers and texts are wired up, so that
        // activating it below runs ProgressLevelUI on a complete set.
        row.SetActive(false);
        for (var i = 0; i < 3; i++)
        {
            var holder = Engine.CreateObject("holder" + i, row);
            markers[i] = Engine.CreateObject("marker" + i, holder);
            var dot = Engine.CreateObject("dot" + i, holder);
            dot.AddComponent<UiRect>();
            dots[i] = dot.AddComponent<UiImage>();
        }
        var play = Engine.CreateObject("play", row).AddComponent<UiText>();
        var next = Engine.CreateObject("next", row).AddComponent<UiText>();
        row.AddComponent<ProgressLevelUI>(p =>
        {
            p.pointsLevel = dots;
            p.levelCurrents = markers;
            p.spritesPointLevel = sprites;
            p.levelPlay = play;
            p.levelNext = next;
        });

        row.SetActive(true);

        Assert.Equal(("4", "5"), (play.Text, next.Text));
        for (var i = 0; i < 3; i++)
        {
            // Hiding applies to the holder, the parent shared by dot and marker, so the parent's
            // state is the one checked. Hidden dots skip the remaining checks because their sprite
            // and marker do not matter.
            Assert.Equal(shown[i], dots[i].SceneObject.Parent!.ActiveSelf);
            if (!shown[i]) continue;
            Assert.Same(sprites[sprite[i]], dots[i].Sprite);
            Assert.Equal(sprites[sprite[i]].NativeSize, dots[i].UiRect!.SizeDelta);
            Assert.Equal(marked[i], markers[i].ActiveSelf);
        }
    }

    /// <summary>
    /// Gives CameraAutoSize a camera on its own object to size, and simply keeps the value written
    /// to it.
    /// </summary>
    private sealed class FakeCamera : Component, IOrthographicCamera
    {
        public float OrthographicSize { get; set; }
    }

    /// <summary>
    /// Half the height is 10 * height / width / 2: for 1080 by 1920 that is 8.8889, and for the
    /// taller 2340 it is 10.8333.
    /// </summary>
    [Theory]
    [InlineData(1080f, 1920f, 8.8889f)]
    [InlineData(1080f, 2340f, 10.8333f)]
    public void The_camera_shows_ten_units_across_whatever_the_screen_shape(float width, float height, float halfHeight)
    {
        ScreenMetrics.SizePixels = () => new Vector2(width, height);
        var o = Engine.CreateObject("camera");
        var camera = o.AddComponent<FakeCamera>();
        o.AddComponent<CameraAutoSize>();
        Engine.Tick(1f / 60f, default);

        Assert.Equal(halfHeight, camera.OrthographicSize, 3);
        var visibleWidth = camera.OrthographicSize * 2f * width / height;
        Assert.Equal(10f, visibleWidth, 3);
    }

    [Fact]
    public void One_back_press_presses_the_top_most_back_button_only_and_not_one_it_opened()
    {
        var canvas = Engine.CreateObject("canvas");
        canvas.AddComponent<UiCanvas>();
        canvas.AddComponent<UiRect>();
        var presses = new List<string>();
        // The buttons lie side by side without overlapping, so which one is top-most depends on
        // their order under the canvas, where a later child is above an earlier one.
        SceneObject BackButton(string name, float x)
        {
            var o = Engine.CreateObject(name, canvas);
            o.AddComponent<UiRect>().Place(Vector2.Zero, Vector2.Zero, new Vector2(x, 100f), new Vector2(200f, 200f));
            o.AddComponent<UiImage>();
            o.AddComponent<UiButton>().OnClick.AddListener(() => presses.Add(name));
            o.AddComponent<AndroidBackButton>();
            return o;
        }
        var under = BackButton("under", 100f);
        var top = BackButton("top", 400f);
        var opened = BackButton("opened", 700f);
        opened.SetActive(false);
        // The newly opened button lies above the one pressed, so a press handled twice would add
        // "opened" to the list.
        top.GetComponent<UiButton>()!.OnClick.AddListener(() => opened.SetActive(true));
        Engine.Tick(1f / 60f, default);

        Engine.Tick(1f / 60f, new HostInput(Vector2.Zero, false, BackPressed: true));
        // A frame without a back press shows that the earlier one is not carried over.
        Engine.Tick(1f / 60f, default);
        Assert.Equal(["top"], presses);

        // With both upper buttons inactive, the next press has to reach the one beneath.
        opened.SetActive(false);
        top.SetActive(false);
        Engine.Tick(1f / 60f, new HostInput(Vector2.Zero, false, BackPressed: true));
        Assert.Equal(["top", "under"], presses);
        Assert.True(under.ActiveSelf);
    }

    [Fact]
    public void The_layout_runs_in_the_first_frame_only_and_a_redo_runs_it_once_more()
    {
        var o = Engine.CreateObject("settings");
        var layout = o.AddComponent<VerticalLayout>();
        var setting = o.AddComponent<Setting>(s => s.vertical = layout);
        var enabledAfterFrame = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            Engine.Tick(1f / 60f, default);
            // Sampled after each tick: the layout is still enabled after the first frame and
            // disabled after the second. The redo must repeat that pattern, giving true, false,
            // false twice.
            enabledAfterFrame.Add(layout.Enabled);
        }
        setting.SetVericalLayout();
        for (var i = 0; i < 3; i++)
        {
            Engine.Tick(1f / 60f, default);
            enabledAfterFrame.Add(layout.Enabled);
        }

        Assert.Equal([true, false, false, true, false, false], enabledAfterFrame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_two_vibration_toggles_store_the_same_key_in_opposite_senses(bool isOn)
    {
        var o = Engine.CreateObject("toggles");
        var setting = o.AddComponent<Setting>();
        var sound = o.AddComponent<ButtonSound>();

        // Setting stores the inverse of the toggle and ButtonSound stores it as is, so the same
        // input flips the key between the two calls.
        setting.VibrateOn(isOn);
        Assert.Equal(!isOn, GameData.Vibrate);
        sound.VibrateOn(isOn);
        Assert.Equal(isOn, GameData.Vibrate);
    }

    /// <summary>
    /// Notes the rated mark at the moment of launch; reading it only afterwards could not tell
    /// which came first.
    /// </summary>
    private sealed class RecordingLauncher : IUrlLauncher
    {
        public readonly List<(Uri Address, bool RatedAtLaunch)> Launches = new();
        public void Launch(Uri address) => Launches.Add((address, GameData.Rated));
    }

    [Fact]
    public void The_rate_yes_button_stores_the_rated_mark_before_the_store_opens()
    {
        var launcher = new RecordingLauncher();
        // Replaces the static opener, so the address is recorded instead of being opened.
        DeviceLinks.Opener = new UrlOpener(launcher);
        DeviceLinks.PackageName = "com.example.lifeline";
        var panel = Engine.CreateObject("rate").AddComponent<RatePanel>();

        panel.btnYesRate();

        var launch = Assert.Single(launcher.Launches);
        Assert.True(launch.RatedAtLaunch);
        Assert.Equal("market://details?id=com.example.lifeline", launch.Address.OriginalString);
        Assert.False(panel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_loading_panel_goes_after_twenty_seconds_of_game_time()
    {
        var o = Engine.CreateObject("loading");
        o.AddComponent<LoadingPanel>();
        // 99 ticks of 0.2 s make 19.8 s, just short of the limit. Two more reach 20.2 s, which
        // leaves room for rounding in the summed time.
        for (var i = 0; i < 99; i++) Engine.Tick(0.2, default);
        Assert.True(o.ActiveSelf);
        Engine.Tick(0.2, default);
        Engine.Tick(0.2, default);
        Assert.False(o.ActiveSelf);
    }

    [Fact]
    public void The_splash_loads_the_current_levels_step_one_game_second_after_its_first_frame()
    {
        // Current level 2 selects the second entry, and step index 0 selects its first scene, 7.
        // Scene 4 is registered as well, so that picking the wrong level shows up in the loaded
        // list.
        Levels(new LevelProgress { listIndexLevel = [4, 5] }, new LevelProgress { listIndexLevel = [7, 8] });
        GameData.CurrentLevel = 2;
        var loaded = new List<int>();
        foreach (var scene in new[] { 4, 7 }) Engine.Scenes.Register(scene, $"Step{scene}", _ => { });
        Engine.Scenes.SceneLoaded += loaded.Add;
        Engine.CreateObject("splash").AddComponent<Splash>();
        Engine.Tick(0.01, default);
        // Four ticks bring 0.8 s after the first frame, so nothing may load yet; two more pass the
        // one-second mark.
        for (var i = 0; i < 4; i++) Engine.Tick(0.2, default);
        Assert.Empty(loaded);
        Engine.Tick(0.2, default);
        Engine.Tick(0.2, default);
        Assert.Equal([7], loaded);
    }
}
