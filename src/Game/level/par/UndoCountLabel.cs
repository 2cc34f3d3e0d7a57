using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Level.Par;

/// <summary>
/// The HUD's "1 undo", "2 undos" beside the Undo button, shown once an undo was taken (each counts one swipe
/// against par, in the swipe count); its text is built again only when the count changes.
/// </summary>
internal class UndoCountLabel : Behaviour
{
    public SwipeTally? tally;
    public Label? label;
    public GameObject? box;

    private int shown = -1;

    protected override void OnFrame()
    {
        if (tally == null || label == null)
            return;
        int undos = tally.Undos;
        if (undos == shown)
            return;
        shown = undos;
        label.Text = Text(undos);
        box?.SetActive(undos > 0);
    }

    public static string Text(int undos) => undos == 1 ? "1 undo" : undos.ToString(CultureInfo.InvariantCulture) + " undos";
}
