/*
 * Boots the services over the local HTTP server and checks how the promotion list is read, which
 * game goes to which cell, and how icons, store links and the full page behave. Most tests build
 * entries with Game, pass them to BootWith, which serves them as the remote list and boots, then
 * add cells with Cell and step frames so the cells take their games. Answers and settings have to
 * be in place before the boot that reads them. Waits on the network go through StepUntil; what
 * needs only engine time uses Sim.
 */
using Lifeline.Platform.Json;
using Lifeline.Platform.Logging;
using Lifeline.Tests.Services.Sdk;
using Lifeline.Services;

namespace Lifeline.Tests.Services;

public sealed class MoregameTests : ServiceFixture
{
    /// <summary>
    /// The link is derived from the name in lower case, so "A" becomes com.publisher.a, the package
    /// name the tests put in InstalledPackages and look up in MoregameLoaded.
    /// </summary>
    private MoregameInfor Game(string name, bool feature = false, string full = "", string icon = "") => new()
    {
        GameName = name,
        GameLink = "com.publisher." + name.ToLowerInvariant(),
        IconLink = icon,
        FullLink = full,
        Feature = feature,
    };

    /// <summary>
    /// Serves a document that holds only the promotion list, then boots. Boot itself waits for the
    /// switch record alone, so the assertion confirms that the list has been read by then too. With
    /// no games it serves an empty list.
    /// </summary>
    private MoregameManager BootWith(params MoregameInfor[] games)
    {
        var list = new MoregameInfors();
        list.Moregames.AddRange(games);
        ServeConfig(("moregameInfor_new_android", PlainJson.ToJson(list)));
        Boot();
        Assert.True(MoregameManager.IsMoregameLoaded);
        return MoregameManager.Instance!;
    }

    /// <summary>
    /// The icon sits on a child object of the cell, so a test can see the picture hidden while the
    /// cell itself stays active.
    /// </summary>
    private MoregameItemUi Cell(bool isFeature = false)
    {
        var cell = Engine.CreateObject("Cell");
        var icon = Engine.CreateObject("Icon", cell).AddComponent<RawImage>(i => i.Rect = new Lifeline.Platform.Drawing.RectF(100, 100, 200, 200));
        return cell.AddComponent<MoregameItemUi>(c =>
        {
            c.IconView = icon;
            c.IsFeature = isFeature;
        });
    }

    /// <summary>
    /// A is passed over because it has no full picture link, and B comes before C. Neither picture
    /// is served, so the choice rests on the link being present, not on a finished download. The
    /// featured game is also taken out of the rotating list.
    /// </summary>
    [Fact]
    public void Without_a_feature_game_the_first_remaining_game_with_a_full_picture_is_featured()
    {
        var manager = BootWith(Game("A"), Game("B", full: Server.Url("/b-full.png")), Game("C", full: Server.Url("/c-full.png")));

        Assert.Equal("B", manager.featureItem!.GameName);
        Assert.DoesNotContain(manager.featureItem, manager._moregameCanUse);
    }

    /// <summary>
    /// B carries the feature flag but is installed, so the flag on C decides. A has a full picture
    /// link to show that a flagged game beats one that merely has a picture.
    /// </summary>
    [Fact]
    public void A_feature_game_wins_and_installed_games_are_left_out()
    {
        Settings.InstalledPackages.Add("com.publisher.b");
        var manager = BootWith(Game("A", full: "x"), Game("B", feature: true), Game("C", feature: true));

        Assert.Equal("C", manager.featureItem!.GameName);
        Assert.Equal(new[] { "A" }, manager._moregameCanUse.Select(g => g.GameName));
    }

