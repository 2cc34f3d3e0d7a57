namespace Slipvault.Game.State;

/// <summary>
/// Everything the game holds while it runs, owned by the host and reached from every behaviour through it: the
/// player's progress the save file keeps (under its field names), the abilities in effect, the ghosts' mood,
/// the run's counters and flags, and the objects kept across scene loads. A second host has a state of its own.
/// </summary>
public sealed class GameState
{
    public float coin;
    public int totalStars;
    public bool noAds;
    public bool x2experience;
    public bool x3gold;
    public int totalHearts = 1;
    public float goldBoost = GameControl.FreshBoost;
    public float expBoost = GameControl.FreshBoost;
    public int skillPoints;
    public int totalShoes;
    public int totalHammers;
    public int totalShields;
    public int totalClovers;
    public int totalGifts;
    public int hearts;

    /// <summary>Shoes, shield and clover: whether each is in effect and its time left; they carry on into the next room.</summary>
    public readonly AbilityState Abilities = new();

    /// <summary>The mood every ghost of the room shares, and whether the hammer has removed them.</summary>
    public readonly GhostMood Ghosts = new();

    /// <summary>Payouts won but still on screen, which every save writes as done.</summary>
    public readonly PendingPayouts Payouts = new();

    /// <summary>The run's advert counters; none is stored.</summary>
    public readonly AdCounters Ads = new();

    /// <summary>The room on the editor's bench, kept while it is play-tested.</summary>
    public readonly EditorSession Editor = new();

    /// <summary>Whether the room being played is one the player made or pasted, which pays and costs nothing.</summary>
    public readonly OwnRoomPlay OwnRoom = new();

    /// <summary>The one copy of each object that survives scene loads.</summary>
    public readonly KeptObjects Kept = new();

    /// <summary>The pause panel is up.</summary>
    public bool GameIsPaused;

    /// <summary>Level completions since the rate-us prompt was last asked; the run's, not stored.</summary>
    public int rateCounter;

    /// <summary>0 while the tutorial is not finished: the hero then ignores swipes.</summary>
    public int skippedTutorial;

    /// <summary>"firstGame" as read at the last creation of a hearts manager; 0 until the game has been started once.</summary>
    public int firstGame;

    /// <summary>A box or a gift was opened and waits for its closing press.</summary>
    public bool openedBox;
    public bool openedGift;

    /// <summary>Set once every stage was unlocked by the screen's button; lasts until the app ends, never stored.</summary>
    public bool unlockedOn;

    /// <summary>Purchases, rewards and payments under way, nested; the outermost one's end makes the save.</summary>
    internal int openPayments;

    /// <summary>The page the next front end opens on (the options screen goes back to Settings); Home when null.</summary>
    public string? OpenOn;
}
