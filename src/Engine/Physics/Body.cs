using System.Numerics;

namespace Slipvault.Engine.Physics;

/// <summary>A moving body: each physics step its object moves by velocity x step.</summary>
public sealed class Body : Component
{
    /// <summary>World units per second; kept between steps.</summary>
    public Vector2 Velocity;

    protected internal override void OnAttached() => Host.Physics.Add(this);

    protected internal override void OnDetached() => Host.Physics.Remove(this);
}
