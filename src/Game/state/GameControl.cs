using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The state holder. The game state is these static fields, read and changed by every subsystem; the one
/// registered holder keeps itself across scene loads, loads the save file when it is first created and
/// saves it when the application quits.
/// </summary>
public class GameControl : Behaviour
{
    public const string SaveFileName = "playerInfo.dat";
    public const string DamagedFileName = SaveFileName + ".damaged";

    /// <summary>A save file is 343 bytes; other encodings of the record are a little longer. Anything past this is damaged, not read.</summary>
    public const int MaxSaveFileBytes = 64 * 1024;

    /// <summary>The gold and experience boosts of a fresh start.</summary>
    public const float FreshBoost = 10f;

    public static GameControl? control;
    public static float coin;
    public static int totalStars;
    public static bool noAds;
    public static bool x2experience;
    public static bool x3gold;
    public static int totalHearts = 1;
    public static float goldBoost = FreshBoost;
    public static float expBoost = FreshBoost;
    public static int skillPoints;
    public static int totalShoes;
    public static int totalHammers;
    public static int totalShields;
    public static int totalClovers;
    public static int totalGifts;
    public static int hearts;

    // Set when the file on disk failed to load, so the next save keeps it aside before replacing it.
    private static bool keepDamagedFile;

    // Set while the last save failed: the file on disk is older than the game state, and reading it would lose progress.
    private static bool fileBehindState;

    private static string SavePath => GameServices.Host.Storage.InData(SaveFileName);

    protected override void OnCreate()
    {
        if (Scenes.KeepOne(this, ref control))
            Load();
    }

    // Whatever hears of the quit first, what is owed is settled before this save.
    protected override void OnQuit()
    {
        var owing = new List<IQuitSettlement>();
        Host.FindObjectsOfType(owing, includeInactive: true);
        foreach (var o in owing)
            o.SettleForQuit();
        Save();
    }

    /// <summary>Reads the save file, if there is one, into the game state; a bad file, or one a failed save left behind, changes nothing.</summary>
    public void Load()
    {
        var storage = GameServices.Host.Storage;
        var path = SavePath;
        var read = storage.ReadStored(path, MaxSaveFileBytes);
        if (read.Outcome == StoredFileOutcome.Missing)
            return;
        if (fileBehindState)
        {
            if (!storage.IsReadOnly)
                GameServices.Log.Warning($"Save file {SaveFileName} is older than the game state after a failed save; keeping the game state in memory");
            return;
        }
        string reason = read.Reason;
        var data = read.Ok ? SaveFileReader.Decode(read.Bytes!, out reason) : null;
        if (data == null)
        {
            keepDamagedFile = true;
            GameServices.Log.Error($"Save file {SaveFileName} cannot be decoded ({reason}); keeping the game state in memory");
            return;
        }
        var mended = NonFiniteValues.Mend(data);
        // The original is kept aside at the next save, as a damaged file is, so nothing of it is lost.
        keepDamagedFile = mended != null;
        if (mended != null)
            GameServices.Log.Warning($"Save file {SaveFileName} holds a value that is not a number; {mended} goes back to its start value and the rest is read");
        Apply(data);
    }

    /// <summary>
    /// Writes the game state to the save file, replacing it whole, together with the preferences changed since
    /// their last write: both through the journal, so a kill at any moment leaves both old or both new. Inside a
    /// payment the save is the one its end makes.
    /// </summary>
    public void Save()
    {
        if (Payment.Open)
            return;
        var prefs = GameServices.Prefs;
        var storage = GameServices.Host.Storage;
        var path = SavePath;
        if (storage.IsReadOnly)
        {
            // Said once at start and shown on screen; the file on disk now trails the game state.
            prefs.FlushHeld();
            fileBehindState = true;
            return;
        }
        var bytes = SaveFileWriter.Encode(Capture());
        if (keepDamagedFile)
            KeepDamagedFile(storage, path);
        // The stars and levels a completion stores go to the preferences; they are written with the save so a
        // crash never leaves the two disagreeing (stars counted into totalStars twice, a lock without its prize).
        // A journal left by a save that did not finish is older than this one: it is replaced, never left to be
        // finished over the newer files.
        bool leftOver = StoreJournal.LeftOver(storage);
        var prefsText = prefs.PendingText() ?? (leftOver ? prefs.CurrentText() : null);
        bool journalled = prefsText != null && StoreJournal.Begin(storage, bytes, prefsText);
        prefs.FlushHeld();
        try
        {
            storage.WriteAtomic(path, bytes);
            fileBehindState = false;
            // A journal whose preferences could not be written stays: the next start writes them from it.
            if ((journalled || leftOver) && prefs.PendingText() == null)
                StoreJournal.End(storage);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileBehindState = true;
            GameServices.Log.Error($"Save file {SaveFileName} could not be written ({e.Message})");
        }
    }

    internal static void ResetStatics()
    {
        control = null;
        coin = 0f;
        totalStars = 0;
        noAds = false;
        x2experience = false;
        x3gold = false;
        totalHearts = 1;
        goldBoost = FreshBoost;
        expBoost = FreshBoost;
        skillPoints = 0;
        totalShoes = 0;
        totalHammers = 0;
        totalShields = 0;
        totalClovers = 0;
        totalGifts = 0;
        hearts = 0;
        keepDamagedFile = false;
        fileBehindState = false;
    }

    private static void KeepDamagedFile(Storage storage, string path)
    {
        // The player's progress in memory matters more than the unreadable file: a failed move is reported and the save goes on.
        try
        {
            if (storage.Exists(path) || storage.FolderExists(path))
            {
                storage.MoveAside(path, storage.InData(DamagedFileName));
                GameServices.Log.Info($"The unreadable save file was kept as {DamagedFileName}");
            }
            keepDamagedFile = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameServices.Log.Error($"The unreadable save file could not be kept as {DamagedFileName} ({e.Message})");
        }
    }

    private static PlayerData Capture()
    {
        var d = CaptureAsIs();
        PendingPayouts.Settle(d);
        return d;
    }

    private static PlayerData CaptureAsIs() => new()
    {
        coin = coin,
        totalStars = totalStars,
        totalShoes = totalShoes,
        totalHammers = totalHammers,
        totalShields = totalShields,
        totalClovers = totalClovers,
        totalGifts = totalGifts,
        totalHearts = totalHearts,
        skillPoints = skillPoints,
        goldBoost = goldBoost,
        expBoost = expBoost,
        x2experience = x2experience,
        x3gold = x3gold,
        hearts = hearts,
    };

    private static void Apply(PlayerData d)
    {
        PendingPayouts.Unsettle(d);
        coin = d.coin;
        totalStars = d.totalStars;
        totalShoes = d.totalShoes;
        totalHammers = d.totalHammers;
        totalShields = d.totalShields;
        totalClovers = d.totalClovers;
        totalGifts = d.totalGifts;
        totalHearts = d.totalHearts;
        skillPoints = d.skillPoints;
        goldBoost = d.goldBoost;
        expBoost = d.expBoost;
        x2experience = d.x2experience;
        x3gold = d.x3gold;
        hearts = d.hearts;

        // A stored 0 means the value was never set: hearts get 2, the boosts their start value.
        if (totalHearts == 0)
            totalHearts = 2;
        if (goldBoost == 0f)
            goldBoost = FreshBoost;
        if (expBoost == 0f)
            expBoost = FreshBoost;
    }
}
