using System.Numerics;

namespace Slipvault.Engine.Ui;

/// <summary>Lays out canvases, routes the pointer to the topmost enabled widget, and draws them.</summary>
public sealed class UiSystem
{
    /// <summary>Cached once: sorting with a comparer object would allocate a delegate every frame.</summary>
    private static readonly Comparison<Canvas> Order = static (a, b) =>
    {
        int c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.GameObject.Id.CompareTo(b.GameObject.Id);
    };
    private readonly List<Canvas> canvases = new();
    private readonly List<Widget> drawOrder = new();
    private readonly FocusNavigator navigator = new();
    private Canvas[] sorted = new Canvas[32];
    private int[] starts = new int[32];
    private int[] ends = new int[32];
    private int sortedCount;
    private Widget? pressed;
    private Widget? hovered;
    private Widget? focused;
    private Vector2 lastPointer;

    /// <summary>The widget under the pointer this frame, if any.</summary>
    public Widget? Hovered => hovered;

    /// <summary>How much larger labels are drawn where their boxes hold it (1: as laid out).</summary>
    public float TextScale { get; set; } = 1;

    /// <summary>The widget the keyboard and gamepad focus rests on, if any.</summary>
    public Widget? NavigationFocus => navigator.Focus;

    /// <summary>The canvas the keyboard and gamepad drive this frame, if any.</summary>
    public Canvas? KeyboardCanvas => navigator.Scope;

    /// <summary>True while the pointer is pressed on, or hovering over, a widget: the world should not take that press.</summary>
    public bool PointerOverUi => hovered != null || pressed != null;

    internal void Add(Canvas c) => canvases.Add(c);

    internal void Remove(Canvas c)
    {
        canvases.Remove(c);
        if (pressed != null && pressed.GameObject.IsDestroyed)
            pressed = null;
    }

    /// <summary>Lays out, routes the pointer and moves the keyboard focus (before the frame's behaviours run).</summary>
    internal void Update(InputState input, float realDelta = 0f)
    {
        Layout();
        var p = input.PointerPosition;
        var top = HitTest(p);
        if (hovered != top)
        {
            if (hovered != null)
                hovered.Hovered = false;
            hovered = top;
            if (hovered != null)
                hovered.Hovered = true;
        }
        if (pressed != null && (!pressed.IsActiveAndEnabled || !pressed.LaidOut))
        {
            pressed.Pressed = false;
            pressed = null;
        }
        // A release that came before a new press ends the old press first.
        if (input.MouseUpCameFirst)
            Release(input.MouseUpPosition);
        if (input.MouseDown)
            Press(input.MouseDownPosition);
        if (pressed != null && input.MouseHeld && p != lastPointer)
            pressed.PointerDrag(p, p - lastPointer);
        if (input.MouseUp && !input.MouseUpCameFirst)
            Release(input.MouseUpPosition);
        if (focused != null)
        {
            // A field on a canvas that went off stops taking the keys.
            if (!focused.IsActiveAndEnabled || !focused.LaidOut)
                SetFocus(null);
            else
                focused.FocusedFrame(input);
        }
        lastPointer = p;
        navigator.Update(input, sorted.AsSpan(0, sortedCount), drawOrder, starts, ends, realDelta, typing: focused != null);
    }

    /// <summary>
    /// The buttons and switches a click can reach now, in drawing order: enabled, interactable, laid out on an
    /// enabled canvas, on screen and the topmost thing at their centre.
    /// </summary>
    public void Pressable(List<Widget> into)
    {
        into.Clear();
        Layout();
        var screen = new UiRect(0, 0, Screen.Width, Screen.Height);
        for (int i = 0; i < drawOrder.Count; i++)
        {
            var w = drawOrder[i];
            bool usable = w switch
            {
                Button b => b.Interactable && b.IsActiveAndEnabled,
                Toggle t => t.Interactable && t.IsActiveAndEnabled,
                _ => false,
            };
            var r = w.ScreenRect;
            var centre = new Vector2(r.CenterX, r.CenterY);
            if (usable && r.W > 0 && r.H > 0 && screen.Contains(centre) && HitTest(centre) == w)
                into.Add(w);
        }
    }

    /// <summary>Gives a text field the typing focus, as a click on it would (a pop-up that asks for a name).</summary>
    public void FocusText(TextField field) => SetFocus(field);

    /// <summary>
    /// Lets go of the widget under a press without clicking it: a drag that moves whole pages takes the
    /// press over, so the button it began on must not fire on release. The widget is told the press ended
    /// outside it, so a scroll view whose drag was taken over settles where it should.
    /// </summary>
    public void CancelPress()
    {
        if (pressed == null)
            return;
        var w = pressed;
        w.Pressed = false;
        pressed = null;
        w.PointerUp(lastPointer, inside: false);
    }

    /// <summary>The canvas a widget belongs to: the nearest canvas among its object and the object's parents.</summary>
    public static Canvas? CanvasOf(Widget w)
    {
        for (var o = w.GameObject; o != null; o = o.Parent)
        {
            var c = o.GetComponent<Canvas>();
            if (c != null)
                return c;
        }
        return null;
    }

    private void Press(Vector2 at)
    {
        var target = HitTest(at);
        pressed = target;
        SetFocus(target != null && target.TakesFocus ? target : null);
        navigator.PointerPressed(target);
        lastPointer = at;
        if (pressed != null)
        {
            pressed.Pressed = true;
            pressed.PointerDown(at);
        }
    }

    /// <summary>Ends the press where the button went up; a move to that point first reaches the pressed widget as a drag.</summary>
    private void Release(Vector2 at)
    {
        if (pressed == null)
            return;
        var w = pressed;
        if (at != lastPointer)
            w.PointerDrag(at, at - lastPointer);
        lastPointer = at;
        w.Pressed = false;
        pressed = null;
        w.PointerUp(at, w.ScreenRect.Contains(at) && HitTest(at) == w);
    }

