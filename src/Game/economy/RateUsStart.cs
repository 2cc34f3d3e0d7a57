using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>The home screen's rate button: asks the rating prompt with no time check of its own.</summary>
internal class RateUsStart : Behaviour
{
    public string storePageAddress = RatingPromptSettings.DefaultStorePage;

    public IRatingPrompt? ratingPrompt;

    protected override void OnStart() => ratingPrompt = global::Slipvault.Game.Economy.RateUs.Prepare(this, storePageAddress);

    public void RateUs() => global::Slipvault.Game.Economy.RateUs.ShowDialog(ratingPrompt);
}
