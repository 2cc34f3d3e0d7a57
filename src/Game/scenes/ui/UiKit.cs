using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>Builds the menus' pieces from the atlas: canvases, framed panels, buttons, labels and icons.</summary>
internal static class UiKit
{
    /// <summary>Screen pixels per art pixel in menus.</summary>
    public const float ArtScale = 4f;

    /// <summary>The least text size: lower-case letters 10 pixels tall, capitals and digits 14, in a 540 x 960 window.</summary>
    public const float SmallestText = 20;

    public static readonly Rgba Ink = new(250, 240, 214);
    public static readonly Rgba Gold = new(255, 204, 84);
    public static readonly Rgba Muted = new(170, 160, 150);
    public static readonly Rgba Shade = new(20, 16, 28, 200);

    /// <summary>The dark letters of the light buttons (gold, green, blue), where cream would not read.</summary>
    public static readonly Rgba DarkInk = ArtPalette.Ink;

    public static GameObject Canvas(GameHost host, string name, int sortOrder, bool enabled = true, string? tag = null, GameObject? parent = null)
    {
        var o = host.Create(name, parent);
        if (tag != null)
            o.Tag = tag;
        var canvas = o.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.Enabled = enabled;
        return o;
    }

    /// <summary>A gold-trimmed panel; the returned object takes the panel's children and blocks clicks behind it.</summary>
    public static GameObject Panel(GameObject parent, string name, UiRect rect)
    {
        var atlas = GameArt.Atlas;
        var root = parent.AddChild(name);
        var block = root.AddComponent<Image>();
        block.Rect = rect;
        block.Color = Rgba.Clear;
        float c = atlas["panel_corner_tl"].Width * ArtScale;
        Piece(root, "panel_fill", new UiRect(c / 2, c / 2, rect.W - c, rect.H - c));
        Piece(root, "panel_edge_t", new UiRect(c, 0, rect.W - 2 * c, c));
        Piece(root, "panel_edge_b", new UiRect(c, rect.H - c, rect.W - 2 * c, c));
        Piece(root, "panel_edge_l", new UiRect(0, c, c, rect.H - 2 * c));
        Piece(root, "panel_edge_r", new UiRect(rect.W - c, c, c, rect.H - 2 * c));
        Piece(root, "panel_corner_tl", new UiRect(0, 0, c, c));
        Piece(root, "panel_corner_tr", new UiRect(rect.W - c, 0, c, c));
        Piece(root, "panel_corner_bl", new UiRect(0, rect.H - c, c, c));
        Piece(root, "panel_corner_br", new UiRect(rect.W - c, rect.H - c, c, c));
        return root;
    }

    /// <summary>A bevelled button with a label and an optional icon on its left.</summary>
    public static Button Button(GameObject parent, string name, UiRect rect, string label, Action? onClick, string colour = "gold", string? icon = null, float fontSize = 26)
    {
        var o = parent.AddChild(name);
        var image = o.AddComponent<Image>();
        image.Rect = rect;
        image.Sprite = GameArt.Atlas.TryGet("button_" + colour, out var s) ? s : null;
        var button = o.AddComponent<Button>();
        button.Rect = rect;
        button.OnClick = onClick;
        // The click sounds in the button's own game, through the player that game keeps.
        button.ClickSound = () => o.Host.Services.Find<GameState>()?.Kept.audio?.PlayClick();
        float textLeft = 0;
        if (icon != null)
        {
            float size = rect.H * 0.62f;
            Icon(o, icon, new UiRect(rect.H * 0.22f, (rect.H - size) / 2 - 2, size, size));
            textLeft = rect.H * 0.7f;
        }
        if (label.Length > 0)
        {
            var text = Label(o, "Label", new UiRect(textLeft, -3, rect.W - textLeft, rect.H), label, fontSize, TextOn(colour));
            // Centred in a box that starts under the icon: larger text stops short of the icon.
            if (icon != null)
                text.GrowWidth = MathF.Max(0, rect.W - textLeft - 2 * (rect.H * 0.86f - textLeft));
        }
        return button;
    }

    /// <summary>The letter colour that reads on a button face: dark on the light faces, cream on the dark ones.</summary>
    public static Rgba TextOn(string colour) => colour is "gold" or "green" or "blue" ? DarkInk : Ink;

    /// <summary>A square icon button (pause, home, retry) without text; scripts and the focus know it by its accessible name.</summary>
    public static Button IconButton(GameObject parent, string name, UiRect rect, string icon, string accessibleName, Action? onClick, string colour = "gold")
    {
        var button = Button(parent, name, rect, "", onClick, colour);
        button.AccessibleName = accessibleName;
        float size = rect.H * 0.6f;
        Icon(button.GameObject, icon, new UiRect((rect.W - size) / 2, (rect.H - size) / 2 - 2, size, size));
        return button;
    }

    /// <summary>
    /// Lets the keyboard and gamepad drive a canvas: each time it comes up the focus starts on the first of
    /// the main actions that can be pressed, and Esc, Backspace or the gamepad's east button press back.
    /// </summary>
    public static Canvas Keyboard(GameObject canvasObject, Button? back, params Button[] main)
    {
        var canvas = canvasObject.GetComponent<Canvas>()!;
        canvas.TakesKeyboard = true;
        canvas.BackAction = back;
        if (main.Length > 0)
            canvas.MainAction = () => FirstPressable(main);
        return canvas;
    }

    private static Button? FirstPressable(Button[] buttons)
    {
        foreach (var b in buttons)
            if (b.Interactable && b.IsActiveAndEnabled)
                return b;
        return null;
    }

    public static Label Label(GameObject parent, string name, UiRect rect, string text, float size, Rgba colour, TextAlign align = TextAlign.Center)
    {
        var label = parent.AddChild(name).AddComponent<Label>();
        label.Rect = rect;
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Align = align;
        return label;
    }

    public static Image Icon(GameObject parent, string sprite, UiRect rect, Rgba? colour = null)
    {
        var image = parent.AddChild(sprite).AddComponent<Image>();
        image.Rect = rect;
        image.Sprite = GameArt.Atlas[sprite];
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        image.Color = colour ?? Rgba.White;
        return image;
    }

    /// <summary>A full-screen dark veil that also stops clicks reaching what lies behind.</summary>
    public static Image Veil(GameObject parent, byte alpha = 170)
    {
        var image = parent.AddChild("Veil").AddComponent<Image>();
        image.Rect = new UiRect(0, 0, Screen.Width, Screen.Height);
        image.Color = new Rgba(8, 6, 14, alpha);
        return image;
    }

    /// <summary>A bar with a frame and a fill whose amount shows progress.</summary>
    public static Image Bar(GameObject parent, string name, UiRect rect, string fill = "bar_fill_gold")
    {
        var o = parent.AddChild(name);
        var frame = o.AddComponent<Image>();
        frame.Rect = rect;
        frame.Sprite = GameArt.Atlas["bar_frame"];
        frame.RaycastTarget = false;
        float inset = ArtScale * 2;
        var f = o.AddChild("Fill").AddComponent<Image>();
        f.Rect = new UiRect(inset, inset, rect.W - 2 * inset, rect.H - 2 * inset);
        f.Sprite = GameArt.Atlas[fill];
        f.RaycastTarget = false;
        return f;
    }

    private static void Piece(GameObject parent, string sprite, UiRect rect)
    {
        var image = parent.AddChild(sprite).AddComponent<Image>();
        image.Rect = rect;
        image.Sprite = GameArt.Atlas[sprite];
        image.RaycastTarget = false;
    }
}
