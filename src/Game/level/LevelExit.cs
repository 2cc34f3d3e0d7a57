using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Level;

/// <summary>
/// A room's exit: when the hero enters its trigger area it opens the next level, shows the win canvas with
/// fireworks, counts the level's stars, awards experience per star picked up half a second later, refills
/// the hearts and saves. Only a room has one; the ways out of a scene are the <see cref="LevelManager"/>'s.
/// </summary>
public class LevelExit : GameBehaviour, IQuitSettlement
{
    public const string WinCanvasTag = Tags.WinCanvas;
    public const string StarAnimatorTag = Tags.StarAnimator;
    public const string AudioManagerTag = Tags.AudioManager;
    public const string CoinManagerTag = Tags.CoinManager;

    /// <summary>Seconds of game time between reaching the exit and the experience for each star.</summary>
    public const float ExpDelay = 0.5f;

    private static readonly string[] FireworkTags = [Tags.Firework, Tags.Firework1, Tags.Firework2];
    private static readonly string[] StarStates = ["None", "One", "Two", "Three"];

    /// <summary>The level number that completing this level opens on the level select.</summary>
    public int levelToUnlock;

    /// <summary>If positive, the next level loads by itself this many seconds after the level starts.</summary>
    public float autoLoadNextLevelAfter;

    private AudioSource? playerSwipeControllerAudio;
    private Collider? collider2d;
    private Canvas? winPanel;
    public Animator? anim;
    public ParticleEffect? firework, firework1, firework2;
    public List<GameObject> stars = new();
    public StarManagerOnLevel? starManagerOnLevel;
    public CoinManager? coinManager;
    private XPSystem? xpSystem;
    public RateUs? rateUs;
    public LevelManager? levelManager;

    /// <summary>The room's swipe count, closed when the room is cleared.</summary>
    public SwipeTally? swipeTally;
    public GameControl? gameControl;

    /// <summary>The selected character's experience bonus in percent.</summary>
    private int characterXpBonus;

    public bool playedWinSound;
    public int collectedStars;
    private int starNumber;
    private bool starCollected;

    private bool completed;

    /// <summary>Experience awards started by the completion and not yet given.</summary>
    private readonly List<float> pendingExp = new();

    /// <summary>The win canvas is up: the room is won and its gold waits for a button to bank it.</summary>
    private bool WinShown => winPanel != null && winPanel.Enabled;

    /// <summary>The gold picked up in this room and not yet banked.</summary>
    public float LevelGold => coinManager != null && (terms == null || terms.Pays) && !State.OwnRoom.Active ? coinManager.coinsCollectedOnThisLevel : 0f;

    /// <summary>The terms of a made room (daily or practice); null for a shipped room or a loose file.</summary>
    public RoomTerms? terms;

