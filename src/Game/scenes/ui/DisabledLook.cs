using Slipvault.Engine;

namespace Slipvault.Game.Scenes.Ui;

/// <summary>
/// How a button that cannot be pressed looks: its labels turn pale and its icons dim, so the darkened face
/// still reads. The button's own image is tinted by the button itself. Parts that say what is missing
/// are left out, so they stay readable.
/// </summary>
internal sealed class DisabledLook
{
    private static readonly Rgba DimTint = new(150, 150, 150, 200);

    private readonly List<Label> labels = new();
    private readonly List<Rgba> labelColours = new();
    private readonly List<Image> icons = new();
    private readonly List<Rgba> iconColours = new();

    /// <summary>Takes the labels and icons under the button, leaving out the given parts and everything under them.</summary>
    public void Collect(GameObject root, GameObject? skip1 = null, GameObject? skip2 = null, GameObject? skip3 = null)
    {
        var children = root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child == skip1 || child == skip2 || child == skip3)
                continue;
            if (child.GetComponent<Label>() is { } label)
            {
                labels.Add(label);
                labelColours.Add(label.Color);
            }
            if (child.GetComponent<Image>() is { } icon)
            {
                icons.Add(icon);
                iconColours.Add(icon.Color);
            }
            Collect(child, skip1, skip2, skip3);
        }
    }

    public void Apply(bool dim)
    {
        for (int i = 0; i < labels.Count; i++)
            // Dark letters would sink into the darkened face: a disabled button's text turns pale instead.
            labels[i].Color = dim ? UiKit.Ink : labelColours[i];
        for (int i = 0; i < icons.Count; i++)
            icons[i].Color = dim ? iconColours[i].Tint(DimTint) : iconColours[i];
    }
}
