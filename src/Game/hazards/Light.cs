using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>An object that stands where the hero stands every frame, such as the light round it in a dark room.</summary>
internal class Light : Behaviour
{
    public GameObject? player;

    protected override void OnAfterFrame()
    {
        if (player == null)
            return;
        var p = player.Transform.Position;
        Transform.Position = new System.Numerics.Vector3(p.X, p.Y, Transform.Position.Z);
    }
}
