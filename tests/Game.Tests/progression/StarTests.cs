/*
 * Covers star pick-up by the hero, the refusal of other bodies, a star's spin and the star images
 * of a level button. The tests build small scenes from ProgressionRoom pieces, capture the
 * components in locals inside the LoadScene callback, then run frames and read those components.
 * Progress from earlier play is written to the preferences before the scene loads, since the stars
 * and counters start from it.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Progression;

public class StarTests
{
    [Fact]
    public void The_hero_picks_up_the_stars_it_slides_over_and_they_count_with_the_earlier_ones()
    {
        using var game = new TestGame();
        // Stands for an earlier visit: one star saved for the level, and star 2 marked as the one
        // taken. So star 2 must start inactive and the label must read "1 / 3".
        game.Host.Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(ProgressionRoom.Index), 1);
        game.Host.Prefs.SetInt(PrefKeys.LevelStar(ProgressionRoom.Index, 2), 1);
        PlayerSwipeController? hero = null;
        Star[] stars = [];
        StarManagerOnLevel? counter = null;
        Label? text = null;
        game.LoadScene(h =>
        {
            ProgressionRoom.AddAudio(h);
            hero = ProgressionRoom.AddHero(h);
            stars = [ProgressionRoom.AddStar(h, 0, 2f), ProgressionRoom.AddStar(h, 1, 4f), ProgressionRoom.AddStar(h, 2, 6f)];
            (counter, text) = ProgressionRoom.AddStarCounter(h);
        });
        game.Frame();

        Assert.False(stars[2].GameObject.ActiveSelf);
        Assert.Equal("1 / 3", text!.Text);

        hero!.MoveRight();
        // The stars lie at 2, 4 and 6, so passing 8 means the hero has crossed the places of all
        // three.
        game.Until(() => hero.Transform.Position.X > 8f);

        // The total is the 2 stars taken now plus the 1 from before. Star 2 stays uncollected in
        // this scene, as its pick-up belongs to the earlier visit.
        Assert.Equal(3, counter!.starCount);
        Assert.Equal(2, counter.collectedStarsThisLevel);
        Assert.Equal(1, counter.collectedStarsCount);
        Assert.True(stars[0].collected && stars[1].collected);
        Assert.False(stars[2].collected);
        Assert.False(stars[0].GameObject.ActiveSelf || stars[1].GameObject.ActiveSelf);
        Assert.Equal(2, game.Host.Log.Count("COLLECT STAR"));
        Assert.Equal(2, ProgressionRoom.Played(game, 8));
        Assert.Equal("3 / 3", text.Text);
    }

    [Fact]
    public void Only_the_hero_collider_takes_stars_and_coins()
    {
        using var game = new TestGame();
        Body? ghost = null;
        Star? star = null;
        Coin? coin = null;
        StarManagerOnLevel? counter = null;
        CoinManager? gold = null;
        game.LoadScene(h =>
        {
            ghost = ProgressionRoom.AddEnemy(h, 0f, 0f);
            star = ProgressionRoom.AddStar(h, 0, 2f);
            coin = ProgressionRoom.AddCoin(h, 4f);
            (counter, _) = ProgressionRoom.AddStarCounter(h);
            gold = ProgressionRoom.AddCoinManager(h);
        });

        ghost!.Velocity = new System.Numerics.Vector2(15f, 0f);
        game.Seconds(1f);

        // At 15 units a second the ghost ends well past the star at 2 and the coin at 4. Without
        // this check the later ones would also pass if it had never moved.
        Assert.True(ghost.Transform.Position.X > 6f);
        Assert.True(star!.GameObject.ActiveSelf && coin!.GameObject.ActiveSelf);
        Assert.False(star.collected || coin.collected);
        Assert.Equal(0, counter!.starCount);
        Assert.Equal(0f, gold!.coinsCollectedOnThisLevel);
    }

    [Fact]
    public void A_star_turns_at_its_speed()
    {
        using var game = new TestGame();
        Star? star = null;
        game.LoadScene(h => star = ProgressionRoom.AddStar(h, 0, 2f));
        float before = star!.Transform.LocalRotation;

        game.Seconds(1f);

        // Expects a turn of about 150 in one second, with 2 either way for the frame steps.
        Assert.InRange(star.Transform.LocalRotation - before, 148f, 152f);
    }

    /// <summary>
    /// The expected numbers are positions in the image list: 0 is the holder's own image, which
    /// must stay dark, and 1 to 3 are its children. A stored count outside 0 to 3 lights nothing;
    /// it is not clamped, so 4 does not light three.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 1 })]
    [InlineData(2, new[] { 1, 2 })]
    [InlineData(3, new[] { 1, 2, 3 })]
    [InlineData(4, new int[0])]
    [InlineData(-1, new int[0])]
    public void A_level_button_lights_its_stored_stars(int stored, int[] lit)
    {
        using var game = new TestGame();
        game.Host.Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(7), stored);
        var images = new List<Image>();
        game.LoadScene(h =>
        {
            var holder = h.Create("Level7Stars");
            // Images start disabled, so one found enabled was lit by StarManager.
            images.Add(holder.AddComponent(new Image { Enabled = false }));
            for (int i = 0; i < 3; i++)
                images.Add(holder.AddChild("Star" + i).AddComponent(new Image { Enabled = false }));
            holder.AddComponent(new StarManager { level = 7 });
        });

        var shown = new List<int>();
        for (int i = 0; i < images.Count; i++)
            if (images[i].Enabled)
                shown.Add(i);
        Assert.Equal(lit, shown);
    }
}
