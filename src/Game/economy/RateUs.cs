using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// On a level's exit: asks the rating prompt for a rating when the level completion says so, at most once
/// in <see cref="msToWait"/> milliseconds of wall-clock time. Every request is recorded, shown or not.
/// </summary>
public class RateUs : Behaviour
{
    public const string Title = "Rate Us";
    public const string Message = "You like our game? Please drop a review! :)";
    public const string RateText = "Rate";
    public const string LaterText = "Later";

    /// <summary>Milliseconds between two requests; 24 hours unless the scene sets another value.</summary>
    public float msToWait = 86400000f;

    /// <summary>Tick count of the last request; 0 = never.</summary>
    public ulong lastChestOpen;

    public string storePageAddress = RatingPromptSettings.DefaultStorePage;

    public IRatingPrompt? ratingPrompt;

    protected override void OnStart()
    {
        lastChestOpen = TickClock.ParseOrNever(Prefs.GetString(PrefKeys.LastShownRateUs, PrefKeys.TickCountDefault));
        ratingPrompt = Prepare(this, storePageAddress);
    }

    public void RateUS()
    {
        ulong now = TickClock.Now(Host);
        float secondsLeft = TickClock.SecondsLeftNow(Host, ref lastChestOpen, msToWait);
        Log.Info(secondsLeft.ToString("G7", CultureInfo.InvariantCulture));
        if (!TickClock.IsOver(secondsLeft))
            return;
        ShowDialog(ratingPrompt);
        lastChestOpen = now;
        Prefs.SetString(PrefKeys.LastShownRateUs, TickClock.Format(now));
        WallClockRule.Persist(Host);
    }

    /// <summary>Finds the scene's rating prompt (or gives the owner one of ours, with its reward) and initialises it.</summary>
    internal static IRatingPrompt Prepare(Behaviour owner, string storePageAddress)
    {
        var prompt = owner.FindObjectOfType<IRatingPrompt>() ?? RatingReward.Attach(owner.GameObject);
        prompt.Initialise(RatingPromptSettings.ForStorePage(storePageAddress));
        return prompt;
    }

    internal static void ShowDialog(IRatingPrompt? prompt) => prompt?.Show(Title, Message, RateText, LaterText, null);
}
