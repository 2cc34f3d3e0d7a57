using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

#pragma warning disable CS8981 // the name the game has always known the spinner by, lower case as it is
/// <summary>
/// The spinner of the level format: a harmless decoration that turns its object about its own axis every physics
/// step, <see cref="speed"/> degrees a second (a saw's blade turns every frame instead).
/// </summary>
internal class fun : Behaviour
#pragma warning restore CS8981
{
    public float speed = 50f;

    protected override void OnPhysicsStep() => Transform.LocalRotation += speed * GameTime.FixedStep;
}
