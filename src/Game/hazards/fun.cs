using Slipvault.Engine;

namespace Slipvault.Game;

#pragma warning disable CS8981 // the room's name for the spinning decoration is lower case
/// <summary>Turns its object about its own axis every physics step, <see cref="speed"/> degrees a second; a harmless decoration.</summary>
public class fun : Behaviour
#pragma warning restore CS8981
{
    public float speed = 50f;

    protected override void OnPhysicsStep() => Transform.LocalRotation += speed * GameTime.FixedStep;
}
