using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>The home screen's rate button: asks the rating prompt with no time check of its own.</summary>
public class RateUsStart : Behaviour
{
    public string storePageAddress = RatingPromptSettings.DefaultStorePage;

    public IRatingPrompt? ratingPrompt;

    protected override void OnStart() => ratingPrompt = global::Slipvault.Game.RateUs.Prepare(this, storePageAddress);

    public void RateUs() => global::Slipvault.Game.RateUs.ShowDialog(ratingPrompt);
}
