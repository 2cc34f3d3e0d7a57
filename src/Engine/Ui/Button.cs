namespace Slipvault.Engine;

/// <summary>A clickable widget: tints its object's image on hover and press, calls its action on release inside.</summary>
public sealed class Button : Widget
{
    private Image? image;
    private Rgba baseColor;
    private bool baseTaken;

    public Button() => RaycastTarget = true;

    public bool Interactable = true;

    public Action? OnClick;

    public Rgba HoverTint = new(235, 235, 255);

    public Rgba PressedTint = new(170, 170, 190);

    public Rgba DisabledTint = new(120, 120, 120, 200);

    /// <summary>Played on every click, if set.</summary>
    public Action? ClickSound;

    /// <summary>The text of the first label under this button, or empty.</summary>
    public string LabelText => GameObject.GetComponentInChildren<Label>()?.Text ?? "";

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
        var tint = !Interactable ? DisabledTint : Pressed && Hovered ? PressedTint : Hovered ? HoverTint : Rgba.White;
        image.Color = baseColor.Tint(tint);
    }

    /// <summary>Call after changing the image colour from code, so tints apply to the new colour.</summary>
    public void ResetBaseColor() => baseTaken = false;
}
