using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>A marker over the hero while more than two skill points wait to be spent.</summary>
public class PlayerRedMarker : Behaviour
{
    protected override void OnCreate() => Apply();

    protected override void OnFrame() => Apply();

    private void Apply() => GameObject.SetActive(GameControl.skillPoints > 2);
}
