/*
 * Checks that the diamond balance is held between 0 and `int.MaxValue`, both when an amount is
 * added and when a stored value is read.
 */
using Lifeline.Game.Level;

namespace Lifeline.Tests.Game.Level;

public sealed class DiamondsTests : GameStateFixture
{
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(int.MaxValue - 10, 50, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(300, -450, 0)]
    [InlineData(0, int.MinValue, 0)]
    public void The_balance_stays_between_zero_and_the_largest_int(int balance, int amount, int expected)
    {
        GameData.Diamond = balance;
        Diamonds.Add(amount);
        Assert.Equal(expected, GameData.Diamond);
        // The store is read directly because the `GameData.Diamond` getter turns a negative value
        // into 0 and would hide one that had been saved.
        Assert.Equal(expected, Lifeline.Platform.Storage.PlayerStore.Current.GetInt("Diamond"));
    }

    [Fact]
    public void A_negative_balance_in_the_store_reads_as_zero()
    {
        // Written past `GameData`, so only the reading side is tested.
        Lifeline.Platform.Storage.PlayerStore.Current.SetInt("Diamond", -70);
        Assert.Equal(0, GameData.Diamond);
    }
}
