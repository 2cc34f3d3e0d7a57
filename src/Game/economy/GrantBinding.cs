using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>The stocks a grant button can hand out.</summary>
public enum GrantKind
{
    Gold,
    Stars,
    Gifts,
    Shoes,
    Shields,
    Hammers,
    Clovers,
}

/// <summary>
/// Binds a scene button to a grant operation with its amount. A negative amount is refused when the scene is
/// built: the error is logged and the button stays without an action and not interactable, so no button can
/// take a stock down.
/// </summary>
internal static class GrantBinding
{
    public static bool Bind(Button button, God god, GrantKind kind, int amount)
    {
        if (amount < 0)
        {
            GameServices.Log.Error($"Grant button \"{button.GameObject.Name}\" refused: {amount.ToString(CultureInfo.InvariantCulture)} {kind} is a negative amount");
            button.OnClick = null;
            button.Interactable = false;
            return false;
        }
        Action<int> give = kind switch
        {
            GrantKind.Gold => god.GiveGold,
            GrantKind.Stars => god.GiveStars,
            GrantKind.Gifts => god.GiveGift,
            GrantKind.Shoes => god.GiveShoes,
            GrantKind.Shields => god.GiveShield,
            GrantKind.Hammers => god.GiveHammer,
            _ => god.GiveClover,
        };
        button.OnClick = () => give(amount);
        return true;
    }
}
