namespace Slipvault.Engine.Drawing;

/// <summary>Something drawn in the world, sorted by sorting layer, then order, then creation.</summary>
public abstract class WorldDrawable : Component
{
    public int SortingLayer;

    public int Order;

    /// <summary>Drawn with an outline round it while <see cref="DrawingSystem.Outlines"/> is on.</summary>
    public bool Outlined;

    protected internal override void OnAttached()
    {
        Host.Drawing.World.Add(this);
        Host.Drawing.WorldChanged();
    }

    protected internal override void OnDetached() => Host.Drawing.Detach();

    /// <summary>Adds this drawable's commands, already in screen pixels.</summary>
    protected internal abstract void Draw(DrawList list, Camera camera);
}
