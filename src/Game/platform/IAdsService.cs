namespace Slipvault.Game.Platform;

/// <summary>The ads service: it makes adverts for an ad unit and shows them above every screen of the game.</summary>
public interface IAdsService
{
    /// <summary>A fresh advert for the ad unit, owned by a scene object: when the owner goes, so do its events.</summary>
    IAdvert Create(AdKind kind, string adUnitId, GameObject owner);

    AdRequest BuildRequest();

    /// <summary>True while an advert is on screen, and in the frame it went away (the press that closed it is spent).</summary>
    bool TakesInput { get; }

    /// <summary>The advert on screen, or null.</summary>
    AdKind? OnScreen { get; }

    /// <summary>Whole seconds left of a rewarded advert's countdown on screen; 0 otherwise.</summary>
    int SecondsLeft { get; }
}
