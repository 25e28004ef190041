namespace Lifeline.Game.Level.Difficulty;

/// <summary>
/// What one hazard of a step did to the measured players: the lost plays put down to it (it killed the most riders
/// there) and the plays, won or lost, in which it killed anyone at all.
/// </summary>
public sealed record HazardToll(string Kind, int Losses, int KillingPlays)
{
    /// <summary>Kinds that only stop shots and never touch a rider.</summary>
    public bool CanKill => Kind != "catcher";
}
