using Slipvault.Engine;

namespace Slipvault.Game.Economy;

/// <summary>
/// The shared course of the gift and box screens: shown with the closed present, opened (one reward drawn at
/// random through the engine's seeded random, granted and shown, fireworks), armed, and closed by the next press.
/// A screen opens once per showing: a second press on the present does nothing.
/// </summary>
internal abstract class GiftScreenBase : GameBehaviour
{
    public Canvas? canvas;
    public GameObject? giftBox;
    public GameObject[] gifts = [];
    public ParticleEffect? firework;
    public ParticleEffect? firework1;
    public ParticleEffect? firework2;

    /// <summary>The "Tap to close" button, shown once a closing press is awaited (also for the keyboard and gamepad).</summary>
    public GameObject? closeHint;

    /// <summary>Whether this showing's present has been opened.</summary>
    public bool Opened { get; private set; }

    protected abstract GiftReward[] Outcomes { get; }

    protected abstract bool Armed { get; set; }

    protected override void OnStart()
    {
        firework = Find(Tags.Firework);
        firework1 = Find(Tags.Firework1);
        firework2 = Find(Tags.Firework2);
        closeHint?.SetActive(false);
    }

    /// <summary>Shows the screen with the closed present.</summary>
    public virtual void Show()
    {
        if (canvas == null || canvas.Enabled)
            return;
        Opened = false;
        HideRewards();
        giftBox?.SetActive(true);
        closeHint?.SetActive(false);
        canvas.Enabled = true;
    }

    /// <summary>The present's button: draws and grants one reward, once per showing.</summary>
    public void OpenGift()
    {
        if (Opened || !CanOpen())
            return;
        Opened = true;
        firework?.Play();
        firework1?.Play();
        firework2?.Play();
        HideRewards();
        int k = Host.Random.Range(0, Outcomes.Length);
        var reward = Outcomes[k];
        Log.Info(reward.Line);
        reward.Grant(State);
        OnGranted();
        giftBox?.SetActive(false);
        if (k < gifts.Length)
            gifts[k]?.SetActive(true);
        Opened = true;
    }

    protected virtual bool CanOpen() => true;

    /// <summary>Runs right after a reward was granted.</summary>
    protected virtual void OnGranted()
    {
    }

    /// <summary>The close button: closes the screen once it is armed; a press anywhere does the same.</summary>
    public void CloseNow()
    {
        if (Armed)
            Close();
    }

    protected override void OnFrame()
    {
        if (closeHint != null && closeHint.ActiveSelf != Armed)
            closeHint.SetActive(Armed);
        if (!Armed || !Input.MouseDown)
            return;
        Close();
    }

    protected virtual void Close()
    {
        canvas?.Enabled = false;
        HideRewards();
        giftBox?.SetActive(true);
        Armed = false;
        Opened = false;
    }

    private void HideRewards()
    {
        foreach (var g in gifts)
            g?.SetActive(false);
    }

    private ParticleEffect? Find(string tag) => Host.FindWithTag(tag)?.GetComponentInChildren<ParticleEffect>();
}
