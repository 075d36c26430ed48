namespace Parlour.Platform;

/// <summary>What the user earned by watching to the end.</summary>
public readonly record struct AdReward(string Type, int Amount);
