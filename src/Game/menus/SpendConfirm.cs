using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>
/// Asks before stars or a large sum of gold are spent. Nothing is taken while it asks: the yes runs the
/// purchase's own path once (its payment stores the whole purchase), and a no, a back press or a closed game
/// leaves the purse as it was.
/// </summary>
internal class SpendConfirm : GameBehaviour
{
    /// <summary>Gold up to this much is spent with one press; more asks first.</summary>
    public const int MostGoldUnasked = 100;

    public const string YesLabel = "Buy";
    public const string NoLabel = "Cancel";

    public Canvas? canvas;
    public Label? title;
    public Label? message;
    public Label? keep;

    private Action? pending;

    /// <summary>True while a purchase waits for the answer.</summary>
    public bool Asking => pending != null;

    /// <summary>Whether a price asks first: any stars, or more gold than <see cref="MostGoldUnasked"/>.</summary>
    public static bool AsksFor(int stars, float gold) => stars > 0 || gold > MostGoldUnasked;

    /// <summary>
    /// Runs <paramref name="buy"/> at once for a small price or one the purse cannot pay (the purchase refuses
    /// it in its own words); otherwise asks first. <paramref name="what"/> names what is bought.
    /// </summary>
    public static void Spend(GameHost host, string what, int stars, float gold, bool canPay, Action buy)
    {
        var confirm = host.FindObjectOfType<SpendConfirm>();
        if (confirm == null || !canPay || !AsksFor(stars, gold))
        {
            buy();
            return;
        }
        confirm.Ask(what, stars, gold, buy);
    }

    public void Ask(string what, int stars, float gold, Action buy)
    {
        pending = buy;
        if (title != null)
            title.Text = "Spend " + Price(stars, gold) + "?";
        if (message != null)
            message.Text = what;
        if (keep != null)
            keep.Text = Left(stars, gold);
        if (canvas != null)
            canvas.Enabled = true;
    }

    /// <summary>The yes: closes first, so a second press finds nothing to pay, then buys once.</summary>
    public void Confirm()
    {
        var buy = pending;
        Close();
        buy?.Invoke();
    }

    public void Cancel() => Close();

    private void Close()
    {
        pending = null;
        if (canvas != null)
            canvas.Enabled = false;
    }

    private static string Price(int stars, float gold) => stars > 0
        ? stars.ToString(CultureInfo.InvariantCulture) + (stars == 1 ? " star" : " stars")
        : GoldDisplay.Purse(gold).ToString(CultureInfo.InvariantCulture) + " gold";

    // What the purse holds after the purchase, as the purse will show it.
    private string Left(int stars, float gold) => stars > 0
        ? "You keep " + (State.totalStars - stars).ToString(CultureInfo.InvariantCulture) + " of " + State.totalStars.ToString(CultureInfo.InvariantCulture) + " stars"
        : "You keep " + GoldDisplay.Purse(State.coin - gold).ToString(CultureInfo.InvariantCulture) + " of " + GoldDisplay.Purse(State.coin).ToString(CultureInfo.InvariantCulture) + " gold";
}
