using Slipvault.Engine;

namespace Slipvault.Game.Player;

/// <summary>
/// A marker over the hero while more than two skill points wait to be spent. In a room it shows only while
/// the hero waits for the first swipe and no hazard stands near the start, so it is never read as a hazard's
/// warning; the first time it shows, a line on the screen says what it means.
/// </summary>
internal class PlayerRedMarker : GameBehaviour
{
    /// <summary>A hazard this many cells or fewer from the start keeps the marker away for the attempt.</summary>
    public const int HazardClearance = 2;

    public const string ExplainText = "Red ! over your hero: skill points to spend (Stats)";

    /// <summary>The room's swipe count; once the hero has swiped the marker is gone for the attempt.</summary>
    public SwipeTally? tally;

    /// <summary>Set by the room when a hazard stands near the start.</summary>
    public bool hazardNear;

    /// <summary>The line that explains the marker, shown with it the first time only.</summary>
    public GameObject? explain;

    protected override void OnCreate() => Apply();

    protected override void OnStart()
    {
        tally ??= FindObjectOfType<SwipeTally>();
        Apply();
        if (explain == null || !GameObject.ActiveSelf || Prefs.GetInt(PrefKeys.RedMarkerExplained, 0) == 1)
            return;
        explain.SetActive(true);
        Prefs.SetInt(PrefKeys.RedMarkerExplained, 1);
    }

    protected override void OnFrame() => Apply();

    private void Apply()
    {
        bool show = State.skillPoints > 2 && !hazardNear && (tally == null || tally.Swipes == 0);
        if (!show)
            explain?.SetActive(false);
        GameObject.SetActive(show);
    }
}
