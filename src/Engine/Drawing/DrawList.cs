namespace Slipvault.Engine.Drawing;

/// <summary>What a frame draws, in order; reused from frame to frame.</summary>
public sealed class DrawList
{
    private DrawCommand[] commands = new DrawCommand[1024];

    public int Count { get; private set; }

    public Rgba Background { get; set; } = new(12, 10, 18);

    /// <summary>The main camera's <see cref="Camera.Surround"/> for this frame.</summary>
    public Sprite? Surround { get; set; }

    /// <summary>
    /// A view of the current array, not a copy: take it after the last Add, because growth moves
    /// the commands to a new array.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Commands => commands.AsSpan(0, Count);

    /// <summary>
    /// Resets only the count, so the array keeps its grown size and Background keeps its value.
    /// </summary>
    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        // Doubles when full, 1024 to 2048, so growth becomes rare once the largest frame has been
        // seen.
        if (Count == commands.Length)
            Array.Resize(ref commands, commands.Length * 2);
        commands[Count++] = command;
    }

    /// <summary>Commands made before, added in their order.</summary>
    public void AddRange(ReadOnlySpan<DrawCommand> more)
    {
        if (Count + more.Length > commands.Length)
            Array.Resize(ref commands, Math.Max(commands.Length * 2, Count + more.Length));
        more.CopyTo(commands.AsSpan(Count));
        Count += more.Length;
    }

    /// <summary>An atlas sprite centred at (x, y) with size (w, h) in screen pixels.</summary>
    public void Sprite(Sprite sprite, float x, float y, float w, float h, Rgba color, float rotation = 0, bool flipX = false, bool flipY = false) =>
        Add(SpriteCommand(sprite, x, y, w, h, color, rotation, flipX, flipY));

    /// <summary>The command <see cref="Sprite"/> adds.</summary>
    public static DrawCommand SpriteCommand(Sprite sprite, float x, float y, float w, float h, Rgba color, float rotation = 0, bool flipX = false, bool flipY = false) =>
        new()
        {
            Kind = DrawKind.Sprite,
            SrcX = sprite.X,
            SrcY = sprite.Y,
            SrcW = sprite.Width,
            SrcH = sprite.Height,
            X = x,
            Y = y,
            W = w,
            H = h,
            Color = color,
            Rotation = rotation,
            FlipX = flipX,
            FlipY = flipY,
        };

    /// <summary>A filled rectangle from its top-left corner, drawn with the atlas's white region.</summary>
    public void Rect(Sprite white, float left, float top, float w, float h, Rgba color) =>
        Sprite(white, left + w / 2, top + h / 2, w, h, color);

    public void Text(string text, float left, float top, float w, float h, float size, Rgba color, TextAlign align, float grow = 1, float growW = 0) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            X = left,
            Y = top,
            W = w,
            H = h,
            FontSize = size,
            Grow = grow,
            GrowW = growW,
            Color = color,
            Align = align,
        });

    private static readonly (float X, float Y)[] Around = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>
    /// Turns the sprites added since <paramref name="from"/> into their outline: each becomes eight copies in the
    /// outline colour, moved <paramref name="width"/> pixels round it, to be drawn under the sprites themselves.
    /// </summary>
    public void OutlineFrom(int from, float width, Rgba colour)
    {
        int end = Count;
        for (int i = from; i < end; i++)
        {
            var c = commands[i];
            if (c.Kind != DrawKind.Sprite)
                continue;
            c.Color = new Rgba(colour.R, colour.G, colour.B, (byte)(colour.A * c.Color.A / 255));
            for (int k = 0; k < Around.Length; k++)
            {
                var copy = c;
                copy.X += Around[k].X * width;
                copy.Y += Around[k].Y * width;
                if (k == 0)
                    commands[i] = copy;
                else
                    Add(copy);
            }
        }
    }

    public void ClipBegin(float left, float top, float w, float h) =>
        Add(new DrawCommand { Kind = DrawKind.ClipBegin, X = left, Y = top, W = w, H = h });

    public void ClipEnd() => Add(new DrawCommand { Kind = DrawKind.ClipEnd });
}
