using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game.Hazards;

/// <summary>
/// Keeps the sword's deadly area on its drawn blade: the hilt's cell always, and the neighbouring cell
/// while the blade points straight into it. The frames turn the blade an eighth of a turn each, clockwise
/// from pointing up; a mirrored sword turns the other way.
/// </summary>
internal class SwordBlade : Behaviour
{
    /// <summary>From the hilt's far side to the blade's tip, in cells along the blade.</summary>
    public const float Back = 0.25f;
    public const float Reach = 0.95f;
    public const float Width = 0.3f;

    /// <summary>A slanted blade stays inside a corner of its own cell's neighbours' reach.</summary>
    public const float SlantedBox = 0.64f;

    public Sprite[] frames = [];
    public SpriteRenderer? look;
    public Collider? box;

    protected override void OnStart()
    {
        box ??= GetComponent<Collider>();
        Follow();
    }

    protected override void OnPhysicsStep() => Follow();

    /// <summary>The blade's frame now, 0 to 7, or 0 when the drawing shows none of them.</summary>
    public int Frame
    {
        get
        {
            var sprite = look?.Sprite;
            for (int i = 0; i < frames.Length; i++)
                if (frames[i] == sprite)
                    return i;
            return 0;
        }
    }

    private void Follow()
    {
        if (box == null)
            return;
        int frame = Frame;
        float angle = frame * MathF.PI / 4f;
        float side = look != null && look.FlipX ? -1f : 1f;
        var along = new Vector2(side * MathF.Sin(angle), MathF.Cos(angle));
        if (frame % 2 == 0)
        {
            float middle = (Reach - Back) / 2f;
            box.Offset = along * middle;
            float length = Reach + Back;
            box.Size = MathF.Abs(along.X) > 0.5f ? new Vector2(length, Width) : new Vector2(Width, length);
        }
        else
        {
            box.Offset = new Vector2(MathF.Sign(along.X), MathF.Sign(along.Y)) * (SlantedBox / 2f - 0.02f);
            box.Size = new Vector2(SlantedBox, SlantedBox);
        }
    }
}
