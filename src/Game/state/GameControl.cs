using Slipvault.Engine;

namespace Slipvault.Game.State;

/// <summary>
/// The state holder: the one registered holder keeps itself across scene loads, loads the save file into the
/// host's game state when it is first created and writes the state back when a save is asked for.
/// </summary>
public class GameControl : GameBehaviour
{
    public const string SaveFileName = "playerInfo.dat";
    public const string DamagedFileName = SaveFileName + ".damaged";

    /// <summary>A save file is 343 bytes; other encodings of the record are a little longer. Anything past this is damaged, not read.</summary>
    public const int MaxSaveFileBytes = 64 * 1024;

    /// <summary>The gold and experience boosts of a fresh start.</summary>
    public const float FreshBoost = 10f;

    // Set when the file on disk failed to load, so the next save keeps it aside before replacing it.
    private bool keepDamagedFile;

    // Set while the last save failed: the file on disk is older than the game state, and reading it would lose progress.
    private bool fileBehindState;

    // A save asked for during the frame, written once its updates are done.
    private bool saveAsked;
    private Action? saveWhenDone;

    private string SavePath => Host.Storage.InData(SaveFileName);

    protected override void OnCreate()
    {
        if (!Scenes.KeepOne(this, ref State.Kept.control))
            return;
        saveWhenDone = SaveIfAsked;
        Host.UpdatesDone += saveWhenDone;
        Load();
    }

    protected override void OnDestroy()
    {
        if (saveWhenDone != null)
            Host.UpdatesDone -= saveWhenDone;
    }

    /// <summary>
    /// Asks for a save at the end of this frame, after its updates: a death found in a contact or a room's
    /// completion is saved in the frame it happens, with whatever else that frame changed, never half way.
    /// </summary>
    public void AskSave()
    {
        var kept = State.Kept.control ?? this;
        kept.saveAsked = true;
        if (kept.saveWhenDone == null)
            kept.Save();
    }

    private void SaveIfAsked()
    {
        if (saveAsked)
            Save();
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
        var storage = Host.Storage;
        var path = SavePath;
        var read = storage.ReadStored(path, MaxSaveFileBytes);
        if (read.Outcome == StoredFileOutcome.Missing)
            return;
        if (fileBehindState)
        {
            if (!storage.IsReadOnly)
                Log.Warning($"Save file {SaveFileName} is older than the game state after a failed save; keeping the game state in memory");
            return;
        }
        string reason = read.Reason;
        var data = read.Ok ? SaveFileReader.Decode(read.Bytes!, out reason) : null;
        if (data == null)
        {
            keepDamagedFile = true;
            Log.Error($"Save file {SaveFileName} cannot be decoded ({reason}); keeping the game state in memory");
            return;
        }
        var mended = NonFiniteValues.Mend(data);
        // The original is kept aside at the next save, as a damaged file is, so nothing of it is lost.
        keepDamagedFile = mended != null;
        if (mended != null)
            Log.Warning($"Save file {SaveFileName} holds a value that is not a number; {mended} goes back to its start value and the rest is read");
        Apply(data);
    }

    /// <summary>
    /// Writes the game state to the save file, replacing it whole, together with the preferences changed since
    /// their last write: both through the journal, so a kill at any moment leaves both old or both new. Inside a
    /// payment the save is the one its end makes.
    /// </summary>
    public void Save()
    {
        saveAsked = false;
        if (Payment.IsOpen(Host))
            return;
        var prefs = Prefs;
        var storage = Host.Storage;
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
            Log.Error($"Save file {SaveFileName} could not be written ({e.Message})");
        }
    }

    private void KeepDamagedFile(Storage storage, string path)
    {
        // The player's progress in memory matters more than the unreadable file: a failed move is reported and the save goes on.
        try
        {
            if (storage.Exists(path) || storage.FolderExists(path))
            {
                storage.MoveAside(path, storage.InData(DamagedFileName));
                Log.Info($"The unreadable save file was kept as {DamagedFileName}");
            }
            keepDamagedFile = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The unreadable save file could not be kept as {DamagedFileName} ({e.Message})");
        }
    }

    private PlayerData Capture()
    {
        var d = CaptureAsIs();
        State.Payouts.Settle(d);
        return d;
    }

    private PlayerData CaptureAsIs()
    {
        var s = State;
        return new()
        {
            coin = s.coin,
            totalStars = s.totalStars,
            totalShoes = s.totalShoes,
            totalHammers = s.totalHammers,
            totalShields = s.totalShields,
            totalClovers = s.totalClovers,
            totalGifts = s.totalGifts,
            totalHearts = s.totalHearts,
            skillPoints = s.skillPoints,
            goldBoost = s.goldBoost,
            expBoost = s.expBoost,
            x2experience = s.x2experience,
            x3gold = s.x3gold,
            hearts = s.hearts,
        };
    }

    private void Apply(PlayerData d)
    {
        var s = State;
        s.Payouts.Unsettle(d);
        s.coin = d.coin;
        s.totalStars = d.totalStars;
        s.totalShoes = d.totalShoes;
        s.totalHammers = d.totalHammers;
        s.totalShields = d.totalShields;
        s.totalClovers = d.totalClovers;
        s.totalGifts = d.totalGifts;
        s.totalHearts = d.totalHearts;
        s.skillPoints = d.skillPoints;
        s.goldBoost = d.goldBoost;
        s.expBoost = d.expBoost;
        s.x2experience = d.x2experience;
        s.x3gold = d.x3gold;
        s.hearts = d.hearts;

        // A stored 0 means the value was never set: hearts get 2, the boosts their start value.
        if (s.totalHearts == 0)
            s.totalHearts = 2;
        if (s.goldBoost == 0f)
            s.goldBoost = FreshBoost;
        if (s.expBoost == 0f)
            s.expBoost = FreshBoost;
    }
}
