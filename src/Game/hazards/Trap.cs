/*
 * Sends both entering and staying contacts to one check, which either starts the timed end of the
 * static shield flag or kills the hero through the controller looked up at start.
 */
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>A trap: deadly at all times; only a shield holds it off, and only for 2 seconds.</summary>
public class Trap : Behaviour
{
    public PlayerSwipeController? playerSwipeController;

    protected override void OnStart() =>
        playerSwipeController = FindWithTag("Player")?.GetComponent<PlayerSwipeController>();

    protected override void OnTriggerEnter(Collider other) => Contact(other);

    /// <summary>
    /// Staying counts as well as entering, so a hero still resting on the trap when the shield ends
    /// is killed without having to step off and on again.
    /// </summary>
    protected override void OnTriggerStay(Collider other) => Contact(other);

    public IEnumerator<Wait> DeactivateShield(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        AbilitiesManager.shieldActive = false;
    }

    private void Contact(Collider other)
    {
        if (other.Tag != "PlayerCollider")
            return;
        if (AbilitiesManager.shieldActive)
        {
            StartSequence(DeactivateShield(2f));
            return;
        }
        playerSwipeController?.TrapDie();
        other.GameObject.SetActive(false);
    }
}
