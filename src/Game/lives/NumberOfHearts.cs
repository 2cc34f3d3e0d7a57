using Slipvault.Engine;

namespace Slipvault.Game.Lives;

/// <summary>Shows the hearts left in the label on its own object.</summary>
internal class NumberOfHearts : GameBehaviour
{
    public Label? text;

    protected override void OnStart() => text ??= GetComponent<Label>();

    protected override void OnFrame() => text?.SetNumber(State.hearts);
}
