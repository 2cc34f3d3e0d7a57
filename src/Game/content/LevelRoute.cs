using System.Collections.Immutable;

namespace Slipvault.Game.Content;

/// <summary>One step of a route: a swipe, game time to let pass before the next swipe, or a cue to watch for.</summary>
public readonly record struct RouteStep(LevelDirection? Swipe, float WaitSeconds, RouteCue? Cue = null)
{
    public static RouteStep SwipeTo(LevelDirection direction) => new(direction, 0f);

    public static RouteStep Wait(float seconds) => new(null, seconds);

    public static RouteStep Until(RouteCue cue) => new(null, 0f, cue);

    public override string ToString() =>
        Swipe is LevelDirection d ? d.ToString().ToLowerInvariant()
        : Cue is RouteCue cue ? cue.ToString()
        : "wait " + WaitSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>
/// What comes before one swipe of a route: seconds counted from the hero's rest, then (where there is one) a cue to
/// watch for, then seconds counted from the cue.
/// </summary>
public readonly record struct SwipeLead(float Wait, RouteCue? Cue, float AfterCue)
{
    public static readonly SwipeLead None = new(0f, null, 0f);
}

/// <summary>
/// A way through a level that wins it with every star: the swipes in order, with waits and cues where hazards
/// move. A room's proven route is the file NN.route beside NN.level; a still room needs none, the solver's route serves.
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

    /// <summary>The swipes in order, and what comes before each (steps after the last swipe are left out).</summary>
    public (LevelDirection[] Swipes, SwipeLead[] Leads) Swipes()
    {
        var swipes = new List<LevelDirection>();
        var leads = new List<SwipeLead>();
        var lead = SwipeLead.None;
        foreach (var step in Steps)
        {
            if (step.Swipe is LevelDirection d)
            {
                swipes.Add(d);
                leads.Add(lead);
                lead = SwipeLead.None;
            }
            else if (step.Cue is RouteCue cue)
                lead = lead with { Cue = cue };
            else if (lead.Cue != null)
                lead = lead with { AfterCue = lead.AfterCue + step.WaitSeconds };
            else
                lead = lead with { Wait = lead.Wait + step.WaitSeconds };
        }
        return ([.. swipes], [.. leads]);
    }

    public override string ToString() => string.Join(" ", Steps);
}
