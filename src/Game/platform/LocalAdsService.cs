using Slipvault.Engine;

namespace Slipvault.Game.Platform;

/// <summary>
/// Our own ads service: house adverts for things inside the game, shown full screen above every canvas. Nothing
/// goes over a network; "loading" takes <see cref="loadSeconds"/> of real time and can be made to fail, so every
/// event can be reached. Events wait in a queue and are handed out at the start of the next frame updates, on the
/// game's thread, never inside a call of the game.
/// </summary>
public sealed class LocalAdsService : Behaviour, IAdsService
{
    /// <summary>Real seconds a load takes.</summary>
    public float loadSeconds = 0.5f;

    /// <summary>When set, every load ends in failed to load with this message.</summary>
    public string? failLoadMessage;

    /// <summary>When set, every show ends in failed to show with this message.</summary>
    public string? failShowMessage;

    /// <summary>Real seconds a rewarded advert runs before its reward is earned; game time stands still meanwhile.</summary>
    public float rewardSeconds = 5f;

    public static readonly AdReward HouseReward = new("house", 1);

    private readonly List<LocalAdvert> loading = new();
    private List<Pending> queue = new();
    private List<Pending> delivering = new();
    private LocalAdvert? showing;
    private float countdown;
    private long closedOnFrame = -1;

    public AdsOverlay? overlay;

    public bool TakesInput => showing != null || closedOnFrame == Time.FrameCount;

    public AdKind? OnScreen => showing?.Kind;

    public int SecondsLeft => showing != null && showing.Kind == AdKind.Rewarded ? WholeSecondsLeft : 0;

    private int WholeSecondsLeft => countdown <= 0 ? 0 : (int)MathF.Ceiling(countdown);

    /// <summary>Builds the service with its overlay once; both survive every scene load.</summary>
    public static LocalAdsService Build(GameHost host)
    {
        var o = host.Create("AdsService");
        host.Scenes.KeepAcrossLoads(o);
        var service = o.AddComponent<LocalAdsService>();
        service.overlay = AdsOverlay.Build(host, service.CloseByPlayer);
        return service;
    }

    public IAdvert Create(AdKind kind, string adUnitId, GameObject owner) => new LocalAdvert(this, kind, adUnitId, owner);

    public AdRequest BuildRequest() => default;

    /// <summary>The close button, Esc and the gamepad's east button: the advert goes at once, whatever its countdown.</summary>
    public void CloseByPlayer()
    {
        var ad = showing;
        if (ad == null)
            return;
        bool earned = ad.Kind == AdKind.Rewarded && countdown <= 0;
        EndShowing();
        if (earned)
            Enqueue(ad, AdEvent.UserEarnedReward);
        Enqueue(ad, AdEvent.Closed);
    }

    internal void StartLoading(LocalAdvert ad)
    {
        ad.LoadLeft = loadSeconds;
        loading.Add(ad);
    }

    internal void Show(LocalAdvert ad)
    {
        string? refusal = ad.Now != LocalAdvert.State.Loaded ? "The advert is not loaded"
            : showing != null ? "Another advert is on screen"
            : failShowMessage;
        if (refusal != null)
        {
            if (ad.Now == LocalAdvert.State.Loaded)
                ad.Now = LocalAdvert.State.Spent;
            Enqueue(ad, AdEvent.FailedToShow, refusal);
            return;
        }
        ad.Now = LocalAdvert.State.Showing;
        showing = ad;
        countdown = ad.Kind == AdKind.Rewarded ? rewardSeconds : 0f;
        overlay?.Open(ad.Kind, WholeSecondsLeft);
        Enqueue(ad, AdEvent.Opening);
    }

    /// <summary>An advert destroyed by its owner: nothing more of it is heard, and on screen it goes away.</summary>
    internal void Forget(LocalAdvert ad)
    {
        loading.Remove(ad);
        if (showing == ad)
            EndShowing();
    }

    protected override void OnFrame()
    {
        Deliver();
        if (showing != null && showing.Gone)
            EndShowing();
        AdvanceLoading(Time.UnscaledDeltaTime);
        if (showing != null && countdown > 0)
        {
            countdown -= Time.UnscaledDeltaTime;
            overlay?.ShowSecondsLeft(WholeSecondsLeft);
        }
    }

    private void AdvanceLoading(float dt)
    {
        for (int i = loading.Count - 1; i >= 0; i--)
        {
            var ad = loading[i];
            ad.LoadLeft -= dt;
            if (ad.LoadLeft > 0)
                continue;
            loading.RemoveAt(i);
            if (failLoadMessage != null)
            {
                ad.Now = LocalAdvert.State.Failed;
                Enqueue(ad, AdEvent.FailedToLoad, failLoadMessage);
            }
            else
            {
                ad.Now = LocalAdvert.State.Loaded;
                Enqueue(ad, AdEvent.Loaded);
            }
        }
    }

    // Events raised while handing out go to the next frame, so a handler never runs inside another.
    private void Deliver()
    {
        if (queue.Count == 0)
            return;
        (queue, delivering) = (delivering, queue);
        for (int i = 0; i < delivering.Count; i++)
        {
            var p = delivering[i];
            p.Advert.Raise(p.Event, p.Message, HouseReward);
        }
        delivering.Clear();
    }

    private void EndShowing()
    {
        if (showing != null && showing.Now == LocalAdvert.State.Showing)
            showing.Now = LocalAdvert.State.Spent;
        showing = null;
        countdown = 0;
        closedOnFrame = Time.FrameCount;
        overlay?.Hide();
    }

    private void Enqueue(LocalAdvert ad, AdEvent e, string message = "") => queue.Add(new Pending(ad, e, message));

    private readonly record struct Pending(LocalAdvert Advert, AdEvent Event, string Message);
}
