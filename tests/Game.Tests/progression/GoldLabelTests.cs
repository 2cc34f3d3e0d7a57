/*
 * Checks the labels that show gold, and the timing of the gold icon's animation. CoinText adds the
 * level's gold from the CoinManager to the banked Live.State.coin, while GoldIcon and
 * LevelManagerCounter show the banked gold alone. Each test builds its labels in a scene, lets the
 * components fill them and then reads the text, so a value changed after loading needs another
 * frame to show.
 */
using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Progression;

public class GoldLabelTests
{
    /// <summary>
    /// Halves go to the even neighbour, so 10.5 gives 10 but 11.5 gives 12, and -0.5 must read "0"
    /// without a minus sign.
    /// </summary>
    [Theory]
    [InlineData(10.5f, "10")]
    [InlineData(11.5f, "12")]
    [InlineData(2.5f, "2")]
    [InlineData(3.5f, "4")]
    [InlineData(0.49f, "0")]
    [InlineData(12.51f, "13")]
    [InlineData(-0.5f, "0")]
    public void Every_gold_label_rounds_halves_to_the_even_neighbour(float gold, string shown)
    {
        using var game = new TestGame();
        // The in-level label adds the level's gold to the banked gold; a quarter of each is exact in a float.
        Live.State.coin = gold - 0.25f;
        // Gathers labels from both scenes; the first one keeps the text it was given before the
        // second scene loads.
        var labels = new List<Label>();
        game.LoadScene(h =>
        {
            ProgressionRoom.AddCoinManager(h).coinsCollectedOnThisLevel = 0.25f;
            var coinText = h.Create("CoinText");
            labels.Add(coinText.AddComponent<Label>());
            coinText.AddComponent<CoinText>();
        });
        // Raised only after the first label is filled: with the level's quarter still added, 10.5
        // would become 10.75 and show as 11.
        Live.State.coin = gold;
        game.LoadScene(h =>
        {
            var icon = h.Create("GoldIcon");
            labels.Add(icon.AddChild("Amount").AddComponent<Label>());
            icon.AddComponent(new GoldIcon { lowestNumber = 1f, highestNumber = 2f });
            var counter = h.Create("Counter");
            var counterLabels = new Label[3];
            for (int i = 0; i < 3; i++)
                counterLabels[i] = counter.AddChild("Gold" + i).AddComponent<Label>();
            labels.AddRange(counterLabels);
            counter.AddComponent(new LevelManagerCounter
            {
                coinText = counterLabels[0],
                coinTextLevelselect = counterLabels[1],
                coinTextPlayerCanvas = counterLabels[2],
            });
        }, name: "Test2", index: 901);

        // One in-level label, one icon label and three counter labels. The count matters because
        // Assert.All would pass on an empty list.
        Assert.Equal(5, labels.Count);
        Assert.All(labels, l => Assert.Equal(shown, l.Text));
    }

    [Fact]
    public void The_in_level_label_adds_the_level_gold_and_the_banked_labels_do_not()
    {
        using var game = new TestGame();
        Live.State.coin = 20f;
        Live.State.totalStars = 6;
        CoinManager? gold = null;
        Label? inLevel = null, banked = null, stars = null;
        game.LoadScene(h =>
        {
            gold = ProgressionRoom.AddCoinManager(h);
            inLevel = h.Create("CoinText").AddComponent<Label>();
            inLevel.GameObject.AddComponent<CoinText>();
            var icon = h.Create("GoldIcon");
            // Here the label is on the icon's own object, while the rounding test puts it on a
            // child; GoldIcon has to fill either.
            banked = icon.AddComponent<Label>();
            icon.AddComponent(new GoldIcon { lowestNumber = 1f, highestNumber = 2f });
            var counter = h.Create("Counter");
            stars = counter.AddComponent<Label>();
            counter.AddComponent(new LevelManagerCounter { starText = stars });
        });

        gold!.coinsCollectedOnThisLevel = 3.3f;
        game.Frame();

        // 20 + 3.3 = 23.3 shows as 23 in the level, and the banked label stays at 20.
        Assert.Equal(("23", "20", "6"), (inLevel!.Text, banked!.Text, stars!.Text));
    }

    [Fact]
    public void The_gold_icon_plays_its_idle_animation_at_drawn_intervals()
    {
        using var game = new TestGame();
        GoldIcon? icon = null;
        Animator? anim = null;
        game.LoadScene(h =>
        {
            var o = h.Create("GoldIcon");
            anim = o.AddComponent<Animator>();
            anim.AddState("Idle", new AnimationClip("Idle", 1f, loop: true));
            anim.AddState("GoldUI", new AnimationClip("GoldUI", 1f));
            icon = o.AddComponent(new GoldIcon { lowestNumber = 1f, highestNumber = 2f });
        });
        float first = icon!.randomNum;
        Assert.InRange(first, 1f, 2f);
        Assert.False(anim!.IsInState("GoldUI"));

        // The wait is drawn at random between 1 and 2 seconds, so the test sleeps for the drawn
        // value plus a small margin.
        game.Seconds(first + 0.05f);

        Assert.True(anim.IsInState("GoldUI"));
        // A timer left at or near zero just after the animation starts would fail this range.
        Assert.InRange(icon.timer, 0.5f, 2f);
    }
}
