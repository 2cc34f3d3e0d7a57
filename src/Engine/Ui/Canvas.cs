namespace Slipvault.Engine;

/// <summary>The root of a UI tree; canvases draw above the world, lowest sort order first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    protected internal override void OnAttached() => Host.Ui.Add(this);

    protected internal override void OnDetached() => Host.Ui.Remove(this);
}
