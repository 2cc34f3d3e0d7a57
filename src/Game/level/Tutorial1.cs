using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>A marked spot of the tutorial level: reaching it hides one tutorial panel.</summary>
internal class Tutorial1 : Behaviour
{
    public GameObject? panel5;

    protected override void OnTriggerEnter(Collider other) => panel5?.SetActive(false);
}
