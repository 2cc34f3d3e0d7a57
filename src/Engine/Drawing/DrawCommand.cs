namespace Slipvault.Engine.Drawing;

public enum DrawKind : byte
{
    /// <summary>An atlas region into a rectangle of the logical screen.</summary>
    Sprite,

    /// <summary>A line of text in a box of the logical screen.</summary>
    Text,

    /// <summary>Clip what follows to the rectangle (X, Y, W, H).</summary>
    ClipBegin,

    ClipEnd,
}

public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}

/// <summary>One thing to draw, in logical screen pixels (540 x 960, y down).</summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>Atlas source region.</summary>
    public int SrcX, SrcY, SrcW, SrcH;

    /// <summary>Centre of the destination (sprites) or the top-left of the box (text, clip).</summary>
    public float X, Y;

    public float W, H;

    /// <summary>Degrees, clockwise on screen.</summary>
    public float Rotation;

    public Rgba Color;

    public bool FlipX, FlipY;

    public string? Text;

    public float FontSize;

    /// <summary>How much larger than <see cref="FontSize"/> the text may be drawn, as far as its box holds it (1: as it is).</summary>
    public float Grow;

    /// <summary>The width grown text may take (0: the box's).</summary>
    public float GrowW;

    public TextAlign Align;
}
