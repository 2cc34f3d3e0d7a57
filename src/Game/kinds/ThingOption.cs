namespace Slipvault.Game.Kinds;

/// <summary>One option a <c>things:</c> line may give (<c>speed=2</c>), with its default and bounds.</summary>
internal abstract record ThingOption(string Name);

/// <summary>A number; <see cref="Default"/> when not given.</summary>
internal sealed record NumberOption(string Name, float Default, NumberRule Rule) : ThingOption(Name)
{
    public float Read(OptionBag o) => o.Number(Name, Default, Rule);
}

/// <summary>A whole number of at least <see cref="Min"/>.</summary>
internal sealed record CountOption(string Name, int Default, int Min) : ThingOption(Name)
{
    public int Read(OptionBag o) => o.Count(Name, Default, Min);
}

internal sealed record YesNoOption(string Name, bool Default) : ThingOption(Name)
{
    public bool Read(OptionBag o) => o.YesNo(Name, Default);
}

/// <summary>Up, down, left or right; required when there is no default.</summary>
internal sealed record DirectionOption(string Name, LevelDirection? Default) : ThingOption(Name)
{
    public LevelDirection Read(OptionBag o) => o.Direction(Name, Default);
}

/// <summary>One of two words, required: whether it is <see cref="Second"/>.</summary>
internal sealed record ChoiceOption(string Name, string First, string Second) : ThingOption(Name)
{
    public bool IsSecond(OptionBag o) => o.Choice(Name, First, Second) == Second;
}

/// <summary>A cell X,Y, required.</summary>
internal sealed record CellOption(string Name) : ThingOption(Name)
{
    public LevelCell Read(OptionBag o) => o.Cell(Name);
}
