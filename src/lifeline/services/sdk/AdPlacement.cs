namespace Lifeline.Services.Sdk;

/// <summary>Where a rewarded video ran and what it pays.</summary>
public sealed record AdPlacement(string PlacementName, string RewardName, int RewardAmount);
