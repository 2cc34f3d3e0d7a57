using System.Collections.Immutable;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>What reading a route file gave: the route, or its errors and no route at all.</summary>
public sealed class RouteParseResult
{
    private RouteParseResult(LevelRoute? route, ImmutableArray<LevelError> errors)
    {
        Route = route;
        Errors = errors;
    }

    public LevelRoute? Route { get; }

    public ImmutableArray<LevelError> Errors { get; }

    public bool Ok => Route != null;

    internal static RouteParseResult Success(LevelRoute route) => new(route, []);

    internal static RouteParseResult Failure(IEnumerable<LevelError> errors) => new(null, [.. errors]);
}

/// <summary>
/// Reads route files: one step a line, <c>up</c>, <c>down</c>, <c>left</c>, <c>right</c> or <c>wait SECONDS</c>;
/// <c>;</c> starts a comment and blank lines are ignored. A file with any error gives no route.
/// </summary>
public static class RouteParser
{
    /// <summary>The longest wait one line may ask for, in seconds.</summary>
    public const float MaxWait = 60f;

    /// <summary>The most steps a route may have.</summary>
    public const int MaxSteps = 1000;

    public static RouteParseResult Load(Storage storage, string path, string? name = null)
    {
        var file = name ?? path;
        var read = storage.ReadStoredText(path, LevelBounds.MaxFileBytes, out string text);
        return read.Outcome switch
        {
            StoredFileOutcome.Read => Parse(file, text),
            StoredFileOutcome.Missing => RouteParseResult.Failure([new LevelError(file, 0, null, "no such route file")]),
            _ => RouteParseResult.Failure([new LevelError(file, 0, null, "cannot read the file: " + read.Reason)]),
        };
    }

    public static RouteParseResult Parse(string file, string text)
    {
        var errors = new List<LevelError>();
        var steps = ImmutableArray.CreateBuilder<RouteStep>();
        var swipes = 0;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i].TrimEnd('\r');
            if (i == 0)
                raw = raw.TrimStart('\uFEFF');
            var words = LevelParser.StripComment(raw).Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            var column = LevelParser.Col(raw, words[0]);
            if (steps.Count == MaxSteps)
            {
                errors.Add(new LevelError(file, i + 1, column, $"a route has at most {MaxSteps} steps"));
                break;
            }
            if (ReadStep(words, out var step) is string reason)
            {
                errors.Add(new LevelError(file, i + 1, column, reason));
                continue;
            }
            if (step.Swipe != null)
                swipes++;
            steps.Add(step);
        }
        if (errors.Count == 0 && swipes == 0)
            errors.Add(new LevelError(file, 0, null, "the route has no swipe"));
        return errors.Count > 0 ? RouteParseResult.Failure(errors) : RouteParseResult.Success(new LevelRoute(file, steps.ToImmutable()));
    }

    /// <summary>Reads one line's words; gives the reason when they are not a step.</summary>
    private static string? ReadStep(string[] words, out RouteStep step)
    {
        step = default;
        if (OptionValues.TryDirection(words[0], out var direction))
        {
            if (words.Length > 1)
                return $"nothing may follow the swipe \"{words[0]}\"";
            step = RouteStep.SwipeTo(direction);
            return null;
        }
        if (words[0] != "wait")
            return $"expected up, down, left, right or wait, not \"{words[0]}\"";
        if (words.Length != 2)
            return "wait takes one number of seconds";
        if (!OptionValues.TryNumber(words[1], out var seconds) || seconds <= 0f || seconds > MaxWait)
            return $"wait must be a number of seconds above 0 and at most {MaxWait:0}, not \"{words[1]}\"";
        step = RouteStep.Wait(seconds);
        return null;
    }
}
