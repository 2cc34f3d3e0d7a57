using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>Every sprite of the game, packed once into the one atlas.</summary>
public static class GameArt
{
    private static Atlas? atlas;

    public static Atlas Atlas => atlas ??= Build();

    private static Atlas Build()
    {
        var builder = new AtlasBuilder();
        var palette = new Dictionary<char, Rgba>
        {
            ['k'] = new(20, 16, 28),
            ['y'] = new(250, 206, 80),
            ['o'] = new(214, 140, 40),
        };
        string[] coin =
        [
            "..kkkk..",
            ".kyyyyk.",
            "kyyooyyk",
            "kyoyyoyk",
            "kyoyyoyk",
            "kyyooyyk",
            ".kyyyyk.",
            "..kkkk..",
        ];
        builder.Add("coin_0", 8, 8, PixelGrid.Parse("coin_0", coin, palette, out _, out _), 16f);
        return builder.Build();
    }
}
