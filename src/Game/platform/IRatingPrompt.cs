namespace Slipvault.Game.Platform;

/// <summary>
/// The rating prompt: asks the player to rate the game in a dialog, under conditions of its own, and opens
/// the store page when they agree. Nothing about what the player chose is reported back to the game.
/// </summary>
public interface IRatingPrompt
{
    /// <summary>Takes the store page and the conditions; must come before any <see cref="Show"/>, may be repeated.</summary>
    void Initialise(RatingPromptSettings settings);

    /// <summary>
    /// Shows the dialog if its conditions hold (initialised, not rated, not rejected, the wait since it was last
    /// shown is over, a connection where one is required) and records when it was shown. A null reject text
    /// leaves the reject button out.
    /// </summary>
    void Show(string title, string message, string rateText, string postponeText, string? rejectText);
}
