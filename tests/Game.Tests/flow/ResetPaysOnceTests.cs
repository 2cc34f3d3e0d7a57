using Slipvault.Engine;
using Slipvault.Game;

namespace Slipvault.Game.Tests.Flow;

public class ResetPaysOnceTests
{
    private const int Room = 1;

    public static TheoryData<int[], int[], int[], int, int> Cases => new()
    {
        // Stars won by play before the reset, star marks left from before paid marks were kept, stars taken
        // after the reset; what the star total and the experience gain from them.
        { [0, 1, 2], [], [0, 1, 2], 0, 0 },
        { [0, 2], [], [0, 1, 2], 1, 15 },
        { [], [0], [0, 1], 1, 10 },
        { [1], [], [0], 1, 5 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void After_a_reset_a_rooms_stars_come_back_and_count_but_pay_only_those_never_paid(
        int[] wonBefore, int[] markedBefore, int[] takenAfter, int starsGained, int expGained)
    {
        using var w = new FlowWorld();
        var prefs = w.Host.Prefs;
        foreach (var n in markedBefore)
            prefs.SetInt(PrefKeys.LevelStar(Room, n), 1);
        prefs.SetInt(PrefKeys.SavedStarsLevelSelect(Room), markedBefore.Length);
        Live.State.totalStars = markedBefore.Length;
        if (wonBefore.Length > 0)
        {
            w.Load(Room);
            Win(w, wonBefore);
        }
        int total = Live.State.totalStars;
        Assert.Equal(wonBefore.Length + markedBefore.Length, total);

        ResetKeeps.DeleteAllBut(prefs);
        w.Load(Room);
        var shown = new List<GameObject>();
        w.Host.FindAllWithTag(Tags.Star, shown);
        Assert.Equal(3, shown.Count);
        Win(w, takenAfter);

        Assert.Equal(total + starsGained, Live.State.totalStars);
        Assert.Equal(expGained, prefs.GetInt(PrefKeys.CurrentExp, 0));
        Assert.Equal(takenAfter.Length, prefs.GetInt(PrefKeys.SavedStarsLevelSelect(Room)));
        foreach (var n in takenAfter)
            Assert.Equal(1, prefs.GetInt(PrefKeys.LevelStar(Room, n)));
        // The paid marks were on disk before the save that holds the new total, so a kill between the two
        // files loses a star at worst and never pays one twice.
        var onDisk = File.ReadAllText(w.Game.Storage.InData(PreferenceStore.FileName));
        foreach (var n in takenAfter)
            Assert.Contains(PrefKeys.PaidStar(Room, n) + "\t1", onDisk);

        // A second reset and every star again: only a star never paid at all pays now.
        ResetKeeps.DeleteAllBut(prefs);
        w.Load(Room);
        Win(w, [0, 1, 2]);
        int neverPaid = 3 - wonBefore.Union(markedBefore).Union(takenAfter).Count();
        Assert.Equal(total + starsGained + neverPaid, Live.State.totalStars);
    }

    private static void Win(FlowWorld w, int[] stars)
    {
        foreach (var n in stars)
            w.PickStar(n);
        w.ReachExit();
        w.Game.Seconds(0.6f);
    }
}
