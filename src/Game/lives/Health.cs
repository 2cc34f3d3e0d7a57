using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Lives;

/// <summary>
/// A standalone heart timer that survives scene loads: one heart back after 1 s and then every 7 s, up to 5.
/// Its hearts are its own, apart from the game's hearts and the lives service.
/// </summary>
public class Health : GameBehaviour
{
    public const float MaxHearts = 5f;

    public float hearts = 5f;

    public Label? heartsText;

    /// <summary>Counts down while hearts are below 5; nothing reads it.</summary>
    public float heartsCooldown = 6f;

    private float shownHearts = float.NaN;

    protected override void OnCreate()
    {
        if (!Scenes.KeepOne(this, ref State.Kept.health))
            return;
        InvokeRepeating(IncreaseHearts, 1f, 7f);
    }

    public void IncreaseHearts()
    {
        if (hearts < MaxHearts)
            hearts += 1f;
    }

    public void DecreaseHearts()
    {
        Log.Info(hearts.ToString(CultureInfo.InvariantCulture));
        hearts -= 1f;
    }

    protected override void OnFrame()
    {
        if (heartsText != null && !shownHearts.Equals(hearts))
        {
            shownHearts = hearts;
            heartsText.Text = hearts.ToString(CultureInfo.InvariantCulture);
        }
        if (hearts < MaxHearts)
            heartsCooldown -= Time.DeltaTime;
    }

    protected override void OnDestroy()
    {
        if (State.Kept.health == this)
            State.Kept.health = null;
    }

}
