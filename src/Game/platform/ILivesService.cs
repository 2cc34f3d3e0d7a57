namespace Slipvault.Game.Platform;

/// <summary>
/// The time-based lives service: a count of lives that refills on the wall clock up to a maximum,
/// also while the game is closed, and keeps its own state.
/// </summary>
public interface ILivesService
{
    /// <summary>Current number of lives, 0 or more.</summary>
    int Lives { get; }

    /// <summary>The lives count in decimal.</summary>
    string LivesText { get; }

    /// <summary>Time to the next life, "mm:ss" up to an hour and "hh:mm:ss" beyond; the full-lives text at the maximum.</summary>
    string RemainingTimeText { get; }

    /// <summary>Removes one life; false (and no change) at 0 lives.</summary>
    bool ConsumeLife();

    /// <summary>Adds lives up to the maximum.</summary>
    void GiveLives(int n);

    void GiveOneLife();
}
