/*
 * Holds the named colours sprites are drawn with, and the table that turns one character of a text
 * grid into one of them. Each colour is parsed from its hex string once, during static
 * initialisation, and Letters is then built from the finished fields, a few of them entered again
 * at lower alpha. Static fields initialise in textual order, so a colour has to stand above
 * Letters; moved below, it would enter the table as an unset default. The dot has no entry, so a
 * reader must handle it before indexing, which throws on a missing key.
 */
using Slipvault.Engine;

namespace Slipvault.Game.Art;

/// <summary>The one palette every sprite is drawn with, so the whole dungeon reads as one place.</summary>
internal static class ArtPalette
{
    /// <summary>
    /// Five letters derive from this one value: 'k' is opaque, while 'j', 'x', 'X' and 'K' are the
    /// same ink at alpha 0.2, 0.45, 0.72 and 0.9. Changing it here shifts the four translucent inks
    /// as well.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex("#0e0a14");
    public static readonly Rgba Void = Rgba.Hex("#1a1320");
    public static readonly Rgba Shadow = Rgba.Hex("#2e2236");
    public static readonly Rgba StoneDark = Rgba.Hex("#463848");
    public static readonly Rgba Stone = Rgba.Hex("#64525e");
    public static readonly Rgba StoneLight = Rgba.Hex("#8a7680");
    public static readonly Rgba Bone = Rgba.Hex("#b8a8a4");
    /// <summary>
    /// Its letter is 'w', while the darker Bone has 'W'. For the shared stone it is the other way
    /// round, 'g' for Stone and 'G' for the lighter StoneLight, so a letter's case says nothing
    /// reliable about brightness.
    /// </summary>
    public static readonly Rgba Cream = Rgba.Hex("#f2ead8");
    public static readonly Rgba Grout = Rgba.Hex("#2a1d24");
    public static readonly Rgba FloorDark = Rgba.Hex("#3d2b31");
    public static readonly Rgba Floor = Rgba.Hex("#4f3838");
    public static readonly Rgba FloorLight = Rgba.Hex("#674a44");
    public static readonly Rgba WoodDark = Rgba.Hex("#5e3a2a");
    public static readonly Rgba Wood = Rgba.Hex("#8c5a34");
    public static readonly Rgba Tan = Rgba.Hex("#c08a52");
    public static readonly Rgba Skin = Rgba.Hex("#f0c09a");
    public static readonly Rgba SkinShade = Rgba.Hex("#c8866a");
    public static readonly Rgba BloodDark = Rgba.Hex("#5a1426");
    public static readonly Rgba Red = Rgba.Hex("#b02434");
    public static readonly Rgba RedLight = Rgba.Hex("#ec4a4a");
    public static readonly Rgba Orange = Rgba.Hex("#e8762c");
    /// <summary>
    /// Also the base of 'z', 'a' and 'i', at alpha 0.2, 0.12 and 0.06, so a new value here
    /// recolours those faint tints along with the opaque 'y'.
    /// </summary>
    public static readonly Rgba Gold = Rgba.Hex("#f8c450");
    /// <summary>
    /// Used twice in the table: opaque as 'Y' and at alpha 0.45 as 'Z'.
    /// </summary>
    public static readonly Rgba Glow = Rgba.Hex("#fff2a8");
    public static readonly Rgba GreenDark = Rgba.Hex("#2e6a3e");
    public static readonly Rgba Green = Rgba.Hex("#5cae4c");
    public static readonly Rgba Lime = Rgba.Hex("#b0e070");
    public static readonly Rgba BlueDark = Rgba.Hex("#26407a");
    public static readonly Rgba Blue = Rgba.Hex("#3c86d0");
    /// <summary>
    /// Used twice in the table: opaque as 'C' and at alpha 0.3 as 'q'.
    /// </summary>
    public static readonly Rgba Ice = Rgba.Hex("#9ad8f0");
    public static readonly Rgba Purple = Rgba.Hex("#5a2e8a");
    public static readonly Rgba Violet = Rgba.Hex("#a868e0");

