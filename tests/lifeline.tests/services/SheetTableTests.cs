/*
 * Checks how downloaded sheet text is split into rows and cells, and how a sheet fills in the ad
 * record. The parser tests are pure string cases, while the sheet tests serve text from the
 * fixture's server and step the simulation until the request has been answered.
 */
using Lifeline.Services;

namespace Lifeline.Tests.Services;

public sealed class SheetTableTests : ServiceFixture
{
    [Fact]
    public void Windows_line_ends_parse_like_line_feeds()
    {
        var unix = SheetTable.Parse("name,id\nLifeline,com.a\nRope,com.b\n");
        var windows = SheetTable.Parse("name,id\r\nLifeline,com.a\r\nRope,com.b\r\n");

        Assert.Equal(unix, windows);
        Assert.Equal(new[] { "Rope", "com.b" }, windows[2]);
    }

    [Fact]
    public void A_line_starting_with_a_comma_ends_the_table_and_quotes_do_not_protect_commas()
    {
        // The second line starts with a comma, so reading stops there and "after,y" is not
        // reached. The quoted cell is cut at its comma and keeps its quote marks, which leaves one
        // row of three cells.
        var rows = SheetTable.Parse("a,\"b,c\"\n,x\nafter,y");

        var row = Assert.Single(rows);
        Assert.Equal(new[] { "a", "\"b", "c\"" }, row);
    }

    [Fact]
    public void The_ad_sheet_sets_the_app_name_from_the_second_row_and_the_running_package()
    {
        Server.Serve("/spreadsheet/ccc", "AppName,x\r\nLifeline Rescue,y\r\n");
        var api = Boot();
        var record = new ApiInfor { BundleId = "com.other" };

        api.LoadAdsIDFromGoogleSheet(record, true);
        Assert.True(StepUntil(() => record.AppName is not null));

        Assert.Equal("Lifeline Rescue", record.AppName);
        Assert.Equal(PackageName, record.BundleId);
        var request = Assert.Single(Server.Requested, r => r.StartsWith("/spreadsheet/ccc"));
        Assert.Contains("key=" + Settings.AdsSheetAndroidKey, request);
        Assert.Contains("gid=" + Settings.AdsSheetAndroidGridId, request);
        Assert.Contains("output=csv", request);
    }

    [Fact]
    public void A_sheet_without_the_row_leaves_the_record_unchanged()
    {
        // Only the heading row is served, so there is no second row to take a name from.
        Server.Serve("/spreadsheet/ccc", "AppName\n");
        var api = Boot();
        var record = new ApiInfor { BundleId = "com.other", AppName = "Old" };

        api.LoadAdsIDFromGoogleSheet(record, false);
        // One hit with nothing in flight means the exchange is over; the two further steps let a
        // late change to the record show before it is compared.
        Assert.True(StepUntil(() => Server.HitsOn("/spreadsheet/ccc") == 1 && Host.Web.InFlight == 0));
        Sim.Step(2);

        Assert.Equal(("Old", "com.other"), (record.AppName, record.BundleId));
    }
}
