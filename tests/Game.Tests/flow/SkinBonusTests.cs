/*
 * Chooses skins on the start scene's Skins page and then loads a room to see what carries over.
 * The choice travels through preferences: the selected index decides the hero's look, and the
 * stored gold and experience bonuses decide what coins and stars are worth. The boosts in
 * Live.State come on top of those bonuses.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

/// <summary>A skin chosen on the Skins page reaching the rooms: its look on the hero, its gold on the coins, its experience on the stars.</summary>
public class SkinBonusTests
{
    /// <summary>
    /// Marks the skin as purchased first, then loads the start scene, where the BuySkins page is
    /// found by its tag.
    /// </summary>
    private static void SelectOnTheSkinsPage(FlowWorld w, int k)
    {
        w.Host.Prefs.SetInt(PrefKeys.PurchasedCharacter(k), 1);
        w.Host.Scenes.LoadScene(SceneList.StartScene);
        w.Game.Frames(2);
        w.Host.FindWithTag(BuySkins.BuySkinsTag)!.GetComponent<BuySkins>()!.SelectCharacter(k);
    }

    /// <summary>
    /// At a boost of 10, skin 3 earns 2 more than skin 0 over the two stars; raising its boost from
    /// 10 to 30 adds another 4.
    /// </summary>
    [Theory]
    [InlineData(0, 10f, 20)]
    [InlineData(3, 10f, 22)]
    [InlineData(3, 30f, 26)]
    [InlineData(2, 30f, 24)]
    public void Two_stars_give_the_skins_experience_bonus_and_the_bought_boost(int skin, float expBoost, int exp)
    {
        using var w = new FlowWorld();
        SelectOnTheSkinsPage(w, skin);
        Live.State.expBoost = expBoost;

        w.Load(2);
        w.PickStar(0);
        w.PickStar(2);
        w.ReachExit();
        w.Game.Seconds(0.6f);

        Assert.Equal(exp, w.Host.Prefs.GetInt(PrefKeys.CurrentExp));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    public void The_hero_wears_the_selected_skin_and_its_coins_carry_its_gold_bonus(int skin)
    {
        using var w = new FlowWorld();
        SelectOnTheSkinsPage(w, skin);
        // Going to the first skin and back shows that a selection replaces the stored bonus; if
        // selections added up, the coin below would be worth too much.
        SelectOnTheSkinsPage(w, 0);
        SelectOnTheSkinsPage(w, skin);
        Live.State.goldBoost = 12f;

        w.Load(2);

        var holder = w.Host.FindWithTag(Tags.CharacterSelection)!;
        Assert.Equal(skin, holder.GetComponent<CharacterSelection>()!.index);
        Assert.StartsWith(GameArt.SkinName(skin) + "_", holder.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        var coin = w.Host.Create("Coin").AddComponent<Coin>();
        w.Game.Frame();
        // A coin is worth 1 plus both percentages: the boost of 12 adds 0.12.
        Assert.Equal(1f + SkinCatalog.Entries[skin].BonusGold / 100f + 0.12f, coin.Value, 4);
    }

    [Fact]
    public void A_selection_stored_for_a_skin_not_owned_shows_the_first_skin_in_the_room()
    {
        using var w = new FlowWorld();
        // No purchase mark is written for skin 6, so the room has to fall back to index 0.
        w.Host.Prefs.SetInt(PrefKeys.CharacterSelected, 6);

        w.Load(2);

        var holder = w.Host.FindWithTag(Tags.CharacterSelection)!;
        Assert.Equal(0, holder.GetComponent<CharacterSelection>()!.index);
        Assert.StartsWith(GameArt.SkinName(0) + "_", holder.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_preview_choice_changes_the_skin_of_the_next_room_but_keeps_the_bonuses_of_the_last_selection()
    {
        using var w = new FlowWorld();
        w.Host.Prefs.SetInt(PrefKeys.PurchasedCharacter(2), 1);
        SelectOnTheSkinsPage(w, 5);
        w.Load(2);
        var holder = w.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<CharacterSelection>()!;

        holder.SelectCharacterButton(2);
        // Skin 4 was never purchased, so this choice is ignored and 2 stays selected.
        holder.SelectCharacterButton(4);
        w.Load(2);

        Assert.Equal(2, w.Host.FindWithTag(Tags.CharacterSelection)!.GetComponent<CharacterSelection>()!.index);
        // The default of -1 keeps a missing key from passing as a bonus.
        Assert.Equal(SkinCatalog.Entries[5].BonusGold, w.Host.Prefs.GetFloat(PrefKeys.CurrentBonusGoldOnCharacter, -1f));
        Assert.Equal(SkinCatalog.Entries[5].BonusExp, w.Host.Prefs.GetInt(PrefKeys.CurrentBonusExpOnCharacter, -1));
    }
}