    protected override void OnStart()
    {
        rateUs = GetComponent<RateUs>();
        collider2d = GetComponent<Collider>();
        levelManager = GetComponent<LevelManager>();
        firework = FindFirework(0);
        firework1 = FindFirework(1);
        firework2 = FindFirework(2);
        gameControl = FindObjectOfType<GameControl>();
        Host.FindAllWithTag(Star.StarTag, stars);
        coinManager = FindWithTag(CoinManagerTag)?.GetComponent<CoinManager>();
        xpSystem = FindWithTag(XPSystem.XpSystemTag)?.GetComponent<XPSystem>();

        var win = FindWithTag(WinCanvasTag);
        if (win == null)
            Log.Info("WinCanvas does not exist in this scene!");
        else
            winPanel = win.GetComponent<Canvas>();

        var starDisplay = FindWithTag(StarAnimatorTag);
        if (starDisplay == null)
            Log.Info("StarAnimator does not exist in this scene!");
        else
            anim = starDisplay.GetComponent<Animator>();

        if (playerSwipeControllerAudio == null)
            Log.Info("PlayerSwipeControllerAudio is missing!");
        playerSwipeControllerAudio = FindWithTag(AudioManagerTag)?.GetComponent<AudioSource>();

        if (starManagerOnLevel == null)
        {
            Log.Info("StarManagerOnLevel is missing!");
            var counter = FindWithTag(StarManagerOnLevel.StarManagerOnLevelTag);
            if (counter == null)
                Log.Info("StarManagerOnLevel does not exist in this scene!");
            else
                starManagerOnLevel = counter.GetComponent<StarManagerOnLevel>();
        }

        if (autoLoadNextLevelAfter <= 0)
            Log.Info("Level auto load disabled, use a postive number is seconds");
        else if (levelManager != null)
            Invoke(levelManager.LoadNextLevel, autoLoadNextLevelAfter);

        characterXpBonus = PrefBounds.Int(Prefs, PrefKeys.CurrentBonusExpOnCharacter, 0);
        Log.Info(characterXpBonus.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Only the hero clears a room: a bat or a ghost crossing the exit wins nothing for a hero that never moved.
        if (completed || !HazardContact.IsHeroCollider(other))
            return;
        completed = true;
        swipeTally?.Finish(Scenes.ActiveSceneIndex, starManagerOnLevel?.collectedStarsThisLevel ?? 0);
        CompleteLevel();
    }

    /// <summary>The level completion; it stops at the first step whose scene object is missing.</summary>
    private void CompleteLevel()
    {
        if (State.OwnRoom.Active)
        {
            CompleteOwnRoom();
            return;
        }
        State.rateCounter += 1;
        if (State.rateCounter >= 10)
        {
            Log.Info("Checking RateUS");
            rateUs?.RateUS();
            State.rateCounter = 0;
        }
        if (!playedWinSound)
        {
            State.Kept.audio?.PlayLevelWin();
            playedWinSound = true;
        }
        if (collider2d != null)
            collider2d.Enabled = false;
        if (PrefBounds.Int(Prefs, PrefKeys.LevelReached, PrefKeys.LevelReachedDefault) < levelToUnlock)
            Prefs.SetInt(PrefKeys.LevelReached, levelToUnlock);
        if (winPanel == null)
            return;
        winPanel.Enabled = true;
        firework?.Play();
        firework1?.Play();
        firework2?.Play();
        State.Ads.adCount += 1;
        if (starManagerOnLevel == null)
            return;
        collectedStars = starManagerOnLevel.starCount;
        if (terms != null)
        {
            CompleteMadeRoom(terms);
            return;
        }
        State.hearts = State.totalHearts;
        if (collectedStars >= 0 && collectedStars <= 3 && !CountStars())
            return;
        SaveGame();
    }

    /// <summary>
    /// A room the player made shows its win and its stars like any room, but pays, opens and stores nothing of the
    /// game's: only its own best, apart, and a play-test's proof.
    /// </summary>
    private void CompleteOwnRoom()
    {
        if (!playedWinSound)
        {
            State.Kept.audio?.PlayLevelWin();
            playedWinSound = true;
        }
        if (collider2d != null)
            collider2d.Enabled = false;
        if (winPanel != null)
            winPanel.Enabled = true;
        firework?.Play();
        firework1?.Play();
        firework2?.Play();
        if (starManagerOnLevel != null)
            PlayStarState(Math.Clamp(starManagerOnLevel.starCount, 0, 3));
        OwnRoomClear.Cleared(Host, swipeTally);
    }

    /// <summary>Stores the star count and the stars picked up, with their experience; false if the star display is missing.</summary>
    private bool CountStars()
    {
        if (collectedStars == 0)
            return PlayStarState(0);
        int level = Scenes.ActiveSceneIndex;
        Prefs.SetInt(PrefKeys.SavedStarsLevelSelect(level), starManagerOnLevel!.starCount);
        int paidBefore = 0;
        for (int i = 0; i < stars.Count; i++)
        {
            var star = stars[i].GetComponent<Star>();
            if (star == null)
                continue;
            starCollected = star.collected;
            starNumber = star.starNum;
            if (!starCollected)
                continue;
            // A star taken again after a reset shows as taken but paid its star and experience the first time.
            bool paid = PaidMarks.StarPaid(Prefs, level, starNumber);
            Prefs.SetInt(PrefKeys.LevelStar(level, starNumber), 1);
            if (paid)
            {
                paidBefore += 1;
                continue;
            }
            PaidMarks.MarkStarPaid(Prefs, level, starNumber);
            float amount = StarExperience(collectedStars);
            StartSequence(DelayToGiveExp(ExpDelay, amount));
            Log.Info("Player gains" + amount.ToString("G7", CultureInfo.InvariantCulture) + "Experience");
            Log.Info("Running star collected");
        }
        State.totalStars += starManagerOnLevel.collectedStarsThisLevel - paidBefore;
        return PlayStarState(collectedStars);
    }

    /// <summary>The experience each star taken pays, with the character's and the bought bonus, for a room cleared with that many stars.</summary>
    private float StarExperience(int starsTaken) =>
        ((float)characterXpBonus / 100f + 1f + ExperienceBoost.BoughtPercent(State.expBoost) / 100f) * (5 * starsTaken);

    /// <summary>
    /// A made room's win: its terms keep the day's best and streak; the first win of a day pays each star's
    /// experience as a shipped room does (and its gold banks). No star marks, no star total, no heart refill.
    /// </summary>
    private void CompleteMadeRoom(RoomTerms made)
    {
        if (made.Won(Prefs, collectedStars, swipeTally?.Swipes ?? 0))
            for (int i = 0; i < collectedStars; i++)
                StartSequence(DelayToGiveExp(ExpDelay, StarExperience(collectedStars)));
        PlayStarState(collectedStars);
        SaveGame();
    }

    private bool PlayStarState(int count)
    {
        if (anim == null)
            return false;
        PlayAnimation(StarStates[count]);
        return true;
    }

    private void SaveGame()
    {
        if (gameControl != null)
            gameControl.AskSave();
        else
            Log.Warning("No GameControl in the scene: the level's results were not saved");
    }

    /// <summary>
    /// Waits, then gives the experience (doubled with x2experience), rounded to the nearest whole number, halves
    /// to even. An award still waiting when the room is left or the game quits is given at that moment instead,
    /// since the stars that earned it are stored already and can never earn it again.
    /// </summary>
    public IEnumerator<Wait> DelayToGiveExp(float waitTime, float amountOfExp)
    {
        pendingExp.Add(amountOfExp);
        yield return Wait.Seconds(waitTime);
        if (pendingExp.Remove(amountOfExp))
            GiveExp(amountOfExp);
    }

    protected override void OnDestroy() => GivePendingExp();

    // The state holder settles this before its quit save; heard here first, the exit saves what it settled.
    // Quitting from the win panel banks the room's gold as its buttons do, so the gold taken is not lost.
    protected override void OnQuit()
    {
        if (SettleForQuit())
            SaveGame();
    }

    public bool SettleForQuit()
    {
        bool changed = GivePendingExp();
        if (WinShown && levelManager != null && levelManager.BankBeforeLeaving())
            changed = true;
        return changed;
    }

    private bool GivePendingExp()
    {
        bool any = pendingExp.Count > 0;
        for (int i = 0; i < pendingExp.Count; i++)
            GiveExp(pendingExp[i]);
        pendingExp.Clear();
        return any;
    }

    private void GiveExp(float amountOfExp)
    {
        float amount = State.x2experience ? amountOfExp * 2f : amountOfExp;
        xpSystem?.Addexp((int)MathF.Round(amount, MidpointRounding.ToEven));
    }

    /// <summary>Switches the star display to the state of that name.</summary>
    public void PlayAnimation(string animation) => anim?.Play(animation);

    private ParticleEffect? FindFirework(int i) => FindWithTag(FireworkTags[i])?.GetComponent<ParticleEffect>();
}
