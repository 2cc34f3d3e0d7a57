namespace Slipvault.Engine.Drawing;

/// <summary>Builds the frame's draw list: world by sorting layer and order, then canvases, then the overlay.</summary>
public sealed class DrawingSystem
{
    /// <summary>Cached once: sorting with a comparer object would allocate a delegate every frame.</summary>
    private static readonly Comparison<WorldDrawable> Order = static (a, b) =>
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
            return c;
        c = a.Order.CompareTo(b.Order);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    };
    private WorldDrawable[] sorted = new WorldDrawable[256];
    private int sortedCount;
    private bool worldChanged = true;

    internal readonly List<Camera> Cameras = new();
    internal readonly List<WorldDrawable> World = new();

    public DrawList List { get; } = new();

    public Overlay Overlay { get; } = new();

    public Atlas? Atlas { get; set; }

    /// <summary>Whether the drawables marked <see cref="WorldDrawable.Outlined"/> get their outline.</summary>
    public bool Outlines { get; set; }

    /// <summary>The outline's width in pixels of the logical screen, and its colour.</summary>
    public float OutlineWidth { get; set; } = 3;

    public Rgba OutlineColour { get; set; } = new(0, 0, 0);

    /// <summary>The first live camera, or none.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in Cameras)
                if (c.IsActiveAndEnabled)
                    return c;
            return null;
        }
    }

    private int detached;

    /// <summary>A drawable came or went: the next frame sorts the whole world afresh.</summary>
    internal void WorldChanged() => worldChanged = true;

    /// <summary>A drawable of a destroyed object went; it leaves the world at the next <see cref="DropDetached"/>.</summary>
    internal void Detach()
    {
        detached++;
        worldChanged = true;
    }

    /// <summary>Drops every detached drawable in one pass, keeping the rest in their order.</summary>
    internal void DropDetached()
    {
        if (detached == 0)
            return;
        detached = 0;
        World.RemoveAll(static d => d.Detached);
    }

    /// <summary>
    /// The world in drawing order, kept from frame to frame: a fresh sort when drawables came or went, else
    /// an insertion sort, which costs one comparison a drawable while the order holds (it mostly does).
    /// </summary>
    private void SortWorld()
    {
        if (worldChanged)
        {
            worldChanged = false;
            if (sorted.Length < World.Count)
                sorted = new WorldDrawable[World.Count * 2];
            Array.Clear(sorted, 0, sortedCount);
            World.CopyTo(sorted);
            sortedCount = World.Count;
            sorted.AsSpan(0, sortedCount).Sort(Order);
            return;
        }
        for (int i = 1; i < sortedCount; i++)
        {
            var d = sorted[i];
            int j = i - 1;
            if (Order(sorted[j], d) <= 0)
                continue;
            while (j >= 0 && Order(sorted[j], d) > 0)
            {
                sorted[j + 1] = sorted[j];
                j--;
            }
            sorted[j + 1] = d;
        }
    }

    /// <summary>
    /// The outlines of a sorting layer go under the whole layer, so touching pieces (the cells of a wall) are
    /// outlined as one shape, not each against its neighbour.
    /// </summary>
    private void DrawOutlines(int first, Camera cam)
    {
        int layer = sorted[first].SortingLayer;
        for (int i = first; i < sortedCount && sorted[i].SortingLayer == layer; i++)
        {
            var d = sorted[i];
            if (!d.Outlined || !d.IsActiveAndEnabled)
                continue;
            int from = List.Count;
            d.Draw(List, cam);
            List.OutlineFrom(from, OutlineWidth, OutlineColour);
        }
    }

    internal void Build(UiSystem ui)
    {
        List.Clear();
        var cam = MainCamera;
        List.Background = cam?.Background ?? new Rgba(12, 10, 18);
        List.Surround = cam?.Surround;
        if (cam != null)
        {
            SortWorld();
            for (int i = 0; i < sortedCount; i++)
            {
                if (Outlines && (i == 0 || sorted[i].SortingLayer != sorted[i - 1].SortingLayer))
                    DrawOutlines(i, cam);
                if (sorted[i].IsActiveAndEnabled)
                    sorted[i].Draw(List, cam);
            }
        }
        ui.Draw(List, Atlas);
        Overlay.Emit(List);
    }
}
