using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>What a hazard tells a probe of the room: what it is and the state it is in ("armed", "angry", "hovering"). Its cell comes from where its object stands.</summary>
public interface IHazardReport
{
    GameObject GameObject { get; }

    /// <summary>The hazard's kind in lower camel case, as the level format names things ("trap", "ghost").</summary>
    string ReportKind { get; }

    /// <summary>One word for its state now.</summary>
    string ReportState { get; }
}
