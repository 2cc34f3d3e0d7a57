namespace Slipvault.Engine.Ui;

/// <summary>
/// Keyboard and gamepad focus on the topmost canvas that takes the keyboard: Tab and Shift+Tab step
/// through its buttons in reading order, the arrow keys and d-pad move to the nearest one that way,
/// Enter, Space and the gamepad's south button press it, Esc, Backspace and the east button press the
/// canvas's back action. Each time a canvas comes up the focus starts on its main action; a canvas
/// that was covered gets its focus back. The focused button wears an outline.
/// </summary>
internal sealed class FocusNavigator
{
    private const float PulsePeriod = 1.2f;

    private static readonly Rgba Dark = new(14, 10, 22, 235);
    private static readonly Rgba Bright = new(255, 246, 206);

    private readonly List<Widget> candidates = new();
    private Canvas? scope;
    private Widget? focus;
    private Widget? pointerPick;
    private float pulse;

    public Widget? Focus => focus;

    public Canvas? Scope => scope;

    /// <summary>A press of the pointer on a widget moves the focus there, if it can take it.</summary>
    public void PointerPressed(Widget? target) => pointerPick = target;

    /// <summary>Picks the scope and the focus from this frame's layout, then acts on the frame's keys.</summary>
    public void Update(InputState input, ReadOnlySpan<Canvas> sorted, List<Widget> drawOrder, ReadOnlySpan<int> starts, ReadOnlySpan<int> ends, float realDelta, bool typing)
    {
        pulse = (pulse + realDelta) % PulsePeriod;
        Canvas? top = null;
        int topIndex = -1;
        for (int c = 0; c < sorted.Length; c++)
        {
            var canvas = sorted[c];
            if (!canvas.IsActiveAndEnabled)
            {
                canvas.RememberedFocus = null;
                continue;
            }
            if (canvas.TakesKeyboard)
            {
                top = canvas;
                topIndex = c;
            }
        }
        Gather(drawOrder, topIndex < 0 ? 0 : starts[topIndex], topIndex < 0 ? 0 : ends[topIndex]);
        if (top != scope)
        {
            if (scope != null && scope.IsActiveAndEnabled)
                scope.RememberedFocus = focus;
            scope = top;
            var back = top?.RememberedFocus;
            SetFocus(back != null && candidates.Contains(back) ? back : MainOf(top));
        }
        else if (focus == null || !candidates.Contains(focus))
        {
            SetFocus(MainOf(top));
        }
        if (pointerPick != null && candidates.Contains(pointerPick))
            SetFocus(pointerPick);
        pointerPick = null;
        if (scope == null || typing)
            return;
        Act(input);
    }

    /// <summary>A notched double outline around the focused widget: a light ring between two dark ones reads on every background.</summary>
    public void DrawOutline(DrawList list, Atlas atlas)
    {
        if (focus == null || !focus.LaidOut)
            return;
        var r = focus.ScreenRect;
        float wave = 0.5f - 0.5f * MathF.Cos(pulse / PulsePeriod * MathF.Tau);
        const float band = 3f;
        // At the widest the gap and the three bands reach Widget.FocusOutlineReach out.
        float gap = Widget.FocusOutlineReach - 3 * band - 3f + MathF.Round(wave * 3f);
        float x = r.X - gap - 3 * band, y = r.Y - gap - 3 * band;
        float w = r.W + 2 * (gap + 3 * band), h = r.H + 2 * (gap + 3 * band);
        Frame(list, atlas.White, x, y, w, h, 3 * band, notch: band, Dark);
        Frame(list, atlas.White, x + band, y + band, w - 2 * band, h - 2 * band, band, notch: 0, Bright);
    }

    private static void Frame(DrawList list, Sprite white, float x, float y, float w, float h, float t, float notch, Rgba colour)
    {
        list.Rect(white, x + notch, y, w - 2 * notch, t, colour);
        list.Rect(white, x + notch, y + h - t, w - 2 * notch, t, colour);
        list.Rect(white, x, y + t, t, h - 2 * t, colour);
        list.Rect(white, x + w - t, y + t, t, h - 2 * t, colour);
        if (notch < t)
        {
            // The corners between the notch and the band, so only the outer corner pixels stay open.
            list.Rect(white, x, y + notch, t, t - notch, colour);
            list.Rect(white, x + w - t, y + notch, t, t - notch, colour);
            list.Rect(white, x, y + h - t, t, t - notch, colour);
            list.Rect(white, x + w - t, y + h - t, t, t - notch, colour);
        }
    }

