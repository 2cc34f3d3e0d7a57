using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Menus;

/// <summary>What a paid button takes.</summary>
public enum PriceKind
{
    /// <summary>Gold: refused below the price.</summary>
    Gold,

    /// <summary>A life: refused with none left.</summary>
    Life,

    /// <summary>A life when there is one, and nothing otherwise (the pause menu's retry): never refused.</summary>
    LifeIfAny,
}

/// <summary>
/// Keeps a paid button honest: it shows its price while the player can pay, and while they cannot it is
/// disabled, dimmed, and says what is missing ("Need 40 more gold", "No lives"). Texts change only when
/// what is missing changes.
/// </summary>
internal class PaidButton : GameBehaviour
{
    public const string NoLivesText = "No lives";

    private const int Affordable = 0;
    private const int NoLives = -1;
    private const int Free = -2;
    private const int NotShown = int.MinValue;

    public Button? button;
    public PriceKind kind;

    /// <summary>The price in gold, for <see cref="PriceKind.Gold"/>.</summary>
    public float gold;

    /// <summary>Shown while the price can be paid (the price itself), hidden otherwise.</summary>
    public GameObject? priceTag;

    /// <summary>Says what is missing; empty while the price can be paid.</summary>
    public Label? missing;

    /// <summary>Shown while the price cannot be paid (the missing text and what goes with it), hidden otherwise.</summary>
    public GameObject? missingTag;

    /// <summary>Leaves " gold" out of the missing text where the scene writes it on a line of its own.</summary>
    public bool shortText;

    /// <summary>Set by the scene; found by tag when the scene leaves it empty.</summary>
    public ILivesService? livesService;

    private int shown = NotShown;
    private readonly DisabledLook look = new();

    /// <summary>What the missing label says for this state of the purse.</summary>
    public static string MissingText(PriceKind kind, float price, float coin, int lives, bool shortText = false) =>
        Describe(StateOf(kind, price, coin, lives), shortText);

    protected override void OnStart()
    {
        livesService ??= LivesServiceLookup.Find(Host);
        if (button == null)
            return;
        // The button's own image is tinted by the button itself; its text and icons are dimmed here.
        look.Collect(button.GameObject, priceTag, missingTag, missing?.GameObject);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private void Refresh()
    {
        int state = PriceState();
        if (state == shown)
            return;
        shown = state;
        bool canPay = state is Affordable or Free;
        if (button != null)
        {
            button.Interactable = canPay;
            look.Apply(!canPay);
        }
        priceTag?.SetActive(state == Affordable);
        missingTag?.SetActive(!canPay);
        if (missing != null)
            missing.Text = Describe(state, shortText);
    }

    private int PriceState() => StateOf(kind, gold, State.coin, livesService?.Lives ?? 0);

    private static int StateOf(PriceKind kind, float price, float coin, int lives) => kind switch
    {
        PriceKind.Gold => coin >= price ? Affordable : GoldDisplay.Missing(price, coin),
        PriceKind.Life => lives >= 1 ? Affordable : NoLives,
        _ => lives >= 1 ? Affordable : Free,
    };

    private static string Describe(int state, bool shortText) => state switch
    {
        > 0 => "Need " + state.ToString(CultureInfo.InvariantCulture) + (shortText ? " more" : " more gold"),
        NoLives => NoLivesText,
        _ => "",
    };
}
