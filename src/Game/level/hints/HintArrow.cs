using System.Numerics;
using Slipvault.Engine;

namespace Slipvault.Game;

/// <summary>
/// The hint's arrow beside the hero, pointing the way of the next swipe and nudging that way in a loop;
/// it goes once the hero swipes. Its sprites are looked up once, so showing it builds nothing.
/// </summary>
public class HintArrow : Behaviour
{
    /// <summary>How far from the hero's centre the arrow rests, in cells, and how far it nudges.</summary>
    public const float Offset = 0.9f;
    public const float Nudge = 0.18f;

    /// <summary>One nudge forward and back, in seconds.</summary>
    public const float Period = 0.6f;

    public SpriteRenderer? look;
    public SwipeTally? tally;
    public Sprite? up, down, left, right;

    private int shownAtSwipe = -1;
    private float clock;

    public LevelDirection? Direction { get; private set; }

    public bool Showing => Direction != null;

    public void Show(LevelDirection direction)
    {
        Direction = direction;
        shownAtSwipe = tally?.Swipes ?? 0;
        clock = 0f;
        if (look != null)
        {
            look.Sprite = direction switch
            {
                LevelDirection.Up => up,
                LevelDirection.Down => down,
                LevelDirection.Left => left,
                _ => right,
            };
            look.Visible = true;
        }
        Place();
    }

    public void Hide()
    {
        Direction = null;
        if (look != null)
            look.Visible = false;
    }

    protected override void OnFrame()
    {
        if (Direction == null)
            return;
        if (tally != null && tally.Swipes != shownAtSwipe)
        {
            Hide();
            return;
        }
        clock += Time.DeltaTime;
        Place();
    }

    private void Place()
    {
        if (Direction is not LevelDirection d)
            return;
        var (dx, dy) = d switch
        {
            LevelDirection.Up => (0f, 1f),
            LevelDirection.Down => (0f, -1f),
            LevelDirection.Left => (-1f, 0f),
            _ => (1f, 0f),
        };
        float reach = Offset + Nudge * (0.5f - 0.5f * MathF.Cos(clock / Period * MathF.Tau));
        Transform.LocalPosition = new Vector3(dx * reach, dy * reach, 0);
    }
}