    /// <summary>
    /// With neither a flag nor a full picture link, no game leaves the list for the featured place.
    /// The names are sorted because the list's order is not what is tested.
    /// </summary>
    [Fact]
    public void When_every_game_is_installed_they_are_offered_after_all()
    {
        Settings.InstalledPackages.AddRange(new[] { "com.publisher.a", "com.publisher.b" });
        var manager = BootWith(Game("A"), Game("B"));

        Assert.Equal(new[] { "A", "B" }, manager._moregameCanUse.Select(g => g.GameName).OrderBy(n => n));
    }

    /// <summary>
    /// Swapping is the only order of two elements that leaves neither in its place, so the result
    /// must be the same for each seed.
    /// </summary>
    [Fact]
    public void Shuffling_two_games_always_swaps_them()
    {
        for (var seed = 0; seed < 20; seed++)
        {
            var list = new List<string> { "first", "second" };
            list.Shuffle(new Lifeline.Platform.GameRandom(seed));
            Assert.Equal(new[] { "second", "first" }, list);
        }
    }

    /// <summary>
    /// Each value equals its starting index, so finding value i at index i would mean that the
    /// element had not moved.
    /// </summary>
    [Fact]
    public void Shuffling_moves_every_element_from_its_place()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var list = Enumerable.Range(0, 6).ToList();
            list.Shuffle(new Lifeline.Platform.GameRandom(seed));
            Assert.All(Enumerable.Range(0, 6), i => Assert.NotEqual(i, list[i]));
        }
    }

    /// <summary>
    /// The first two cells use up both games, in either order, so the third has to reuse the one
    /// handed out first. Comparing instances rather than names avoids depending on that order.
    /// </summary>
    [Fact]
    public void With_three_cells_and_two_games_the_third_cell_gets_the_oldest_used_game_back()
    {
        BootWith(Game("A"), Game("B"));
        var cells = new[] { Cell(), Cell(), Cell() };

        Sim.Step(2);

        Assert.All(cells, c => Assert.NotNull(c.Infor));
        Assert.Same(cells[0].Infor, cells[2].Infor);
        Assert.NotSame(cells[0].Infor, cells[1].Infor);
    }

    [Fact]
    public void A_featured_cell_shows_the_featured_game()
    {
        BootWith(Game("A"), Game("F", feature: true));
        var cell = Cell(isFeature: true);

        Sim.Step(2);

        Assert.Equal("F", cell.Infor!.GameName);
    }

    /// <summary>
    /// The held answer keeps the download in flight while the loading state is checked: the cell
    /// reports loading and its icon is hidden.
    /// </summary>
    [Fact]
    public void Icons_are_downloaded_once_and_shown_when_they_arrive()
    {
        var release = Server.ServeHeld("/a.png", TestPng.Solid(8, 6, 200, 40, 40));
        var manager = BootWith(Game("A", icon: Server.Url("/a.png")));
        var first = Cell();
        // A hit is counted when the request arrives, before the answer is released, so this proves
        // the download has begun.
        Assert.True(StepUntil(() => Server.HitsOn("/a.png") == 1));
        Sim.Step(2);
        Assert.True(first.IsLoading);
        Assert.False(first.IconView!.SceneObject.ActiveSelf);

        release();
        Assert.True(StepUntil(() => !first.IsLoading));
        // The second cell gets only two frames and no network wait, since the texture is already
        // loaded. The same texture instance and a hit count still at one show that nothing was
        // fetched again.
        var second = Cell();
        Sim.Step(2);

        Assert.True(first.IconView.SceneObject.ActiveSelf);
        Assert.Same(first.IconView.Texture, second.IconView!.Texture);
        Assert.Equal(1, Server.HitsOn("/a.png"));
        Assert.Equal((8, 6), (manager.MoregameLoaded["com.publisher.a"].Width, manager.MoregameLoaded["com.publisher.a"].Height));
    }

    [Theory]
    [InlineData("broken")]
    [InlineData("too wide")]
    [InlineData("missing")]
    public void A_bad_icon_leaves_the_cell_empty_and_not_loading(string problem)
    {
        if (problem == "broken") Server.Serve("/a.png", "<html>not a picture</html>");
        // One pixel over the allowed side is enough to be refused. The "missing" case registers
        // nothing, so the server answers 404.
        if (problem == "too wide") Server.ServeBytes("/a.png", TestPng.Solid(Settings.PictureMaxSidePixels + 1, 1, 0, 0, 0));
        BootWith(Game("A", icon: Server.Url("/a.png")));
        var cell = Cell();
        Sim.Step(2);

        Assert.True(StepUntil(() => !cell.IsLoading));

        Assert.False(cell.IconView!.SceneObject.ActiveSelf);
        Assert.Null(cell.IconView.Texture);
    }

    /// <summary>
    /// A bare package name is expanded to the store address, and a full store address ends at the
    /// same page, opened exactly once.
    /// </summary>
    [Theory]
    [InlineData("com.publisher.rope")]
    [InlineData("https://play.google.com/store/apps/details?id=com.publisher.rope")]
    public void Both_link_forms_open_the_same_store_page(string gameLink)
    {
        var manager = BootWith(new MoregameInfor { GameName = "Rope", GameLink = gameLink });
        var cell = Cell();
        Sim.Step(2);

        manager.OnClick(cell);

        Assert.Equal("https://play.google.com/store/apps/details?id=com.publisher.rope", Assert.Single(Urls.Opened));
    }

    [Theory]
    [InlineData("https://evil.example/app")]
    [InlineData("market://details?id=com.x.y")]
    public void A_game_link_outside_the_store_is_refused_and_logged(string gameLink)
    {
        var manager = BootWith(new MoregameInfor { GameName = "Bad", GameLink = gameLink });
        var cell = Cell();
        Sim.Step(2);

        manager.OnClick(cell);

        Assert.Empty(Urls.Opened);
        Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains("names no package"));
    }

    /// <summary>
    /// Covers an empty value, JSON with a number where the list belongs, and text that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Moregames\": 5}")]
    [InlineData("nonsense")]
    public void A_remote_list_that_is_empty_or_not_valid_keeps_the_default_list(string remote)
    {
        ServeConfig(("moregameInfor_new_android", remote));
        // Boot is not used here because it steps frames at once, and the default game has to be
        // added after the manager exists but before the remote list is read.
        _ = Host;
        var services = PublisherServices.AddTo(Engine);
        var manager = services.GetComponent<MoregameManager>()!;
        manager.AndroidMoregameInfors.Moregames.Add(Game("Default"));
        Assert.True(StepUntil(() => MoregameManager.IsMoregameLoaded));

        Assert.Equal("Default", Assert.Single(manager.MoregameInfors.Moregames).GameName);
        Assert.Contains(Capture.Messages(LogLevel.Warning), m => m.Contains("keeping the default list"));
    }

    /// <summary>
    /// Storing 1 under FirstOpenMoreGame before the boot makes this a later run. The second call
    /// neither opens another page nor runs its callback.
    /// </summary>
    [Fact]
    public void The_full_page_shows_once_per_run_and_never_on_the_first_run()
    {
        Server.ServeBytes("/full.png", TestPng.Solid(30, 50, 10, 90, 200));
        Lifeline.Platform.Storage.PlayerStore.Current.SetInt("FirstOpenMoreGame", 1);
        var manager = BootWith(Game("F", feature: true, full: Server.Url("/full.png")));
        // The page shows this texture, and without it a call would run the callback instead of
        // opening the page.
        Assert.True(StepUntil(() => manager.featureImage is not null));
        var callbacks = 0;

        manager.ShowMoregameFull(() => callbacks++);
        manager.ShowMoregameFull(() => callbacks++);
        Sim.Step();

        var page = Assert.Single(Engine.FindAll<MoreGameFullManager>());
        Assert.Equal("F", page.Infor!.GameName);
        Assert.Same(manager.featureImage, page.Img!.Texture);
        Assert.Equal(0, callbacks);
        Assert.False(page.closeBtn!.ActiveSelf);
        // The close button is still hidden after one frame and must be showing after 3.05 seconds
        // of engine time, about 183 frames.
        Sim.StepSeconds(3.05);
        Assert.True(page.closeBtn.ActiveSelf);
        Sim.Click(page.closeBtn.GetComponent<ServiceButton>()!.Rect.Center);
        Assert.Empty(Engine.FindAll<MoreGameFullManager>());
    }

    [Fact]
    public void The_featured_game_is_offered_to_the_ad_network_once_its_picture_is_in()
    {
        // The provider has to be swapped before BootWith, which installs the host with whatever
        // Providers holds then.
        Providers = ServiceProviders.Desktop with { AdNetwork = _ => new NoFillAdNetwork() };
        Server.ServeBytes("/full.png", TestPng.Solid(30, 50, 10, 90, 200));
        var manager = BootWith(Game("F", feature: true, full: Server.Url("/full.png")));

        Assert.True(StepUntil(() => manager.featureImage is not null));

        var offered = Assert.Single(Assert.IsType<NoFillAdNetwork>(Host.AdNetwork).HouseAds);
        Assert.Equal("F", offered.Title);
        Assert.Same(manager.featureImage, offered.Picture);
    }

    /// <summary>
    /// On the first run the call does nothing at all, not even the callback. With the flag cleared
    /// and no full picture, the callback runs within the call, so no frame is stepped.
    /// </summary>
    [Fact]
    public void On_the_first_run_the_full_page_stays_away_and_without_a_picture_the_callback_runs()
    {
        var manager = BootWith(Game("F", feature: true));
        var callbacks = 0;

        manager.ShowMoregameFull(() => callbacks++);
        Assert.True(manager.openFirstTime);
        Assert.Equal(0, callbacks);

        manager.openFirstTime = false;
        manager.ShowMoregameFull(() => callbacks++);
        Assert.Equal(1, callbacks);
    }

    [Fact]
    public void The_sheet_reader_builds_games_until_a_short_row()
    {
        Server.Serve("/spreadsheet/ccc", "name,link,icon,feature,full\r\nRope,com.p.rope,http://x/rope,TRUE,http://x/full.png\r\nKnot,com.p.knot,http://x/knot.png,no,\r\nShort,com.p.s\r\nAfter,com.p.a,i,true,f\r\n");
        var manager = BootWith();
        var list = new MoregameInfors();

        manager.LoadMoregameFromGoogleSheet(list, true);
        Assert.True(StepUntil(() => list.Moregames.Count == 2));
        // Extra frames give a wrongly accepted later row the chance to appear before the list is
        // compared.
        Sim.Step(2);

        Assert.Equal(new[] { "Rope", "Knot" }, list.Moregames.Select(g => g.GameName));
        Assert.Equal("http://x/rope.png", list.Moregames[0].IconLink);
        Assert.True(list.Moregames[0].Feature);
        Assert.False(list.Moregames[1].Feature);
        Assert.Contains("gid=" + Settings.MoregameSheetAndroidGridId, Server.Requested.Single(r => r.StartsWith("/spreadsheet")));
    }

    /// <summary>
    /// F goes to the featured place, which leaves A alone in rotation, so shuffling cannot change
    /// the expected order of featured cell first, rotating cell second.
    /// </summary>
    [Fact]
    public void The_home_page_carries_a_featured_and_a_rotating_cell()
    {
        var manager = BootWith(Game("A"), Game("F", feature: true));
        var home = Engine.CreateObject("Home");

        HomePromotion.AddTo(home);
        Sim.Step(3);

        var cells = home.GetComponentsInChildren<MoregameItemUi>();
        Assert.Equal(new[] { "F", "A" }, cells.Select(c => c.Infor!.GameName));
        Assert.Same(manager.featureItem, cells[0].Infor);
    }
}
