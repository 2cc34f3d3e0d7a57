/*
 * Holds one advert's state and handlers, while LocalAdsService does the timing and the showing.
 * Load and Show hand the advert to the service, which moves Now onward and queues an event for
 * each outcome. On a later frame the service delivers that event through Raise.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>One house advert of the local ads service: created, loading, loaded or failed, on screen, then spent.</summary>
internal sealed class LocalAdvert : IAdvert
{
    internal enum State
    {
        Created,
        Loading,
        Loaded,
        Failed,
        Showing,
        /// <summary>
        /// Also reached without a showing, when the service refuses to show a loaded advert.
        /// </summary>
        Spent,
        Destroyed,
    }

    private readonly LocalAdsService service;

    internal LocalAdvert(LocalAdsService service, AdKind kind, string adUnitId, GameObject owner)
    {
        this.service = service;
        Kind = kind;
        AdUnitId = adUnitId;
        Owner = owner;
    }

    public event Action? Loaded;

    public event Action<string>? FailedToLoad;

    public event Action? Opening;

    public event Action<string>? FailedToShow;

    public event Action? Closed;

    public event Action<AdReward>? UserEarnedReward;

    public event Action? LeavingApplication;

    public AdKind Kind { get; }

    public string AdUnitId { get; }

    public GameObject Owner { get; }

    internal State Now { get; set; }

    /// <summary>Real seconds left until loading ends.</summary>
    internal float LoadLeft { get; set; }

    /// <summary>Its events are dropped: destroyed, or its owner left with its scene.</summary>
    internal bool Gone => Now == State.Destroyed || Owner.IsDestroyed;

    public void Load(AdRequest request)
    {
        // Only a new advert loads; after a failure or a showing the game has to create another.
        if (Now != State.Created)
            return;
        Now = State.Loading;
        service.StartLoading(this);
    }

    public bool IsLoaded() => Now == State.Loaded;

    /// <summary>
    /// No check here: an advert that is not loaded gets a queued FailedToShow from the service.
    /// </summary>
    public void Show() => service.Show(this);

    public void Destroy()
    {
        if (Now == State.Destroyed)
            return;
        // Forget takes the advert off the screen and may set Now to Spent; the next line makes
        // Destroyed final.
        service.Forget(this);
        Now = State.Destroyed;
        Loaded = null;
        FailedToLoad = null;
        Opening = null;
        FailedToShow = null;
        Closed = null;
        UserEarnedReward = null;
        LeavingApplication = null;
    }

    internal void Raise(AdEvent e, string message, AdReward reward)
    {
        // Checked at delivery because the owner may go while the event waits. If a reward handler
        // destroys the advert, the Closed queued behind it is dropped here.
        if (Gone)
            return;
        switch (e)
        {
            case AdEvent.Loaded: Loaded?.Invoke(); break;
            case AdEvent.FailedToLoad: FailedToLoad?.Invoke(message); break;
            case AdEvent.Opening: Opening?.Invoke(); break;
            case AdEvent.FailedToShow: FailedToShow?.Invoke(message); break;
            case AdEvent.Closed: Closed?.Invoke(); break;
            case AdEvent.UserEarnedReward: UserEarnedReward?.Invoke(reward); break;
            case AdEvent.LeavingApplication: LeavingApplication?.Invoke(); break;
        }
    }
}

/// <summary>
/// Lets an event wait in the service's queue as a value; one without a case in Raise would be
/// dropped silently.
/// </summary>
internal enum AdEvent
{
    Loaded,
    FailedToLoad,
    Opening,
    FailedToShow,
    Closed,
    UserEarnedReward,
    LeavingApplication,
}
