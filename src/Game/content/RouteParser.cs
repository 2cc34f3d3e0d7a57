using System.Collections.Immutable;
using Slipvault.Engine;

namespace Slipvault.Game.Content;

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
/// Reads route files: one step a line, <c>up</c>, <c>down</c>, <c>left</c>, <c>right</c>, <c>wait SECONDS</c> or a
/// cue (<c>until bat 1 at 4,7</c>, <c>until ghost 1 leaves 5,5</c>, <c>until sword 1 rests</c>, at most one before
/// each swipe); <c>;</c> starts a comment and blank lines are ignored. Given the room, a cue must name one of its
/// things and a cell of its map. A file with any error gives no route.
/// </summary>
public static class RouteParser
{
    /// <summary>The longest wait one line may ask for, in seconds.</summary>
    public const float MaxWait = 60f;

    /// <summary>The most steps a route may have.</summary>
    public const int MaxSteps = 1000;

    public static RouteParseResult Load(Storage storage, string path, string? name = null, LevelData? level = null)
    {
        var file = name ?? path;
        var read = storage.ReadStoredText(path, LevelBounds.MaxFileBytes, out string text);
        return read.Outcome switch
        {
            StoredFileOutcome.Read => Parse(file, text, level),
            StoredFileOutcome.Missing => RouteParseResult.Failure([new LevelError(file, 0, null, "no such route file")]),
            _ => RouteParseResult.Failure([new LevelError(file, 0, null, "cannot read the file: " + read.Reason)]),
        };
    }

    public static RouteParseResult Parse(string file, string text, LevelData? level = null)
    {
        var errors = new List<LevelError>();
        var steps = ImmutableArray.CreateBuilder<RouteStep>();
        var swipes = 0;
        var cueBeforeSwipe = false;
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
            if ((ReadStep(words, i + 1, out var step) ?? CheckCue(step, level, cueBeforeSwipe)) is string reason)
            {
                errors.Add(new LevelError(file, i + 1, column, reason));
                continue;
            }
            if (step.Swipe != null)
                swipes++;
            cueBeforeSwipe = step.Swipe == null && (cueBeforeSwipe || step.Cue != null);
            steps.Add(step);
        }
        if (errors.Count == 0 && swipes == 0)
            errors.Add(new LevelError(file, 0, null, "the route has no swipe"));
        return errors.Count > 0 ? RouteParseResult.Failure(errors) : RouteParseResult.Success(new LevelRoute(file, steps.ToImmutable()));
    }

    /// <summary>Reads one line's words; gives the reason when they are not a step.</summary>
    private static string? ReadStep(string[] words, int line, out RouteStep step)
    {
        step = default;
        if (OptionValues.TryDirection(words[0], out var direction))
        {
            if (words.Length > 1)
                return $"nothing may follow the swipe \"{words[0]}\"";
            step = RouteStep.SwipeTo(direction);
            return null;
        }
        if (words[0] == "until")
            return ReadCue(words, line, out step);
        if (words[0] != "wait")
            return $"expected up, down, left, right, wait or until, not \"{words[0]}\"";
        if (words.Length != 2)
            return "wait takes one number of seconds";
        if (!OptionValues.TryNumber(words[1], out var seconds) || seconds <= 0f || seconds > MaxWait)
            return $"wait must be a number of seconds above 0 and at most {MaxWait:0}, not \"{words[1]}\"";
        step = RouteStep.Wait(seconds);
        return null;
    }

    private const string CueForms = "until bat|ghost N at|leaves X,Y, or until sword N rests";

    /// <summary>Reads <c>until THING N at X,Y</c>, <c>until THING N leaves X,Y</c> or <c>until sword N rests</c>.</summary>
    private static string? ReadCue(string[] words, int line, out RouteStep step)
    {
        step = default;
        if (words.Length < 4)
            return "expected " + CueForms;
        CueThing thing;
        switch (words[1])
        {
            case "bat": thing = CueThing.Bat; break;
            case "ghost": thing = CueThing.Ghost; break;
            case "sword": thing = CueThing.Sword; break;
            default: return $"until waits for a bat, a ghost or a sword, not \"{words[1]}\"";
        }
        if (!OptionValues.TryCount(words[2], out var number) || number < 1)
            return $"the {words[1]}'s number counts from 1 in the room's order, not \"{words[2]}\"";
        if (thing == CueThing.Sword)
        {
            if (words[3] != "rests" || words.Length != 4)
                return "a sword's cue is \"until sword N rests\"";
            step = RouteStep.Until(new RouteCue(thing, number, CueMoment.Rests, default, line));
            return null;
        }
        CueMoment? moment = words[3] switch
        {
            "at" => CueMoment.At,
            "leaves" => CueMoment.Leaves,
            _ => null,
        };
        if (moment is not CueMoment onCell || words.Length != 5)
            return $"a {words[1]}'s cue is \"until {words[1]} N at X,Y\" or \"until {words[1]} N leaves X,Y\"";
        if (!OptionValues.TryCell(words[4], out var cell))
            return $"expected a cell X,Y, not \"{words[4]}\"";
        step = RouteStep.Until(new RouteCue(thing, number, onCell, cell, line));
        return null;
    }

    /// <summary>A cue must be the only one before its swipe and, given the room, name one of its things and cells.</summary>
    private static string? CheckCue(RouteStep step, LevelData? level, bool cueBeforeSwipe)
    {
        if (step.Cue is not RouteCue cue)
            return null;
        if (cueBeforeSwipe)
            return "a swipe waits for one cue at most";
        if (level == null)
            return null;
        var name = RouteCue.Name(cue.Thing);
        var count = RouteCue.CountIn(level, cue.Thing);
        if (cue.Number > count)
            return $"the room has {count} {name}{(count == 1 ? "" : "s")}, no {name} {cue.Number}";
        if (cue.Moment != CueMoment.Rests && !level.Contains(cue.Cell))
            return $"the cell {cue.Cell.X},{cue.Cell.Y} is outside the {level.Width}x{level.Height} map";
        return null;
    }
}
