namespace Slipvault.Game.Platform;

/// <summary>What the game tells the rating prompt when a scene starts.</summary>
/// <param name="StorePageAddress">The page "Rate" opens (http or https); empty when the build has none.</param>
/// <param name="WaitAfterShownSeconds">How long the dialog stays away after it was shown.</param>
/// <param name="ConnectionRequired">Whether the dialog needs a connection to show.</param>
public sealed record RatingPromptSettings(string StorePageAddress, float WaitAfterShownSeconds, bool ConnectionRequired)
{
    /// <summary>The game's store page, for a build sold in a store; this one has none, and "Rate" says so.</summary>
    public const string DefaultStorePage = "";

    /// <summary>22 hours between two showings.</summary>
    public const float DefaultWaitAfterShownSeconds = 79200f;

    /// <summary>The settings both rate-us components pass, for a store page address.</summary>
    public static RatingPromptSettings ForStorePage(string storePageAddress) =>
        new(storePageAddress, DefaultWaitAfterShownSeconds, ConnectionRequired: true);
}