    /// <summary>The topmost widget that takes the pointer at p, on the highest enabled canvas.</summary>
    public Widget? HitTest(Vector2 p)
    {
        for (int c = sortedCount - 1; c >= 0; c--)
        {
            var canvas = sorted[c];
            if (!canvas.IsActiveAndEnabled)
                continue;
            var hit = HitTestTree(canvas.GameObject, p);
            if (hit != null)
                return hit;
        }
        return null;
    }

    /// <summary>The enabled, interactable button whose label or accessible name reads the text, topmost first.</summary>
    public Button? FindButton(string label)
    {
        Layout();
        for (int c = sortedCount - 1; c >= 0; c--)
        {
            if (!sorted[c].IsActiveAndEnabled)
                continue;
            var b = FindButtonTree(sorted[c].GameObject, label);
            if (b != null)
                return b;
        }
        return null;
    }

    internal void Draw(DrawList list, Atlas? atlas)
    {
        if (atlas == null)
            return;
        Layout();
        for (int i = 0; i < drawOrder.Count; i++)
            drawOrder[i].Prepare();
        var scope = navigator.Scope;
        for (int c = 0; c < sortedCount; c++)
        {
            for (int i = starts[c]; i < ends[c]; i++)
            {
                var w = drawOrder[i];
                if (w is ScrollView sv)
                    sv.DrawBegin(list);
                w.Draw(list, atlas);
            }
            if (sorted[c] == scope)
                navigator.DrawOutline(list, atlas);
        }
    }

    private void SetFocus(Widget? w)
    {
        if (focused == w)
            return;
        if (focused != null)
            focused.Focused = false;
        focused = w;
        if (focused != null)
            focused.Focused = true;
    }

    private void Layout()
    {
        if (sorted.Length < canvases.Count)
        {
            sorted = new Canvas[canvases.Count * 2];
            starts = new int[sorted.Length];
            ends = new int[sorted.Length];
        }
        sortedCount = 0;
        for (int i = 0; i < canvases.Count; i++)
            sorted[sortedCount++] = canvases[i];
        // The canvases mostly stand in order already: a look down the list is cheaper than a sort.
        if (!InOrder())
            sorted.AsSpan(0, sortedCount).Sort(Order);
        for (int i = 0; i < drawOrder.Count; i++)
            drawOrder[i].LaidOut = false;
        drawOrder.Clear();
        var screen = new UiRect(0, 0, Screen.Width, Screen.Height);
        for (int c = 0; c < sortedCount; c++)
        {
            var canvas = sorted[c];
            starts[c] = drawOrder.Count;
            if (canvas.IsActiveAndEnabled)
                LayoutTree(canvas.GameObject, screen, Vector2.One, Vector2.Zero);
            ends[c] = drawOrder.Count;
        }
    }

    private bool InOrder()
    {
        for (int i = 1; i < sortedCount; i++)
            if (Order(sorted[i - 1], sorted[i]) > 0)
                return false;
        return true;
    }

    private void LayoutTree(GameObject o, UiRect parent, Vector2 scale, Vector2 scroll)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return;
        var rect = parent;
        var comps = o.Components;
        Widget? first = null;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Widget w)
            {
                first = w;
                break;
            }
        var childScale = scale;
        var childScroll = Vector2.Zero;
        ScrollView? clip = null;
        if (first != null)
        {
            var lp = o.Transform.LocalPosition;
            float x = parent.X + (first.Rect.X + lp.X + scroll.X) * scale.X;
            float y = parent.Y + (first.Rect.Y - lp.Y + scroll.Y) * scale.Y;
            float w = first.Rect.W * scale.X, h = first.Rect.H * scale.Y;
            var ls = o.Transform.LocalScale;
            rect = UiRect.Centered(x + w / 2, y + h / 2, w * ls.X, h * ls.Y);
            childScale = scale * ls;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not Widget wd || !wd.Enabled)
                    continue;
                wd.ScreenRect = rect;
                wd.ScreenScale = childScale;
                wd.LaidOut = true;
                drawOrder.Add(wd);
                if (wd is ScrollView sv)
                {
                    childScroll = sv.ContentOffset;
                    clip = sv;
                }
            }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
            LayoutTree(children[i], rect, childScale, childScroll);
        if (clip != null)
        {
            clip.End.LaidOut = true;
            drawOrder.Add(clip.End);
        }
    }

    private Widget? HitTestTree(GameObject o, Vector2 p)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return null;
        var children = o.Children;
        var comps = o.Components;
        bool clipped = false;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ScrollView sv && sv.Enabled && sv.LaidOut && !sv.ScreenRect.Contains(p))
                clipped = true;
        if (!clipped)
        {
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var hit = HitTestTree(children[i], p);
                if (hit != null)
                    return hit;
            }
        }
        Widget? target = null;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Widget w && w.Enabled && w.LaidOut && w.RaycastTarget && w.ScreenRect.Contains(p))
            {
                if (w is Button or Slider or Toggle or TextField or ScrollView)
                    return w;
                target ??= w;
            }
        }
        return target;
    }

    private static Button? FindButtonTree(GameObject o, string label)
    {
        if (!o.ActiveSelf || o.IsDestroyed)
            return null;
        var children = o.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var b = FindButtonTree(children[i], label);
            if (b != null)
                return b;
        }
        var own = o.GetComponent<Button>();
        // The name the button list prints reaches it too, not only its label or spoken name.
        if (own != null && own.Enabled && own.Interactable && (own.IsCalled(label) || o.Name == label))
            return own;
        return null;
    }
}
