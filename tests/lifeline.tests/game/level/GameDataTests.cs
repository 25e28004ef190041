/*
 * Checks the typed properties of `GameData` against the key-value store beneath them: defaults on
 * an empty store, how stored integers read as booleans, and the exact keys written. Where the
 * stored form matters, a test goes to `PlayerStore.Current` or opens a second store on the same
 * directory.
 */
using Lifeline.Game.Level;
using Lifeline.Platform.Storage;

namespace Lifeline.Tests.Game.Level;

public sealed class GameDataTests : GameStateFixture
{
    [Fact]
    public void A_fresh_install_reads_the_table_defaults()
    {
        Assert.Equal(1, GameData.CurrentLevel);
        Assert.Equal(1, GameData.SelectedSkin);
        Assert.Equal(10000, GameData.StartedtLevel);
        Assert.True(GameData.Vibrate);
        Assert.Equal(0, GameData.Diamond);
        Assert.Equal(100, GameData.LastSelectedSkin);
        Assert.True(GameData.isPushNotification);
        Assert.False(GameData.RestartLevel);
        // Skin ids run from 1 to 18 and none is unlocked, not even skin 1, which is the selected
        // one.
        Assert.All(Enumerable.Range(1, 18), id => Assert.False(GameData.IsUnlockedSkin(id)));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void A_boolean_reads_true_only_for_a_stored_one(int stored, bool expected)
    {
        // Stored directly, since the property's setter could not write 2 or -1.
        PlayerStore.Current.SetInt("Vibrate", stored);
        Assert.Equal(expected, GameData.Vibrate);
    }

    [Fact]
    public void Writes_go_to_the_store_at_once_under_their_keys()
    {
        GameData.Diamond = 250;
        GameData.UnlockSkin(12);
        GameData.Rated = true;
        GameData.maxReachedLevel = 9;
        // A second store on the same directory sees only what has reached the disk, and nothing
        // here asks for a save first.
        var reopened = new KeyValueStore(DataDirectory);
        Assert.Equal(250, reopened.GetInt("Diamond"));
        Assert.Equal(1, reopened.GetInt("Skin12"));
        Assert.Equal(1, reopened.GetInt("Rated"));
        // The key begins with a space. Saves hold the value under that exact key, so tidying it
        // would lose the level reached; the next check guards the same thing.
        Assert.Equal(9, reopened.GetInt(" maxReachedLevel"));
        Assert.False(reopened.HasKey("maxReachedLevel"));
    }

    [Fact]
    public void Times_equip_skin_starts_at_two_and_counts_up()
    {
        // Reading has a side effect: the first call stores and returns 2, and the next returns 3.
        // Skin 6 still starts at 2 because each skin has its own counter.
        Assert.Equal(2, GameData.GetTimesEquipSkin(5));
        Assert.Equal(2, PlayerStore.Current.GetInt("TimesEquipSkin_5"));
        Assert.Equal(3, GameData.GetTimesEquipSkin(5));
        Assert.Equal(2, GameData.GetTimesEquipSkin(6));
    }

    [Fact]
    public void The_skin_lists_hold_all_eighteen_skins_once()
    {
        var all = GameConfig.listIdSkinCommon.Concat(GameConfig.listIdSkinRare).Concat(GameConfig.listIdSkinLegendary).ToList();
        // Comparing the sorted lists with 1 to 18 catches a missing skin as well as one listed
        // twice.
        Assert.Equal(Enumerable.Range(1, 18), all.Order());
        Assert.All(GameConfig.listIdSkinAds, id => Assert.Contains(id, all));
    }
}
