namespace Slipvault.Engine.Ui;

/// <summary>A coloured or sprite image; the fill amount shows only its left part, as a bar does.</summary>
public sealed class Image : Widget
{
    public Image() => RaycastTarget = true;

    public Sprite? Sprite;

    public Rgba Color = Rgba.White;

    /// <summary>0 to 1: the part shown, filled from the left.</summary>
    public float FillAmount = 1f;

    /// <summary>Keeps the sprite's aspect inside the rectangle.</summary>
    public bool PreserveAspect;

    protected internal override void Draw(DrawList list, Atlas atlas)
    {
        if (Color.A == 0 || FillAmount <= 0)
            return;
        var r = ScreenRect;
        var sprite = Sprite ?? atlas.White;
        float fill = Math.Clamp(FillAmount, 0f, 1f);
        float w = r.W, h = r.H;
        if (PreserveAspect && Sprite != null && Sprite.Height > 0)
        {
            float aspect = (float)Sprite.Width / Sprite.Height;
            if (w / h > aspect)
                w = h * aspect;
            else
                h = w / aspect;
        }
        float left = r.CenterX - w / 2, top = r.CenterY - h / 2;
        if (fill >= 1f)
        {
            list.Sprite(sprite, left + w / 2, top + h / 2, w, h, Color);
            return;
        }
        float fw = w * fill;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Sprite,
            SrcX = sprite.X,
            SrcY = sprite.Y,
            SrcW = Math.Max(1, (int)MathF.Round(sprite.Width * fill)),
            SrcH = sprite.Height,
            X = left + fw / 2,
            Y = top + h / 2,
            W = fw,
            H = h,
            Color = Color,
        });
    }
}
