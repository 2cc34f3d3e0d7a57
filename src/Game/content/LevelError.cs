using System.Collections.Immutable;
using Slipvault.Engine;

namespace Slipvault.Game.Content;

/// <summary>
/// A mistake in a level file: the file, the line (from 1; 0 when the file itself cannot be read),
/// the column (from 1) where it helps, and why.
/// </summary>
public sealed record LevelError(string File, int Line, int? Column, string Reason)
{
    /// <summary>"FILE:LINE:COL: reason", or "FILE:LINE: reason" without a column; what came from the file is escaped.</summary>
    public override string ToString() => Printable.Escape(
        Line <= 0 ? $"{File}: {Reason}"
        : Column is int col ? $"{File}:{Line}:{col}: {Reason}"
        : $"{File}:{Line}: {Reason}");
}

/// <summary>What reading a level file gave: the level, or the errors and no level at all.</summary>
public sealed class LevelParseResult
{
    private LevelParseResult(LevelData? level, ImmutableArray<LevelError> errors)
    {
        Level = level;
        Errors = errors;
    }

    /// <summary>The level; null whenever there is an error.</summary>
    public LevelData? Level { get; }

    /// <summary>Every error found, in file order; empty when the level was read.</summary>
    public ImmutableArray<LevelError> Errors { get; }

    public bool Ok => Level != null;

    internal static LevelParseResult Success(LevelData level) => new(level, []);

    internal static LevelParseResult Failure(IEnumerable<LevelError> errors) =>
        new(null, [.. errors.OrderBy(e => e.Line).ThenBy(e => e.Column ?? 0)]);
}
