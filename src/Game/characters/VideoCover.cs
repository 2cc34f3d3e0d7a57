using System.Globalization;
using Slipvault.Engine;

namespace Slipvault.Game.Characters;

/// <summary>
/// A cover over a skin's entry that counts the adverts watched for it and shows the progress ("12 / 15"); once the
/// count reaches its target the cover is gone for good. Every count is stored at once.
/// </summary>
internal abstract class VideoCover : Behaviour
{
    /// <summary>What the cover hides when the target is reached.</summary>
    public GameObject? button;
    public int adCount;
    public Label? adCountText;

    private int shownCount = int.MinValue;
    private string tail = "";

    protected abstract string Key { get; }

    public abstract int Target { get; }

    public bool Reached => adCount >= Target;

    protected override void OnCreate()
    {
        adCountText ??= GameObject.GetComponentInChildren<Label>();
        adCount = PrefBounds.Int(Prefs, Key, 0);
        tail = " / " + Target.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    /// <summary>Counts one advert watched.</summary>
    protected void Count()
    {
        if (adCount < int.MaxValue)
            adCount += 1;
        Prefs.SetInt(Key, adCount);
        Prefs.Flush();
        Refresh();
    }

    private void Refresh()
    {
        if (adCountText != null && shownCount != adCount)
        {
            shownCount = adCount;
            adCountText.Text = adCount.ToString(CultureInfo.InvariantCulture) + tail;
        }
        if (Reached && button != null && button.ActiveSelf)
            button.SetActive(false);
    }
}

/// <summary>The spartan's cover: fifteen adverts.</summary>
internal sealed class VideoSpartan : VideoCover
{
    protected override string Key => PrefKeys.AdCountSpartan;

    public override int Target => 15;

    public void UnlockSpartan() => Count();
}
