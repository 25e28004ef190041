using Lifeline.Platform.Logging;

namespace Lifeline.Game.Level;

/// <summary>
/// Arithmetic on the diamond balance, which stays in 0..int.MaxValue: a sum past the top stops at the top
/// instead of wrapping round to a negative balance, and nothing takes the balance below 0.
/// </summary>
public static class Diamonds
{
    public static int Sum(int balance, int amount)
    {
        try
        {
            return Math.Max(0, checked(balance + amount));
        }
        catch (OverflowException)
        {
            Log.Warning($"Diamonds: {balance} + {amount} passes the largest balance; keeping {int.MaxValue}");
            return amount > 0 ? int.MaxValue : 0;
        }
    }

    /// <summary>Adds <paramref name="amount"/> (negative to spend) to the stored balance.</summary>
    public static void Add(int amount) => GameData.Diamond = Sum(GameData.Diamond, amount);
}
