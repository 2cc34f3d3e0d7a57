using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Home;

/// <summary>
/// The lives buttons of the home page and the level select, alike on both: "+1" for 200 gold below full
/// lives (disabled, with the gold missing, when the player is too poor), "Max" with "Lives full" from then on.
/// </summary>
internal static class LivesButtons
{
    public const string FullLivesName = "FullLives";
    public const string GainLivesLabel = "+1";
    public const string FullLivesLabel = "Max";
    public const string FullLivesCaption = "Lives full";

    /// <summary>Builds both buttons at the top of a column of the given width; the gain button has this name.</summary>
    public static Button Build(GameObject column, string gainName, float width, float top)
    {
        var shop = column.AddComponent<LivesShop>();
        var rect = new UiRect(width / 2 - 64, top, 128, 68);
        var gain = UiKit.Button(column, gainName, rect, GainLivesLabel,
            () => SpendConfirm.Spend(column.Host, "one life", 0, LivesShop.EnergyPrice, shop.WouldBuy, shop.BuyEnergyForGold), "gold", "icon_bolt", 32);
        var price = HomeKit.Area(gain.GameObject, "Price", new UiRect(20, 74, 88, 28));
        UiKit.Icon(price, "icon_coin", new UiRect(0, 2, 24, 24));
        HomeKit.Caption(price, "Amount", new UiRect(30, 0, 58, 28), LivesShop.EnergyPrice.ToString(CultureInfo.InvariantCulture), 22, TextAlign.Left);
        // The column is narrow: what is missing takes two lines, "Need 40 more" and "gold".
        var missingTag = HomeKit.Area(gain.GameObject, "Missing", new UiRect(64 - width / 2, 72, width, 48));
        var missing = UiKit.Label(missingTag, "Text", new UiRect(0, 0, width, 24), "", UiKit.SmallestText, HomeKit.Danger);
        UiKit.Label(missingTag, "Unit", new UiRect(0, 22, width, 24), "gold", UiKit.SmallestText, HomeKit.Danger);
        var paid = column.AddComponent<PaidButton>();
        paid.button = gain;
        paid.kind = PriceKind.Gold;
        paid.gold = LivesShop.EnergyPrice;
        paid.priceTag = price;
        paid.missing = missing;
        paid.missingTag = missingTag;
        paid.shortText = true;

        var full = UiKit.Button(column, FullLivesName, rect, FullLivesLabel, null, "grey", "icon_check", 28);
        full.Interactable = false;
        full.DisabledTint = Rgba.White;
        HomeKit.Caption(full.GameObject, "Caption", new UiRect(-20, 74, 168, 28), FullLivesCaption, 20);
        var check = column.AddComponent<LevelSelectCheckLives>();
        check.gainLivesButton = gain.GameObject;
        check.fullLivesButton = full.GameObject;
        return gain;
    }
}
