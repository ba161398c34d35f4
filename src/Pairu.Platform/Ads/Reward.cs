namespace Pairu.Platform.Ads;

/// <summary>What a watched rewarded ad pays, as the network reports it.</summary>
public sealed record Reward(string Type, double Amount);