    // The stones of the later worlds: moss-grown cellars, a frozen vault, a forge by night.
    public static readonly Rgba MossShadow = Rgba.Hex("#1c2a20");
    public static readonly Rgba MossStoneDark = Rgba.Hex("#627269");
    public static readonly Rgba MossStone = Rgba.Hex("#627867");
    public static readonly Rgba MossStoneLight = Rgba.Hex("#82997c");
    public static readonly Rgba MossFloorDark = Rgba.Hex("#262e22");
    public static readonly Rgba MossFloor = Rgba.Hex("#333d2a");
    public static readonly Rgba MossFloorLight = Rgba.Hex("#455032");
    public static readonly Rgba FrostShadow = Rgba.Hex("#1c2438");
    /// <summary>
    /// Very close to FrostStone: red 96 against 91, green 109 against 108, blue 129 against 133.
    /// The two differ in tint more than in brightness, so do not count on the name for a clear dark
    /// step.
    /// </summary>
    public static readonly Rgba FrostStoneDark = Rgba.Hex("#606d81");
    public static readonly Rgba FrostStone = Rgba.Hex("#5b6c85");
    public static readonly Rgba FrostStoneLight = Rgba.Hex("#8497b2");
    public static readonly Rgba FrostFloorDark = Rgba.Hex("#222b3b");
    public static readonly Rgba FrostFloor = Rgba.Hex("#2e394a");
    public static readonly Rgba FrostFloorLight = Rgba.Hex("#3e4a5e");
    public static readonly Rgba ForgeShadow = Rgba.Hex("#140e10");
    public static readonly Rgba ForgeStoneDark = Rgba.Hex("#5e4f4c");
    public static readonly Rgba ForgeStone = Rgba.Hex("#8c6b63");
    public static readonly Rgba ForgeStoneLight = Rgba.Hex("#ac8876");
    public static readonly Rgba ForgeEdge = Rgba.Hex("#8e5a44");
    public static readonly Rgba ForgeFloorDark = Rgba.Hex("#1b1215");
    public static readonly Rgba ForgeFloor = Rgba.Hex("#271919");
    // The first world's own wall faces and floor, lighter and darker than the shared stone so the two read apart.
    public static readonly Rgba EmberStoneDark = Rgba.Hex("#6d626e");
    /// <summary>
    /// Red is 129 here against 100 in the shared Stone, which is the lighter half of the contrast.
    /// </summary>
    public static readonly Rgba EmberStone = Rgba.Hex("#81737d");
    public static readonly Rgba EmberStoneLight = Rgba.Hex("#a09098");
    public static readonly Rgba EmberFloorDark = Rgba.Hex("#312227");
    /// <summary>
    /// Red is 63 here against 79 in the shared Floor, the darker half.
    /// </summary>
    public static readonly Rgba EmberFloor = Rgba.Hex("#3f2d2d");
    public static readonly Rgba EmberFloorLight = Rgba.Hex("#523b36");
    /// <summary>
    /// Completes the forge floor ramp, red rising 27, 39, 55 from ForgeFloorDark through ForgeFloor
    /// to this. A colour added after it still belongs above Letters and needs an unused character
    /// there: the table is filled through the indexer, so a repeated letter replaces the earlier
    /// colour without an error.
    /// </summary>
    public static readonly Rgba ForgeFloorLight = Rgba.Hex("#37221e");

    /// <summary>The grid letter of every colour; '.' is transparent.</summary>
    public static readonly IReadOnlyDictionary<char, Rgba> Letters = new Dictionary<char, Rgba>
    {
        ['k'] = Ink,
        ['d'] = Void,
        ['n'] = Shadow,
        ['s'] = StoneDark,
        ['g'] = Stone,
        ['G'] = StoneLight,
        ['W'] = Bone,
        ['w'] = Cream,
        ['f'] = Grout,
        ['F'] = FloorDark,
        ['h'] = Floor,
        ['H'] = FloorLight,
        ['b'] = WoodDark,
        ['B'] = Wood,
        ['l'] = Tan,
        ['p'] = Skin,
        ['P'] = SkinShade,
        ['m'] = BloodDark,
        ['r'] = Red,
        ['R'] = RedLight,
        ['o'] = Orange,
        ['y'] = Gold,
        ['Y'] = Glow,
        ['e'] = GreenDark,
        ['E'] = Green,
        ['L'] = Lime,
        ['u'] = BlueDark,
        ['c'] = Blue,
        ['C'] = Ice,
        ['v'] = Purple,
        ['V'] = Violet,
        ['j'] = Ink.WithAlpha(0.2f),
        ['x'] = Ink.WithAlpha(0.45f),
        ['X'] = Ink.WithAlpha(0.72f),
        ['K'] = Ink.WithAlpha(0.9f),
        ['z'] = Gold.WithAlpha(0.2f),
        ['a'] = Gold.WithAlpha(0.12f),
        ['i'] = Gold.WithAlpha(0.06f),
        ['Z'] = Glow.WithAlpha(0.45f),
        ['q'] = Ice.WithAlpha(0.3f),
        ['}'] = EmberStoneDark,
        ['('] = EmberStone,
        [')'] = EmberStoneLight,
        ['['] = EmberFloorDark,
        [']'] = EmberFloor,
        ['{'] = EmberFloorLight,
        ['A'] = MossShadow,
        ['D'] = MossStoneDark,
        ['I'] = MossStone,
        ['J'] = MossStoneLight,
        ['M'] = MossFloorDark,
        ['N'] = MossFloor,
        ['O'] = MossFloorLight,
        ['Q'] = FrostShadow,
        ['S'] = FrostStoneDark,
        ['T'] = FrostStone,
        ['U'] = FrostStoneLight,
        ['t'] = FrostFloorDark,
        ['#'] = FrostFloor,
        ['@'] = FrostFloorLight,
        ['%'] = ForgeShadow,
        ['&'] = ForgeStoneDark,
        ['+'] = ForgeStone,
        ['='] = ForgeStoneLight,
        ['~'] = ForgeEdge,
        ['!'] = ForgeFloorDark,
        ['?'] = ForgeFloor,
        ['<'] = ForgeFloorLight,
    };
}
