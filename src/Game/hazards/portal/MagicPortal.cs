using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>A magic portal: the hero collider entering it plays the portal sound and, after the delay, the hero stands on the target, still sliding as it was.</summary>
public class MagicPortal : GameBehaviour, IHazardReport
{
    public const int PortalSound = 4;
    public const string HittingTeleportCollider = "Hitting teleport collider";

    /// <summary>Its position is where the hero is put.</summary>
    public GameObject? Portal;

    /// <summary>The object moved: the hero.</summary>
    public GameObject? Player;

    /// <summary>Seconds of game time between entering and the teleport.</summary>
    public float time = 0.5f;

    // When each teleport on its way began, oldest first: they are carried out in that order.
    private readonly Queue<double> pendingSince = new(2);

    /// <summary>Teleports started and not yet carried out.</summary>
    public int Pending => pendingSince.Count;

    /// <summary>Game time at which the first teleport still on its way began: its ring fills from then.</summary>
    public double FirstPendingSince => pendingSince.Count > 0 ? pendingSince.Peek() : 0;

    public string ReportKind => "portal";

    /// <summary>"teleporting" while a teleport is on its way, else "waiting".</summary>
    public string ReportState => Pending > 0 ? "teleporting" : "waiting";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!HazardContact.IsHeroCollider(other))
            return;
        State.Kept.audio?.PlaySFX(PortalSound);
        StartSequence(Teleport());
        Log.Info(HittingTeleportCollider);
    }

    /// <summary>Readies a room's teleports before it runs (two on their way at once each), so a teleport allocates nothing.</summary>
    public static void ReserveTeleports(int portals) => WaitThen<MagicPortal>.Reserve(2 * portals);

    /// <summary>The teleport: counted as on its way at once, carried out after <see cref="time"/>.</summary>
    public IEnumerator<Wait> Teleport()
    {
        pendingSince.Enqueue(Time.ScaledTime);
        return WaitThen<MagicPortal>.Start(time, Arrive, this);
    }

    private static readonly Action<MagicPortal> Arrive = p => p.PutHeroOnTarget();

    private void PutHeroOnTarget()
    {
        pendingSince.Dequeue();
        // A hero killed on the way stays where it fell: its death look and retry belong to that spot.
        if (Player == null || Portal == null || Player.GetComponent<PlayerSwipeController>() is { playerDead: true })
            return;
        var to = Portal.Transform.Position;
        Player.Transform.Position = new Vector3(to.X, to.Y, Player.Transform.Position.Z);
    }
}
