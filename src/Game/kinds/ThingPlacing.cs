namespace Slipvault.Game.Kinds;

/// <summary>A thing just read from its line, with the map it stands in: what a kind checks of where its parts reach.</summary>
internal sealed class ThingPlacing(string file, int line, int cellColumn, LevelThing thing, OptionBag options, MapGrid map, List<LevelError> errors)
{
    public LevelThing Thing { get; } = thing;

    /// <summary>A cell an option names must be floor; the error points at the option.</summary>
    public void OnFloor(string what, LevelCell cell, string option)
    {
        if (options.ColumnOf(option) is int column)
            ThingReader.CheckPlace(file, line, column, what, cell, ThingPlace.Floor, map, errors, "be");
    }

    /// <summary>An area of w cells right and h cells down from the thing's cell must lie inside the map.</summary>
    public void AreaInside(int w, int h) => ThingReader.CheckArea(file, line, cellColumn, Thing, w, h, map, errors);
}
