using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// Our rating prompt with its reward: the first rating pays 50 gold, whichever prompt (the home button or a
/// level's) it was given from.
/// </summary>
internal static class RatingReward
{
    /// <summary>Adds our prompt and the gold it pays to the object.</summary>
    public static LocalRatingPrompt Attach(GameObject holder)
    {
        var prompt = holder.AddComponent<LocalRatingPrompt>();
        var reward = holder.GetComponent<RateGiveCoin>() ?? holder.AddComponent<RateGiveCoin>();
        prompt.OnRated = reward.GiveCoin;
        return prompt;
    }
}
