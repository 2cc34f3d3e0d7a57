namespace Slipvault.Engine;

/// <summary>What reading a stored file gave: its bytes, or why there are none.</summary>
public readonly record struct StoredFileRead(StoredFileOutcome Outcome, byte[]? Bytes, string Reason)
{
    public bool Ok => Outcome == StoredFileOutcome.Read;

    public static StoredFileRead Missing { get; } = new(StoredFileOutcome.Missing, null, "there is no file");

    public static StoredFileRead Refused(string reason) => new(StoredFileOutcome.Refused, null, reason);

    public static StoredFileRead Failed(string reason) => new(StoredFileOutcome.Failed, null, reason);
}

public enum StoredFileOutcome
{
    /// <summary>The whole file was read.</summary>
    Read,

    /// <summary>No file by that name (a dangling link counts as none).</summary>
    Missing,

    /// <summary>Not a plain file of a sane size (a device, a pipe, a folder, or far too large): damaged.</summary>
    Refused,

    /// <summary>A plain file that could not be read now (permissions, a disk error): not damaged, just unreadable.</summary>
    Failed,
}
