using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>Turns its object about its own axis every frame, <see cref="speed"/> degrees a second of game time. It only turns; the saw's bite is a trap on the same object.</summary>
internal class Saw : Behaviour
{
    public float speed = 50f;

    protected override void OnFrame() => Transform.LocalRotation += speed * Time.DeltaTime;
}