    private void Act(InputState input)
    {
        if (input.KeyPressed(Key.Enter) || input.KeyPressed(Key.Space) || input.GamepadPressed(GamepadButton.South))
        {
            focus?.Activate();
            return;
        }
        if (input.KeyPressed(Key.Escape) || input.KeyPressed(Key.Backspace) || input.GamepadPressed(GamepadButton.East))
        {
            var back = scope!.BackAction;
            if (back != null && back.CanTakeNavigation)
                back.Activate();
            return;
        }
        if (input.KeyPressed(Key.Tab))
        {
            bool shift = input.KeyHeld(Key.LeftShift) || input.KeyHeld(Key.RightShift);
            Step(shift ? -1 : 1);
            return;
        }
        if (input.KeyPressed(Key.Right) || input.GamepadPressed(GamepadButton.DpadRight))
            Move(1, 0);
        else if (input.KeyPressed(Key.Left) || input.GamepadPressed(GamepadButton.DpadLeft))
            Move(-1, 0);
        else if (input.KeyPressed(Key.Down) || input.GamepadPressed(GamepadButton.DpadDown))
            Move(0, 1);
        else if (input.KeyPressed(Key.Up) || input.GamepadPressed(GamepadButton.DpadUp))
            Move(0, -1);
    }

    /// <summary>The next or previous widget in reading order; round and round when it wraps, else it stops at the ends.</summary>
    private void Step(int by, bool wrap = true)
    {
        if (candidates.Count == 0)
            return;
        int at = focus == null ? -1 : candidates.IndexOf(focus);
        int next = at < 0 ? (by > 0 ? 0 : candidates.Count - 1) : at + by;
        if (next < 0 || next >= candidates.Count)
        {
            if (!wrap)
                return;
            next = (next + candidates.Count) % candidates.Count;
        }
        SetFocus(candidates[next]);
    }

    /// <summary>
    /// The nearest widget whose centre lies that way, counting a step aside twice as far as a step
    /// ahead; with none that way, the next or previous in reading order, so every widget is reachable.
    /// </summary>
    private void Move(int dx, int dy)
    {
        if (focus == null)
        {
            Step(dx + dy);
            return;
        }
        var from = focus.ScreenRect;
        Widget? best = null;
        float bestScore = float.MaxValue;
        for (int i = 0; i < candidates.Count; i++)
        {
            var c = candidates[i];
            if (c == focus)
                continue;
            var r = c.ScreenRect;
            float ax = r.CenterX - from.CenterX, ay = r.CenterY - from.CenterY;
            float ahead = ax * dx + ay * dy;
            float aside = MathF.Abs(dx != 0 ? ay : ax);
            if (ahead <= 1f || aside > ahead * 3f)
                continue;
            float score = ahead + 2f * aside;
            if (score < bestScore)
            {
                bestScore = score;
                best = c;
            }
        }
        if (best != null)
            SetFocus(best);
        else
            Step(dx + dy > 0 ? 1 : -1, wrap: false);
    }

    private Widget? MainOf(Canvas? canvas)
    {
        var main = canvas?.MainAction?.Invoke();
        if (main != null && candidates.Contains(main))
            return main;
        return candidates.Count > 0 ? candidates[0] : null;
    }

    private void SetFocus(Widget? w)
    {
        if (focus == w)
            return;
        if (focus != null)
            focus.NavigationFocused = false;
        focus = w;
        if (focus != null)
            focus.NavigationFocused = true;
    }

    /// <summary>The widgets of the keyboard canvas that can take the focus, in reading order: rows top to bottom, each left to right.</summary>
    private void Gather(List<Widget> drawOrder, int start, int end)
    {
        candidates.Clear();
        for (int i = start; i < end; i++)
        {
            var w = drawOrder[i];
            if (!w.CanTakeNavigation)
                continue;
            int at = candidates.Count;
            candidates.Add(w);
            while (at > 0 && ReadsBefore(w, candidates[at - 1]))
            {
                candidates[at] = candidates[at - 1];
                at--;
            }
            candidates[at] = w;
        }
    }

    private static bool ReadsBefore(Widget a, Widget b)
    {
        var ra = a.ScreenRect;
        var rb = b.ScreenRect;
        float rowTolerance = MathF.Min(ra.H, rb.H) / 2f;
        if (MathF.Abs(ra.CenterY - rb.CenterY) > rowTolerance)
            return ra.CenterY < rb.CenterY;
        return ra.CenterX < rb.CenterX;
    }
}
