namespace Slipvault.Engine.Ui;

/// <summary>The root of a UI tree; canvases draw above the world, lowest sort order first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder;

    /// <summary>
    /// A screen or panel that the keyboard and gamepad drive while it is the topmost enabled canvas that
    /// takes them: a focus outline moves among its buttons. Bars over the world leave it off, so the
    /// arrow keys stay with the world.
    /// </summary>
    public bool TakesKeyboard;

    /// <summary>The button the focus starts on each time the canvas comes up (its main action).</summary>
    public Func<Button?>? MainAction;

    /// <summary>The button that Esc, Backspace and the gamepad's east button press: back or close.</summary>
    public Button? BackAction;

    /// <summary>Where the focus was while a canvas above it had the keyboard; forgotten when this one goes off.</summary>
    internal Widget? RememberedFocus;

    protected internal override void OnAttached() => Host.Ui.Add(this);

    protected internal override void OnDetached() => Host.Ui.Remove(this);
}
