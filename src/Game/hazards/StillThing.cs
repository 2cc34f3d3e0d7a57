namespace Slipvault.Game;

/// <summary>A thing of the level that stands drawn and still until its own behaviour comes to life; it reports itself as such.</summary>
public class StillThing : Slipvault.Engine.Behaviour, IHazardReport
{
    public const string Still = "still";

    public string kind = "";

    public string ReportKind => kind;

    public string ReportState => Still;
}
