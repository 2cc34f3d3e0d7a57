using System.Numerics;

namespace Slipvault.Engine.Ui;

/// <summary>Clips its children to its rectangle and moves them with drags; reports the drag to listeners.</summary>
public sealed class ScrollView : Widget
{
    public ScrollView() => RaycastTarget = true;

    /// <summary>Pixels the content is moved by (added to every child's position).</summary>
    public Vector2 ContentOffset;

    public bool Horizontal = true;

    public bool Vertical;

    /// <summary>When false the view only reports drags; listeners (a page swiper) move it.</summary>
    public bool MovesContent = true;

    public Action<Vector2>? OnBeginDrag;

    public Action<Vector2>? OnDrag;

    public Action<Vector2>? OnEndDrag;

    internal readonly ClipEnd End = new();

    internal sealed class ClipEnd : Widget
    {
        protected internal override void Draw(DrawList list, Atlas atlas) => list.ClipEnd();
    }

    protected internal override void PointerDown(Vector2 p) => OnBeginDrag?.Invoke(p);

    protected internal override void PointerDrag(Vector2 p, Vector2 delta)
    {
        if (MovesContent)
            ContentOffset += new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        OnDrag?.Invoke(p);
    }

    protected internal override void PointerUp(Vector2 p, bool inside) => OnEndDrag?.Invoke(p);

    internal void DrawBegin(DrawList list)
    {
        var r = ScreenRect;
        list.ClipBegin(r.X, r.Y, r.W, r.H);
    }
}
