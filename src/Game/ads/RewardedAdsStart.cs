using Slipvault.Engine;

namespace Slipvault.Game.Ads;

/// <summary>
/// The home page's life for an advert: one life from the lives service; every reward locks the button. At full
/// lives it shows no advert, since the life would be lost and the button locked for nothing.
/// </summary>
internal class RewardedAdsStart : RewardedPlacement
{
    private ILivesService? livesManager;
    public CooldownAdEnergy? Cooldown;

    /// <summary>The offer's layer, hidden once the life is given; may be left empty.</summary>
    public GameObject? canvas;

    protected override string AdUnitId => AdUnitIds.LifeOnHome;

    protected override void OnStart()
    {
        livesManager ??= LivesServiceLookup.Find(Host);
        Cooldown ??= GameObject.GetComponentInChildren<CooldownAdEnergy>();
    }

    protected override bool RewardWanted => livesManager == null || livesManager.Lives < LevelSelectCheckLives.FullLives;

    protected override void Reward()
    {
        livesManager?.GiveOneLife();
        Cooldown?.ChestClick();
        canvas?.SetActive(false);
    }
}
