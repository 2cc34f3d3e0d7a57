/*
 * Runs the hearts manager, the hearts and lives labels and the gold shop for lives in headless
 * test scenes, then compares label texts, state and balances with fixed numbers. The hearts tests
 * load their scene on a plain TestGame; tests that need a lives service use LivesWorld, whose
 * constructor already loads the scene and runs a frame. Scene callbacks hand components out
 * through captured locals, which stay null until the scene has been built. Live.State is shared by
 * the whole game, so each test sets its values after creating its world.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Lives;

public class HeartsTests
{
    private static Label AddLabel(GameHost h, string name, string tag = "Untagged")
    {
        var o = h.Create(name);
        o.Tag = tag;
        return o.AddComponent<Label>();
    }

    [Fact]
    public void The_first_hearts_manager_ever_fills_the_hearts_and_later_ones_leave_them()
    {
        using var game = new TestGame();
        // The total has to be set before the scene loads, because the first manager fills the
        // hearts from it.
        Live.State.totalHearts = 3;
        game.LoadScene(h => h.Create("Hearts").AddComponent<HeartsManager>());

        Assert.Equal(3, Live.State.hearts);
        Assert.Equal(0, Live.State.firstGame);
        Assert.Equal(1, game.Host.Prefs.GetInt(PrefKeys.FirstGame, 0));

        // Zero differs from the total of 3, so a second refill would show. The live flag was 0 in
        // the first scene although 1 was already stored, and it reads 1 only with the second
        // manager.
        Live.State.hearts = 0;
        game.LoadScene(h => h.Create("Hearts").AddComponent<HeartsManager>());

        Assert.Equal(0, Live.State.hearts);
        Assert.Equal(1, Live.State.firstGame);
    }

    [Fact]
    public void The_hearts_labels_follow_the_hearts_left()
    {
        using var game = new TestGame();
        Live.State.totalHearts = 2;
        Label? managerLabel = null;
        Label? countLabel = null;
        game.LoadScene(h =>
        {
            h.Create("Hearts").AddComponent<HeartsManager>();
            managerLabel = AddLabel(h, "HeartsImage1", HeartsManager.HeartsLabelTag);
            countLabel = AddLabel(h, "Count");
            countLabel.GameObject.AddComponent<NumberOfHearts>();
        });
        game.Frame();
        Assert.Equal("2", managerLabel!.Text);
        Assert.Equal("2", countLabel!.Text);

        Live.State.hearts = 1;
        game.Frame();

        Assert.Equal("1", managerLabel.Text);
        Assert.Equal("1", countLabel.Text);
    }

    [Fact]
    public void The_lives_label_follows_the_lives_service_even_when_linked_to_a_copy_that_removed_itself()
    {
        LifeDisplay? display = null;
        using var world = new LivesWorld(alsoInScene: h =>
        {
            // LivesWorld has already added its own service when this runs, so the display is
            // linked to the second one, which removes itself.
            var copy = LivesWorld.AddService(h);
            display = AddLabel(h, "Lives").GameObject.AddComponent<LifeDisplay>();
            display.livesService = copy;
        });
        var label = display!.GetComponent<Label>()!;
        world.Frames(1);
        Assert.Equal("8", label.Text);

        world.Service.ConsumeLife();
        world.Frames(1);

        Assert.Equal("7", label.Text);
    }

    [Fact]
    public void The_lives_object_survives_loads_and_a_reloaded_copy_removes_itself()
    {
        using var world = new LivesWorld();
        var kept = world.Service;
        kept.ConsumeLife();

        // Each load builds another lives object, so two loads bring two more candidates beside the
        // kept one.
        world.Load();
        world.Load();

        var found = new List<GameObject>();
        world.Host.FindAllWithTag(LivesServiceLookup.Tag, found);
        Assert.Single(found);
        Assert.Same(kept, world.Service);
        Assert.Same(kept.GameObject, Live.State.Kept.livesTimer!.GameObject);
        Assert.Equal(7, kept.Lives);
    }

    /// <summary>
    /// The four cases are full lives (no charge), 250 - 200 = 50, exactly 200 (enough), and 199.5
    /// (half a coin short).
    /// </summary>
    [Theory]
    [InlineData(250f, 8, 250f, 8)]
    [InlineData(250f, 7, 50f, 8)]
    [InlineData(200f, 3, 0f, 4)]
    [InlineData(199.5f, 3, 199.5f, 3)]
    public void A_life_bought_for_gold_costs_200_and_nothing_is_taken_when_the_lives_are_full(float gold, int lives, float goldAfter, int livesAfter)
    {
        LivesShop? shop = null;
        using var world = new LivesWorld(alsoInScene: h => shop = h.Create("BuyLife").AddComponent<LivesShop>());
        // A new service starts at 8 and this loop only spends, so a case can ask for 0 to 8 lives.
        while (world.Service.Lives > lives)
            world.Service.ConsumeLife();
        Live.State.coin = gold;

        shop!.BuyEnergyForGold();

        Assert.Equal(goldAfter, Live.State.coin);
        Assert.Equal(livesAfter, world.Service.Lives);
    }

    [Fact]
    public void A_service_full_below_eight_lives_hands_the_gold_back()
    {
        LivesShop? shop = null;
        // Five lives are full here although the default is 8. A purchase judged against 8 would
        // keep 200 and leave 50.
        using var world = new LivesWorld(configure: s => s.maxLives = 5, alsoInScene: h => shop = h.Create("BuyLife").AddComponent<LivesShop>());
        Assert.Equal(5, world.Service.Lives);
        Live.State.coin = 250f;

        shop!.BuyEnergyForGold();

        Assert.Equal(250f, Live.State.coin);
        Assert.Equal(5, world.Service.Lives);
    }

    [Fact]
    public void Buying_a_life_in_a_scene_without_a_lives_service_keeps_the_gold()
    {
        using var game = new TestGame();
        LivesShop? shop = null;
        game.LoadScene(h => shop = h.Create("BuyLife").AddComponent<LivesShop>());
        // 300 covers the price, so the unchanged balance cannot come from too little gold.
        Live.State.coin = 300f;

        shop!.BuyEnergyForGold();

        Assert.Equal(300f, Live.State.coin);
    }
}
