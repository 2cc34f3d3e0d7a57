namespace Slipvault.Game.Platform;

/// <summary>
/// One advert of the ads service, for one showing. Its events come on the game's thread between frames,
/// never inside <see cref="Show"/>, and stop for good once its owner is gone or it is destroyed.
/// </summary>
public interface IAdvert
{
    AdKind Kind { get; }

    string AdUnitId { get; }

    event Action? Loaded;

    event Action<string>? FailedToLoad;

    event Action? Opening;

    event Action<string>? FailedToShow;

    event Action? Closed;

    event Action<AdReward>? UserEarnedReward;

    event Action? LeavingApplication;

    /// <summary>Starts loading; it ends in loaded or failed to load. A second load of the same advert is ignored.</summary>
    void Load(AdRequest request);

    bool IsLoaded();

    /// <summary>Shows the advert full screen; every show ends in exactly one closed or one failed to show.</summary>
    void Show();

    /// <summary>Drops the handlers and every event still to come; an advert on screen goes away.</summary>
    void Destroy();
}
