namespace Slipvault.Game.Platform;

/// <summary>What the ads service says a rewarded advert earned; the game only logs it and grants its own reward.</summary>
public readonly record struct AdReward(string Type, double Amount);

/// <summary>A request for an advert; ours carries nothing, as the game only ever builds the default one.</summary>
public readonly record struct AdRequest;
