/*
 * Checks the grants that add an amount to one stock of the player, such as gold or gifts.
 * GrantBinding ties a God component, an amount and a kind to a button; pressing it changes
 * Live.State and, when the scene has a GameControl, writes the save file at once. The tests
 * compare memory with the decoded file, which may differ while a gift is open or a chest prize is
 * waiting.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Economy;

public class GrantTests
{
    /// <summary>
    /// Builds a scene with a God and a button that has no handler yet, which Bind is to supply. The
    /// two variables are filled inside the callback, so LoadScene has to run it before returning.
    /// Without the holder there is nothing in the scene to save the state.
    /// </summary>
    private static (God God, Button Button) Scene(TestGame g, bool withHolder = true)
    {
        God? god = null;
        Button? button = null;
        g.LoadScene(h =>
        {
            if (withHolder)
                h.Create("GameControl").AddComponent<GameControl>();
            var canvas = UiKit.Canvas(h, "Grants", 10);
            god = canvas.AddComponent<God>();
            button = UiKit.Button(canvas, "Grant", new UiRect(100, 100, 200, 80), "Grant", null);
        });
        return (god!, button!);
    }

    private static PlayerData Saved(TestGame g) =>
        SaveFileReader.Decode(File.ReadAllBytes(g.Storage.InData(GameControl.SaveFileName)), out _)!;

    /// <summary>
    /// Each row pairs a kind with one reader for memory and one for the saved data. They are
    /// functions because the rows are made before the test has built its scene. A new kind of grant
    /// needs a row here to be covered.
    /// </summary>
    public static TheoryData<GrantKind, Func<float>, Func<PlayerData, float>> Stocks => new()
    {
        { GrantKind.Gold, () => Live.State.coin, d => d.coin },
        { GrantKind.Stars, () => Live.State.totalStars, d => d.totalStars },
        { GrantKind.Gifts, () => Live.State.totalGifts, d => d.totalGifts },
        { GrantKind.Shoes, () => Live.State.totalShoes, d => d.totalShoes },
        { GrantKind.Shields, () => Live.State.totalShields, d => d.totalShields },
        { GrantKind.Hammers, () => Live.State.totalHammers, d => d.totalHammers },
        { GrantKind.Clovers, () => Live.State.totalClovers, d => d.totalClovers },
    };

    [Theory]
    [MemberData(nameof(Stocks))]
    public void A_grant_button_adds_its_amount_to_one_stock_and_the_save_file_holds_it_at_once(GrantKind kind, Func<float> stock, Func<PlayerData, float> saved)
    {
        using var g = new TestGame();
        var (god, button) = Scene(g);
        float before = stock();
        Assert.True(GrantBinding.Bind(button, god, kind, 250));

        // Two presses of 250 must add up to 500, which shows that a grant adds to the stock and
        // does not set it.
        button.OnClick!();
        button.OnClick!();

        Assert.Equal(before + 500, stock());
        Assert.Equal(before + 500, saved(Saved(g)));
    }

    [Fact]
    public void A_grant_bound_with_a_negative_amount_is_refused_when_the_scene_is_built()
    {
        using var g = new TestGame();
        var (god, button) = Scene(g);
        Live.State.coin = 100;

        // A refused binding returns false, turns the button off, leaves it without a handler and
        // logs the amount and kind as an error.
        Assert.False(GrantBinding.Bind(button, god, GrantKind.Gold, -250));

        Assert.False(button.Interactable);
        Assert.Null(button.OnClick);
        Assert.Contains(g.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("-250 Gold", StringComparison.Ordinal));
        Assert.Equal(100f, Live.State.coin);
    }

    [Fact]
    public void A_grant_of_0_is_allowed_and_changes_nothing()
    {
        using var g = new TestGame();
        var (god, button) = Scene(g);
        // Zero is the lowest amount accepted: the button stays on and pressing it adds nothing.
        Assert.True(GrantBinding.Bind(button, god, GrantKind.Gifts, 0));
        button.OnClick!();
        Assert.Equal(0, Live.State.totalGifts);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void Without_a_state_holder_a_grant_changes_the_stock_in_memory_and_writes_no_file()
    {
        using var g = new TestGame();
        var (god, _) = Scene(g, withHolder: false);
        // Clears the kept reference as well, so that the grant finds no holder to save through.
        Live.State.Kept.control = null;
        god.GiveGold(250);
        Assert.Equal(250f, Live.State.coin);
        Assert.False(File.Exists(g.Storage.InData(GameControl.SaveFileName)));
    }

    [Fact]
    public void Gifts_granted_show_on_the_home_page_gift_icon()
    {
        using var w = new Home.HomeWorld();
        w.Host.FindObjectOfType<GameControl>()!.GameObject.AddComponent<God>().GiveGift(3);
        w.Game.Frames(2);
        Assert.Equal("3", w.TextAt("HomePage", Gift.GiftIconTag, GiftScreens.CountName));
        Assert.True(w.At("HomePage", Gift.GiftIconTag).ActiveSelf);
    }

    [Fact]
    public void A_grant_while_a_gift_is_open_or_the_chest_rolls_reloads_neither_twice()
    {
        using var g = new TestGame();
        var (god, _) = Scene(g);
        var gift = g.Host.Create("GiftScreen");
        var canvas = gift.AddComponent<Canvas>();
        canvas.Enabled = false;
        gift.AddComponent<Gift>().canvas = canvas;
        g.Frame();
        Live.State.totalGifts = 2;
        var screen = g.Host.FindObjectOfType<Gift>()!;
        screen.Show();
        screen.OpenGift();
        // Puts a chest prize straight among the waiting payouts, as if a roll were under way,
        // without needing a chest in the scene.
        Live.State.Payouts.chestGold = 50;
        // The opened gift has already paid into memory, so this includes its gold but not the 50
        // from the chest.
        float paid = Live.State.coin;

        // Saving here must count what is still open without settling it in memory: the file gets
        // 10 + 50 = 60 more gold and 2 - 1 = 1 gift.
        god.GiveGold(10);

        // The file holds the gift used up and the prize paid; the state in memory still waits for both.
        Assert.Equal((1, paid + 60f), (Saved(g).totalGifts, Saved(g).coin));
        Assert.Equal((2, paid + 10f), (Live.State.totalGifts, Live.State.coin));
        // Quitting with both still open must leave the same numbers in the file; counting the
        // prize or the gift again would give 110 more gold or 0 gifts.
        g.Host.Quit();
        Assert.Equal((1, paid + 60f), (Saved(g).totalGifts, Saved(g).coin));
    }
}
