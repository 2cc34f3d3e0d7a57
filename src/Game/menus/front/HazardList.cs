using Slipvault.Engine;

namespace Slipvault.Game.Menus.Front;

/// <summary>
/// Every hazard card again, from the Settings page: the ones met show their picture and line, the others
/// stay hidden until a room brings them. Esc or its button closes it.
/// </summary>
internal sealed class HazardList : Behaviour
{
    public const string NotMet = "Not met yet";

    public Canvas? canvas;

    /// <summary>One row per card of the catalogue, in its order.</summary>
    public Image?[] pictures = [];

    public Label?[] titles = [];

    public Label?[] lines = [];

    public Sprite? hidden;

    public bool IsOpen => canvas != null && canvas.Enabled;

    protected override void OnCreate()
    {
        if (canvas != null)
            canvas.Enabled = false;
    }

    /// <summary>Opens on the cards as the preferences hold them now.</summary>
    public void Open()
    {
        int seen = PrefBounds.Int(Prefs, PrefKeys.HazardCardsSeen, 0);
        for (int i = 0; i < pictures.Length && i < HazardCards.All.Count; i++)
        {
            var card = HazardCards.All[i];
            bool met = HazardCards.Seen(seen, i);
            if (pictures[i] is { } picture)
                picture.Sprite = met ? GameArt.Atlas[card.Sprite] : hidden;
            if (titles[i] is { } title)
                title.Text = met ? card.Title : "?";
            if (lines[i] is { } line)
                line.Text = met ? card.Line : NotMet;
        }
        if (canvas != null)
            canvas.Enabled = true;
    }

    public void Close()
    {
        if (canvas != null)
            canvas.Enabled = false;
    }
}
