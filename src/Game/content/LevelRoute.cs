using System.Collections.Immutable;

namespace Slipvault.Game;

/// <summary>One step of a route: a swipe, or game time to let pass before the next swipe.</summary>
public readonly record struct RouteStep(LevelDirection? Swipe, float WaitSeconds)
{
    public static RouteStep SwipeTo(LevelDirection direction) => new(direction, 0f);

    public static RouteStep Wait(float seconds) => new(null, seconds);

    public override string ToString() =>
        Swipe is LevelDirection d ? d.ToString().ToLowerInvariant() : "wait " + WaitSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// A way through a level that wins it with every star: the swipes in order, with waits where hazards move.
/// A room's proven route is the file NN.route beside NN.level; a still room needs none, the solver's route serves.
/// </summary>
public sealed class LevelRoute
{
    public LevelRoute(string source, ImmutableArray<RouteStep> steps)
    {
        Source = source;
        Steps = steps;
    }

    /// <summary>Where the route came from: its file, or "solver".</summary>
    public string Source { get; }

    public ImmutableArray<RouteStep> Steps { get; }

    /// <summary>The route file that belongs to a level file: the same name with ".route".</summary>
    public static string PathFor(string levelPath) => Path.ChangeExtension(levelPath, ".route");

    public static LevelRoute FromSwipes(string source, IEnumerable<LevelDirection> swipes) =>
        new(source, [.. swipes.Select(RouteStep.SwipeTo)]);

    public override string ToString() => string.Join(" ", Steps);
}
