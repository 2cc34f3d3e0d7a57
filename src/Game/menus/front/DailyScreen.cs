using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Menus.Front;

/// <summary>
/// The daily room's screen over the home page: today's room (its day, difficulty and par), the best win today,
/// the streak and whether a win still pays; the last seven days to practise; and practice rooms from a seed at a
/// chosen difficulty. Its labels are written when it opens and when the practice choice changes, never per frame.
/// </summary>
internal sealed class DailyScreen : Behaviour
{
    public const int PastDays = 7;

    public Canvas? canvas;
    public Label? dayLabel, parLabel, bestLabel, streakLabel, payLabel, difficultyLabel, seedLabel;
    public Label?[] pastLabels = new Label?[PastDays];

    private int practiceLevel = RoomDifficulty.Easiest;
    public long practiceSeed;

    public bool IsOpen => canvas != null && canvas.Enabled;

    protected override void OnCreate()
    {
        if (canvas != null)
            canvas.Enabled = false;
    }

    public void Open()
    {
        var today = DailyProgress.Today(Host);
        var room = MadeRooms.Daily(today);
        Set(dayLabel, $"{today.DayOfWeek} {DailyRoom.DateText(today)}, {room.Difficulty.Name}");
        Set(parLabel, $"Par {room.Par}, every star in {room.AllStars}");
        Set(bestLabel, DailyProgress.Best(Prefs, today) is var (stars, swipes) ? $"Best today: {Stars(stars)} in {swipes} swipes" : "Not won yet today");
        int streak = DailyProgress.Streak(Prefs, today);
        Set(streakLabel, streak == 1 ? "Streak: 1 day" : $"Streak: {streak} days");
        Set(payLabel, DailyProgress.WouldPay(Prefs, today) ? "A win pays gold and experience today" : "Paid today: a replay pays nothing");
        for (int i = 0; i < PastDays; i++)
            Set(pastLabels[i], today.AddDays(-1 - i).DayOfWeek.ToString()[..3]);
        if (practiceSeed == 0)
            practiceSeed = PracticeSeeds.Next(Host);
        ShowPractice();
        if (canvas != null)
            canvas.Enabled = true;
    }

    public void Close()
    {
        if (canvas != null)
            canvas.Enabled = false;
    }

    public void PlayToday() => Leave(RoomTerms.Today(Host));

    /// <summary>A past day's room, <paramref name="daysAgo"/> from 1 (yesterday) to 7: practice, no pay.</summary>
    public void PlayPastDay(int daysAgo) => Leave(RoomTerms.PastDay(DailyProgress.Today(Host).AddDays(-Math.Clamp(daysAgo, 1, PastDays))));

    public void PlayPractice() => Leave(RoomTerms.Practice(practiceSeed, RoomDifficulty.Of(practiceLevel)));

    public void Easier() => ChooseLevel(practiceLevel - 1);

    public void Harder() => ChooseLevel(practiceLevel + 1);

    public void NewSeed()
    {
        practiceSeed = PracticeSeeds.Next(Host);
        ShowPractice();
    }

    private void ChooseLevel(int level)
    {
        practiceLevel = Math.Clamp(level, RoomDifficulty.Easiest, RoomDifficulty.Hardest);
        ShowPractice();
    }

    private void ShowPractice()
    {
        Set(difficultyLabel, $"{practiceLevel}: {RoomDifficulty.Of(practiceLevel).Name}");
        Set(seedLabel, "Seed " + practiceSeed.ToString(CultureInfo.InvariantCulture));
    }

    private void Leave(RoomTerms terms)
    {
        Close();
        terms.Play(Host);
    }

    private static string Stars(int stars) => stars == 1 ? "1 star" : $"{stars} stars";

    private static void Set(Label? label, string text)
    {
        if (label != null)
            label.Text = text;
    }
}
