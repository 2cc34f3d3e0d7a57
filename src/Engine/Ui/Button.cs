namespace Slipvault.Engine.Ui;

/// <summary>A clickable widget: tints its object's image on hover and press, calls its action on release inside.</summary>
public sealed class Button : Widget
{
    private Image? image;
    private Rgba baseColor;
    private bool baseTaken;

    public Button() => RaycastTarget = true;

    public bool Interactable = true;

    /// <summary>Pressed by the pointer alone: it never takes the keyboard's focus, so every key goes past it.</summary>
    public bool PointerOnly;

    public Action? OnClick;

    public Rgba HoverTint = new(235, 235, 255);

    public Rgba PressedTint = new(170, 170, 190);

    public Rgba DisabledTint = new(120, 120, 120, 200);

    /// <summary>Played on every click, if set.</summary>
    public Action? ClickSound;

    /// <summary>The text of the first label under this button, or empty.</summary>
    public string LabelText => GameObject.GetComponentInChildren<Label>()?.Text ?? "";

    /// <summary>What the button is called for the focus and for scripts: its own name when given (icon buttons), else its label.</summary>
    public string AccessibleName
    {
        get => accessibleName ?? LabelText;
        set => accessibleName = value;
    }

    private string? accessibleName;

    /// <summary>Whether the button answers to this name: its label or its accessible name.</summary>
    public bool IsCalled(string name) => LabelText == name || (accessibleName != null && accessibleName == name);

    internal override bool CanTakeNavigation => !PointerOnly && Interactable && IsActiveAndEnabled && LaidOut && ScreenRect.W > 0 && ScreenRect.H > 0;

    internal override void Activate() => Click();

    protected internal override void PointerUp(System.Numerics.Vector2 p, bool inside)
    {
        if (inside && Interactable)
            Click();
    }

    /// <summary>Clicks it as the player would (no effect while not interactable).</summary>
    public void Click()
    {
        if (!Interactable || !IsActiveAndEnabled)
            return;
        ClickSound?.Invoke();
        OnClick?.Invoke();
    }

    protected internal override void Prepare()
    {
        image ??= GetComponent<Image>();
        if (image == null)
            return;
        if (!baseTaken)
        {
            baseColor = image.Color;
            baseTaken = true;
        }
        var tint = !Interactable ? DisabledTint : Pressed && Hovered ? PressedTint : Hovered || NavigationFocused ? HoverTint : Rgba.White;
        image.Color = baseColor.Tint(tint);
    }

    /// <summary>Call after changing the image colour from code, so tints apply to the new colour.</summary>
    public void ResetBaseColor() => baseTaken = false;
}
