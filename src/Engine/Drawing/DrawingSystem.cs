namespace Slipvault.Engine;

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

    internal readonly List<Camera> Cameras = new();
    internal readonly List<WorldDrawable> World = new();

    public DrawList List { get; } = new();

    public Overlay Overlay { get; } = new();

    public Atlas? Atlas { get; set; }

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

    internal void Build(UiSystem ui)
    {
        List.Clear();
        var cam = MainCamera;
        List.Background = cam?.Background ?? new Rgba(12, 10, 18);
        if (cam != null)
        {
            int n = 0;
            if (sorted.Length < World.Count)
                sorted = new WorldDrawable[World.Count * 2];
            for (int i = 0; i < World.Count; i++)
                if (World[i].IsActiveAndEnabled)
                    sorted[n++] = World[i];
            sorted.AsSpan(0, n).Sort(Order);
            for (int i = 0; i < n; i++)
                sorted[i].Draw(List, cam);
            Array.Clear(sorted, 0, n);
        }
        ui.Draw(List, Atlas);
        Overlay.Emit(List);
    }
}
