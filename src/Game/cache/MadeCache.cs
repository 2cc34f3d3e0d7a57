using System.Buffers.Binary;
using System.Text;
using Slipvault.Engine;

namespace Slipvault.Game.Cache;

/// <summary>
/// The folder where the sounds and the packed atlas are kept between runs, so a later start reads them
/// instead of making them again. Every file carries the key of the game that made it and a checksum; a file
/// of another key is made anew, a damaged one is made anew with a log line, and a folder that cannot be
/// written only costs the time of making them at every start.
/// </summary>
public sealed class MadeCache
{
    /// <summary>
    /// The layout of a kept file and its checksum, in the byte after the magic; a file of another layout is made
    /// anew like one of another build. 2: the checksum is XxHash64.
    /// </summary>
    public const byte FormatVersion = 2;

    /// <summary>The largest kept file read: far past the atlas or the longest track.</summary>
    public const int MaxFileBytes = 32 * 1024 * 1024;

    internal const int HeaderBytes = 8 + 16 + 8 + 8;

    private static readonly byte[] Magic = "SVMADE\0"u8.ToArray();

    private readonly Storage storage;
    private readonly Log? log;
    private int writesRefused;

    public MadeCache(string folder, Guid key, Log? log)
    {
        storage = new Storage(folder);
        Key = key;
        this.log = log;
    }

    /// <summary>
    /// The key of this build of the game: its assembly's version id, which the compiler derives from
    /// everything compiled into it (the art grids, the palette, the scores, the synth and the packer).
    /// </summary>
    public static Guid GameKey => typeof(MadeCache).Assembly.ManifestModule.ModuleVersionId;

    public string Folder => storage.DataFolder;

    public Guid Key { get; }

    /// <summary>The path of a kept entry; names are the game's own, letters, digits, '_' and '-'.</summary>
    public string PathOf(string name)
    {
        if (name.Length == 0)
            throw new ArgumentException("A kept file needs a name");
        foreach (char c in name)
            if (!char.IsAsciiLetterOrDigit(c) && c != '_' && c != '-')
                throw new ArgumentException($"'{name}' is not a name for a kept file");
        return storage.InData(name + ".made");
    }

    /// <summary>Whether a file is kept under the name (whole or not: only reading it tells).</summary>
    public bool Holds(string name) => storage.Exists(PathOf(name));

    /// <summary>The kept payload of an entry, or why there is none (a damaged file is logged here).</summary>
    public CacheRead Read(string name, out ArraySegment<byte> payload)
    {
        payload = ArraySegment<byte>.Empty;
        var path = PathOf(name);
        var read = storage.ReadStored(path, MaxFileBytes);
        if (read.Outcome == StoredFileOutcome.Missing)
            return CacheRead.Missing;
        if (!read.Ok)
            return Damaged(name, read.Reason);
        var bytes = read.Bytes!;
        if (bytes.Length < HeaderBytes || !bytes.AsSpan(0, Magic.Length).SequenceEqual(Magic))
            return Damaged(name, "it does not start as a kept file");
        if (bytes[Magic.Length] != FormatVersion || new Guid(bytes.AsSpan(8, 16)) != Key)
        {
            log?.Info($"The kept {name} was made by another build of the game: made anew");
            return CacheRead.OtherKey;
        }
        long length = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(24));
        ulong sum = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(32));
        if (length != bytes.Length - HeaderBytes)
            return Damaged(name, $"it holds {bytes.Length - HeaderBytes} bytes, not the {length} it says");
        var body = new ArraySegment<byte>(bytes, HeaderBytes, bytes.Length - HeaderBytes);
        if (Checksum.Of(body, Seal(name)) != sum)
            return Damaged(name, "its checksum does not match (changed, or another kept file under its name)");
        payload = body;
        return CacheRead.Hit;
    }

    /// <summary>Says that a kept payload read back whole did not make sense; it is made anew.</summary>
    public CacheRead Damaged(string name, string reason)
    {
        log?.Warning($"The kept {name} in {Folder} is damaged ({reason}): made anew");
        return CacheRead.Damaged;
    }

    /// <summary>Keeps the payload for the next start, written atomically; a failure is logged once, never thrown.</summary>
    public bool Keep(string name, ReadOnlySpan<byte> payload)
    {
        var path = PathOf(name);
        if (Volatile.Read(ref writesRefused) != 0)
            return false;
        if (storage.FolderExists(path) && !MoveFolderAside(name, path))
            return false;
        var bytes = new byte[HeaderBytes + payload.Length];
        Magic.CopyTo(bytes, 0);
        bytes[Magic.Length] = FormatVersion;
        Key.TryWriteBytes(bytes.AsSpan(8, 16));
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(24), payload.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(32), Checksum.Of(payload, Seal(name)));
        payload.CopyTo(bytes.AsSpan(HeaderBytes));
        try
        {
            storage.WriteAtomic(path, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (Interlocked.Exchange(ref writesRefused, 1) == 0)
                log?.Info($"The cache folder {Folder} cannot be written ({e.Message}): sounds and pictures are made at every start");
            return false;
        }
    }

    /// <summary>
    /// The entry's name goes into its checksum: two kept files swapped or copied over each other hold whole
    /// payloads of the right build, and only the name tells that a click is not the theme.
    /// </summary>
    private static ulong Seal(string name) => Checksum.Of(Encoding.ASCII.GetBytes(name));

    /// <summary>A folder where a kept file goes would refuse it at every start: it is moved aside once, as it is.</summary>
    private bool MoveFolderAside(string name, string path)
    {
        var aside = path + ".damaged";
        try
        {
            storage.MoveAside(path, aside);
            log?.Warning($"The folder in the place of the kept {name} was moved aside to {aside}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Warning($"The folder in the place of the kept {name} cannot be moved aside ({e.Message}): it is made at every start");
            return false;
        }
    }
}

/// <summary>What looking for a kept entry found.</summary>
public enum CacheRead
{
    /// <summary>The entry was read back whole and checked.</summary>
    Hit,

    /// <summary>Nothing kept yet.</summary>
    Missing,

    /// <summary>Kept by another build of the game.</summary>
    OtherKey,

    /// <summary>Kept but damaged (short, changed, not a plain file): logged.</summary>
    Damaged,
}
