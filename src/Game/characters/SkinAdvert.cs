using Slipvault.Engine;

namespace Slipvault.Game.Characters;

/// <summary>The watch button of a skin's advert cover: each rewarded advert watched counts one on the cover.</summary>
internal class SkinAdvert : RewardedPlacement
{
    public string adUnitId = AdUnitIds.SkinCover;

    /// <summary>What one advert watched does (the cover's count).</summary>
    public Action? counted;

    protected override string AdUnitId => adUnitId;

    protected override void Reward()
    {
        counted?.Invoke();
        MakeAdvert();
    }
}
